using System.Numerics;
using Mossgrove.Platform.Core;

namespace Mossgrove.Platform.UI;

/// <summary>
/// Root of a UI tree. Layouts are authored at a 1080x1920 reference size; the scale is
/// min(width / 1080, height / 1920), so the whole reference layout always fits the window
/// and the spare room on the longer side goes to elements anchored to stretch or to an edge.
/// Canvas coordinates are reference units with y up and the origin at the lower-left corner.
/// </summary>
public sealed class Canvas : Component
{
    public const float REFERENCE_WIDTH = 1080f;
    public const float REFERENCE_HEIGHT = 1920f;

    private RectTransform? _rectTransform;

    /// <summary>Canvases with a higher order draw later and so lie on top.</summary>
    public int SortOrder { get; set; }

    /// <summary>Drawn before the 3D pass, as the background the world stands on, instead of over it.</summary>
    public bool UnderScene { get; set; }

    public Vector2 ScreenSize { get; private set; } = new(REFERENCE_WIDTH, REFERENCE_HEIGHT);

    /// <summary>Pixels per reference unit.</summary>
    public float Scale { get; private set; } = 1f;

    /// <summary>Rises whenever the scale changes, so cached pictures know to re-render.</summary>
    public int ScaleVersion { get; private set; }

    /// <summary>The window's size in reference units.</summary>
    public Vector2 Size => ScreenSize / Scale;

    public RectTransform RectTransform => _rectTransform ??= GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();

    public static float ScaleFor(float screenWidth, float screenHeight) =>
        MathF.Min(screenWidth / REFERENCE_WIDTH, screenHeight / REFERENCE_HEIGHT);

    /// <summary>Called on every window resize (and by tests); does nothing when the size is unchanged.</summary>
    public void SetScreenSize(float width, float height)
    {
        if (width <= 0f || height <= 0f)
        {
            return;
        }

        var size = new Vector2(width, height);
        if (size == ScreenSize && _rectTransform != null)
        {
            return;
        }

        ScreenSize = size;
        var scale = ScaleFor(width, height);
        if (scale != Scale)
        {
            Scale = scale;
            ScaleVersion++;
        }

        FitRectToScreen();
    }

    protected internal override void Awake() => FitRectToScreen();

    private void FitRectToScreen()
    {
        var rect = RectTransform;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = Size;
    }
}
