using System.Numerics;
using Mossgrove.Platform.Core;

namespace Mossgrove.Platform.UI;

/// <summary>
/// The UI of one frame as quads in draw order: every canvas (by sort order) in hierarchy order,
/// later siblings on top, with scale, rotation and canvas-group alpha applied here so tweens
/// never force a re-render, and each quad carrying the scissor of the masks above it. A graphic
/// that its masks hide entirely, or that shows nothing at all, is left out and not rasterised. Needs no window, so tests read
/// what would be drawn; the renderer hands the list to raylib.
/// </summary>
public sealed class UiDrawList
{
    private readonly List<Canvas> _canvases = new();
    private readonly List<UiDrawCommand> _commands = new();

    public int Count => _commands.Count;

    public UiDrawCommand this[int index] => _commands[index];

    /// <summary>Resizes the scene's canvases to the window, then records what they show: the overlay canvases, or those drawn under the scene.</summary>
    public void Build(Scene scene, float screenWidth, float screenHeight, bool underScene = false)
    {
        _commands.Clear();
        UiCanvases.Collect(scene, _canvases);
        foreach (var canvas in _canvases)
        {
            if (canvas.UnderScene != underScene)
            {
                continue;
            }

            canvas.SetScreenSize(screenWidth, screenHeight);
            AddBranch(canvas.Transform, canvas, 1f, default);
        }
    }

    private void AddBranch(Transform transform, Canvas canvas, float alpha, UiClip clip)
    {
        var sceneObject = transform.SceneObject;
        if (!sceneObject.ActiveSelf || sceneObject.IsDestroyed)
        {
            return;
        }

        var group = sceneObject.GetComponent<CanvasGroup>();
        if (group != null && group.Enabled)
        {
            alpha *= group.Alpha;
        }

        if (alpha <= 0f || (clip.IsSet && clip.Rect.IsEmpty))
        {
            return;
        }

        var components = sceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic graphic && graphic.Enabled)
            {
                AddGraphic(graphic, canvas, alpha, clip);
            }
        }

        clip = clip.Below(sceneObject);
        for (var i = 0; i < transform.ChildCount; i++)
        {
            AddBranch(transform.GetChild(i), canvas, alpha, clip);
        }
    }

    private void AddGraphic(Graphic graphic, Canvas canvas, float alpha, UiClip clip)
    {
        var tint = graphic.Tint;
        var opacity = tint.A * alpha;
        if (opacity <= 0f || graphic.ShowsNothing || (clip.IsSet && !clip.Shows(graphic.RectTransform.ScreenRect)))
        {
            return;
        }

        var raster = graphic.Prepare();
        if (raster.Bitmap == null)
        {
            return;
        }

        // The raster's padding is in pixels; the quad is laid out in reference units.
        var scale = canvas.Scale;
        var padding = raster.Padding / scale;
        var rect = graphic.RectTransform.Rect;
        var toScreen = graphic.RectTransform.LocalToCanvas * Matrix3x2.CreateScale(scale);
        var min = new Vector2(rect.X - padding, rect.Y - padding);
        var max = new Vector2(rect.XMax + padding, rect.YMax + padding);
        _commands.Add(new UiDrawCommand(
            graphic,
            Vector2.Transform(new Vector2(min.X, max.Y), toScreen),
            Vector2.Transform(min, toScreen),
            Vector2.Transform(new Vector2(max.X, min.Y), toScreen),
            Vector2.Transform(max, toScreen),
            new UiColor(tint.R, tint.G, tint.B, opacity),
            clip.Rect,
            clip.IsSet));
    }
}
