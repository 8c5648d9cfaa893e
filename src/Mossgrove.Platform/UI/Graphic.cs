using System.Numerics;
using Mossgrove.Platform.Core;

namespace Mossgrove.Platform.UI;

/// <summary>Something the UI draws and the raycaster can hit: an image or a text.</summary>
public abstract class Graphic : Component
{
    private RectTransform? _rectTransform;

    public UiColor Color { get; set; } = UiColor.White;

    /// <summary>Whether pointers stop at this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Multiplied into the colour at draw time; buttons use it for their disabled look without re-rendering.</summary>
    public UiColor Tint { get; set; } = UiColor.White;

    public UiRaster Raster { get; } = new();

    /// <summary>How many times the picture has been rasterised; steady frames must not raise it.</summary>
    public int RenderCount => Raster.Version;

    public RectTransform RectTransform => _rectTransform ??= GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();

    /// <summary>True when the graphic would rasterise to nothing but clear pixels, such as a pointer surface: the draw list leaves it out.</summary>
    public virtual bool ShowsNothing => false;

    /// <summary>True when a point in the element's local space lies on the graphic.</summary>
    public virtual bool ContainsLocalPoint(Vector2 localPoint) => RectTransform.Rect.Contains(localPoint);

    /// <summary>Re-renders the raster if anything it shows changed; returns it ready to draw.</summary>
    public UiRaster Prepare()
    {
        var canvas = RectTransform.Canvas;
        PrepareRaster(canvas?.Scale ?? 1f);
        return Raster;
    }

    protected abstract void PrepareRaster(float canvasScale);

    protected internal override void Awake() => _ = RectTransform;

    protected internal override void OnDestroy() => Raster.Dispose();

    protected static int PixelSize(float referenceUnits, float canvasScale) => Math.Max(1, (int)MathF.Ceiling(referenceUnits * canvasScale));
}
