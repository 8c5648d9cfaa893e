using System.Numerics;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;

namespace Mossgrove.Platform.Rendering;

/// <summary>
/// A text standing in the world: a box of <see cref="Size"/> world units on the transform's
/// local x-y plane, centred on it and read from its front, the side local −z points to. It is
/// shaped and rasterised like UI text into a picture that is rendered again only when the text
/// or its look changes; the window uploads and draws it, headless runs only rasterise on demand.
/// </summary>
public sealed class WorldText : Component
{
    private const int MAX_PIXELS = 4096;

    private readonly TextLayout _layout = new();
    private TextLook _renderedLook;
    private bool _rendered;

    public string Value { get; set; } = string.Empty;

    /// <summary>Width and height of the text's box in world units.</summary>
    public Vector2 Size { get; set; } = new(2f, 0.5f);

    /// <summary>Em size in world units.</summary>
    public float FontSize { get; set; } = 0.3f;

    public bool Bold { get; set; } = true;

    /// <summary>Shrink the font, down to half its size, until the text fits the box.</summary>
    public bool BestFit { get; set; } = true;

    public UiColor Color { get; set; } = UiColor.White;

    public UiColor OutlineColor { get; set; } = UiColor.Clear;

    /// <summary>Outline width in world units.</summary>
    public float OutlineWidth { get; set; }

    public HorizontalAlign HorizontalAlign { get; set; } = HorizontalAlign.Center;

    /// <summary>Raster pixels per world unit: sharpness against memory.</summary>
    public float PixelsPerUnit { get; set; } = 256f;

    public UiRaster Raster { get; } = new();

    /// <summary>Raster pixels per world unit actually used, after bad values are tamed.</summary>
    internal float RasterScale => float.IsFinite(PixelsPerUnit) ? Math.Clamp(PixelsPerUnit, 1f, MAX_PIXELS) : 1f;

    /// <summary>How many times the text has been rasterised; steady frames must not raise it.</summary>
    public int RenderCount => Raster.Version;

    /// <summary>The direction the readable side faces, in world space.</summary>
    public Vector3 Facing => -Transform.Forward;

    /// <summary>Turns the text so its readable side faces <paramref name="direction"/> (world space), upright.</summary>
    public void Face(Vector3 direction) => Transform.LookAt(Transform.Position - direction);

    /// <summary>Re-renders the raster if the text or its look changed; returns it ready to draw.</summary>
    public UiRaster Prepare()
    {
        var look = Look();
        if (!_rendered || look != _renderedLook)
        {
            _renderedLook = look;
            _rendered = true;
            TextRasterizer.Render(look, Raster, _layout);
        }

        return Raster;
    }

    protected internal override void OnDestroy() => Raster.Dispose();

    private TextLook Look()
    {
        var scale = RasterScale;
        var fontSize = Pixels(FontSize, scale);
        return new TextLook(
            Value,
            Pixels(Size.X, scale),
            Pixels(Size.Y, scale),
            fontSize,
            fontSize * 0.5f,
            Bold,
            Color,
            HorizontalAlign,
            true,
            VerticalAlign.Middle,
            true,
            BestFit,
            1f,
            OutlineColor,
            OutlineWidth > 0f ? Pixels(OutlineWidth, scale) : 0f,
            UiColor.Clear,
            0f,
            0f);
    }

    // Bad sizes (negative, NaN, huge) come out as a small or capped raster, never a crash.
    private static int Pixels(float worldUnits, float scale) =>
        float.IsFinite(worldUnits) ? Math.Clamp((int)MathF.Ceiling(worldUnits * scale), 1, MAX_PIXELS) : 1;
}
