/*
 * Breaks a text into lines, settles its font size and paints it into a raster. Render picks the
 * font chain for the weight, has Layout fill the given TextLayout, then opens the raster at the
 * box size plus padding on each side and draws line by line through TextShaper. The TextLayout is
 * shared working state: the drawing reads the lines, widths and directions of its last build, so
 * it must not be rebuilt in between.
 */
using SkiaSharp;

namespace Mossgrove.Platform.UI;

/// <summary>Shapes a text through the font chain and draws it, with its shadow and outline, into the text's raster.</summary>
internal static class TextRasterizer
{
    private const float BEST_FIT_STEP = 0.95f;

    /// <summary>Lays the text out at its size, shrinking it towards the minimum when best fit is on; returns the size used.</summary>
    public static float Layout(in TextLook look, TextLayout layout, SKFont font, FontChain chain)
    {
        var size = look.FontSize;
        while (true)
        {
            font.Size = size;
            layout.Build(look.Value, chain, font, look.Width, look.Wrap, look.LineSpacing);
            var fits = layout.Height <= look.Height && layout.Width <= look.Width;
            // At the minimum size the last layout stands even if it overflows the box; without
            // best fit the first one does.
            if (!look.BestFit || fits || size <= look.MinFontSize)
            {
                return size;
            }

            // Takes off 5 percent but at least one pixel, so 40 becomes 38 and 10 becomes 9; the
            // outer maximum lands exactly on the minimum size, which ends the loop.
            size = MathF.Max(look.MinFontSize, MathF.Min(size * BEST_FIT_STEP, size - 1f));
        }
    }

    public static float Render(in TextLook look, UiRaster raster, TextLayout layout)
    {
        var chain = UiFonts.Chain(look.Bold);
        using var font = new SKFont(chain.Primary, look.FontSize) { Subpixel = true, Edging = SKFontEdging.Antialias };
        var size = Layout(look, layout, font, chain);
        var padding = look.Padding;
        raster.Padding = padding;
        // The padding is already a whole number, so the cast loses nothing; a padding of 5 makes
        // the raster 10 pixels wider and taller.
        var border = (int)(padding * 2f);
        using var canvas = raster.Begin(look.Width + border, look.Height + border);
        // Text taller than the box gets a negative offset: 120 pixels centred in 100 start 10
        // above the box and end 10 below it.
        var top = padding + look.VerticalAlign switch
        {
            VerticalAlign.Top => 0f,
            VerticalAlign.Bottom => look.Height - layout.Height,
            _ => (look.Height - layout.Height) * 0.5f,
        };

        using var fill = new SKPaint { IsAntialias = true, Color = look.Color.ToSkia() };
        // A stroke is centred on the glyph's contour, so twice the width leaves the full outline
        // width outside it; the fill, drawn later, goes over the inner half.
        using var outline = look.HasOutline
            ? new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = look.OutlineWidth * 2f, StrokeJoin = SKStrokeJoin.Round, Color = look.OutlineColor.ToSkia() }
            : null;
        using var shadow = look.HasShadow
            ? new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round, StrokeWidth = outline?.StrokeWidth ?? 0f, Color = look.ShadowColor.ToSkia() }
            : null;
        for (var i = 0; i < layout.Lines.Count; i++)
        {
            var rightToLeft = layout.RightToLeft[i];
            var x = padding + AlignFor(look, rightToLeft) switch
            {
                HorizontalAlign.Left => 0f,
                HorizontalAlign.Right => look.Width - layout.Widths[i],
                _ => (look.Width - layout.Widths[i]) * 0.5f,
            };
            var baseline = top + layout.Ascent + i * layout.LineHeight;
            var line = layout.Lines[i];
            if (shadow != null)
            {
                // Skia's y runs down, the UI's runs up; the shadow takes the outlined shape.
                shadow.Style = outline != null ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
                DrawLine(canvas, chain, line, rightToLeft, x + look.ShadowOffsetX, baseline - look.ShadowOffsetY, size, shadow);
            }

            if (outline != null)
            {
                DrawLine(canvas, chain, line, rightToLeft, x, baseline, size, outline);
            }

            DrawLine(canvas, chain, line, rightToLeft, x, baseline, size, fill);
        }

        return size;
    }

    /// <summary>A layout that follows the reading direction mirrors left and right for a right-to-left paragraph.</summary>
    private static HorizontalAlign AlignFor(in TextLook look, bool rightToLeft) =>
        !look.FollowReadingDirection || !rightToLeft ? look.HorizontalAlign : look.HorizontalAlign switch
        {
            HorizontalAlign.Left => HorizontalAlign.Right,
            HorizontalAlign.Right => HorizontalAlign.Left,
            _ => HorizontalAlign.Center,
        };

    private static void DrawLine(SKCanvas canvas, FontChain chain, string line, bool rightToLeft, float x, float baseline, float size, SKPaint paint) =>
        TextShaper.Draw(canvas, line, 0, line.Length, rightToLeft, x, baseline, chain, size, paint);
}
