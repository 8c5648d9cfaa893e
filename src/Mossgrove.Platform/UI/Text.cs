using System.Numerics;
using SkiaSharp;

namespace Mossgrove.Platform.UI;

/// <summary>
/// A text in the shipped fonts (the system's for characters they lack), shaped by HarfBuzz and rasterised by Skia into a cached
/// picture that is rendered again only when the text, its look, its rect or the canvas scale
/// changes. Sizes are reference units.
/// </summary>
public sealed class Text : Graphic
{
    private readonly TextLayout _layout = new();
    private TextLook _renderedLook;
    private bool _rendered;

    public string Value { get; set; } = string.Empty;

    public float FontSize { get; set; } = 48f;

    public bool Bold { get; set; }

    public HorizontalAlign HorizontalAlign { get; set; } = HorizontalAlign.Center;

    public VerticalAlign VerticalAlign { get; set; } = VerticalAlign.Middle;

    /// <summary>Left and right alignment swap for a paragraph that reads right to left (Arabic), so the text starts where its reader starts.</summary>
    public bool FollowReadingDirection { get; set; }

    /// <summary>Break lines at spaces to fit the rect's width.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>Shrink the font (down to <see cref="MinFontSize"/>) until the text fits the rect.</summary>
    public bool BestFit { get; set; }

    public float MinFontSize { get; set; } = 16f;

    public float LineSpacing { get; set; } = 1f;

    public UiColor OutlineColor { get; set; } = UiColor.Clear;

    public float OutlineWidth { get; set; }

    public UiColor ShadowColor { get; set; } = UiColor.Clear;

    /// <summary>Shadow offset with y up, so a shadow below the text has a negative y.</summary>
    public Vector2 ShadowOffset { get; set; }

    /// <summary>The font size of the last render in reference units (smaller than <see cref="FontSize"/> after a best-fit shrink).</summary>
    public float RenderedFontSize { get; private set; }

    /// <summary>The size the text needs at <see cref="FontSize"/> in reference units, wrapped to <paramref name="maxWidth"/> when wrapping; works headless.</summary>
    public Vector2 Measure(float maxWidth = float.PositiveInfinity)
    {
        var chain = UiFonts.Chain(Bold);
        using var font = new SKFont(chain.Primary, FontSize) { Subpixel = true };
        var layout = new TextLayout();
        layout.Build(Value, chain, font, maxWidth, Wrap && float.IsFinite(maxWidth), LineSpacing);
        return new Vector2(layout.Width, layout.Height);
    }

    protected override void PrepareRaster(float canvasScale)
    {
        var look = LookAt(canvasScale);
        if (_rendered && look == _renderedLook)
        {
            return;
        }

        _renderedLook = look;
        _rendered = true;
        RenderedFontSize = TextRasterizer.Render(look, Raster, _layout) / canvasScale;
    }

    private TextLook LookAt(float scale)
    {
        var size = RectTransform.Rect.Size;
        return new TextLook(
            Value,
            PixelSize(size.X, scale),
            PixelSize(size.Y, scale),
            FontSize * scale,
            MinFontSize * scale,
            Bold,
            Color,
            HorizontalAlign,
            FollowReadingDirection,
            VerticalAlign,
            Wrap,
            BestFit,
            LineSpacing,
            OutlineColor,
            OutlineWidth * scale,
            ShadowColor,
            ShadowOffset.X * scale,
            ShadowOffset.Y * scale);
    }
}
