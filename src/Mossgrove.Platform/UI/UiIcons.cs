/*
 * Draws one chosen icon on a Skia canvas. Draw maps a unit square onto the centre of the target
 * rect and hands over to a painter, so coordinates, radii and stroke widths are fractions of the
 * icon's side; the panel alone works in the rect's own units, because it fills the whole rect.
 * Painters lay shapes from back to front and take their shades from an IconTone made from the
 * colour. No state is kept between calls.
 */
using SkiaSharp;

namespace Mossgrove.Platform.UI;

/// <summary>
/// The game's vector pictures, drawn by Skia straight at the pixel size they are shown at so
/// they stay crisp in any window. Shapes are laid out in a unit square (y down) fitted into
/// the target rect; the given colour is the base of each picture's shading.
/// </summary>
public static class UiIcons
{
    public static void Draw(SKCanvas canvas, UiIcon icon, SKRect rect, UiColor color)
    {
        if (icon == UiIcon.Panel)
        {
            DrawPanel(canvas, rect, color);
            return;
        }

        // The shorter side sets the scale and the picture is centred along the longer one: a 100
        // by 40 rect at the origin gives side 40 and offset (30, 0). Translate must precede Scale,
        // or the offset would be scaled too.
        var side = MathF.Min(rect.Width, rect.Height);
        canvas.Save();
        canvas.Translate(rect.MidX - side * 0.5f, rect.MidY - side * 0.5f);
        canvas.Scale(side);
        var tone = new IconTone(color);
        // None matches no case, so nothing is drawn, and the Restore below still runs.
        switch (icon)
        {
            case UiIcon.Gem:
                DrawGem(canvas, tone);
                break;
            case UiIcon.HeartFull:
                DrawHeart(canvas, tone, full: true);
                break;
            case UiIcon.HeartEmpty:
                DrawHeart(canvas, tone, full: false);
                break;
            case UiIcon.Star:
                DrawStar(canvas, tone);
                break;
            case UiIcon.Lock:
                DrawLock(canvas, tone);
                break;
            case UiIcon.Check:
                DrawStrokes(canvas, tone, new[] { new SKPoint(0.2f, 0.52f), new SKPoint(0.42f, 0.74f), new SKPoint(0.82f, 0.28f) }, null);
                break;
            case UiIcon.Close:
                DrawStrokes(canvas, tone, new[] { new SKPoint(0.25f, 0.25f), new SKPoint(0.75f, 0.75f) }, new[] { new SKPoint(0.75f, 0.25f), new SKPoint(0.25f, 0.75f) });
                break;
            case UiIcon.Play:
                DrawPlay(canvas, tone);
                break;
            case UiIcon.Gear:
                DrawGear(canvas, tone);
                break;
        }

        canvas.Restore();
    }

    /// <summary>
    /// Paints a dark lip and over it a face that ends 0.35 of a radius higher, which leaves the lip
    /// showing as a bottom edge. A 200 by 100 rect gives a radius of 8 and an edge of 2.8.
    /// </summary>
    private static void DrawPanel(SKCanvas canvas, SKRect rect, UiColor color)
    {
        var radius = MathF.Min(rect.Width, rect.Height) * 0.08f;
        var tone = new IconTone(color);
        var body = new SKRect(rect.Left, rect.Top, rect.Right, rect.Bottom - radius * 0.35f);
        using var lip = Fill(tone.Dark);
        canvas.DrawRoundRect(new SKRect(rect.Left, rect.Top + radius * 0.35f, rect.Right, rect.Bottom), radius, radius, lip);
        using var face = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, body.Top), new SKPoint(0, body.Bottom), new[] { tone.Light, tone.Base }, SKShaderTileMode.Clamp),
        };
        canvas.DrawRoundRect(body, radius, radius, face);
    }

    private static void DrawGem(SKCanvas canvas, IconTone tone)
    {
        SKPoint t1 = new(0.28f, 0.14f), t2 = new(0.72f, 0.14f);
        SKPoint g0 = new(0.05f, 0.38f), g1 = new(0.36f, 0.38f), g2 = new(0.64f, 0.38f), g3 = new(0.95f, 0.38f);
        SKPoint bottom = new(0.5f, 0.9f);
        Facet(canvas, tone.Light, g0, t1, g1);
        Facet(canvas, tone.Lightest, t1, t2, g2, g1);
        Facet(canvas, tone.Light, t2, g3, g2);
        Facet(canvas, tone.Base, g0, g1, bottom);
        Facet(canvas, tone.Mid, g1, g2, bottom);
        Facet(canvas, tone.Dark, g2, g3, bottom);
        using var outline = Stroke(tone.Darkest, 0.035f);
        using var shape = Polygon(t1, t2, g3, bottom, g0);
        canvas.DrawPath(shape, outline);
        using var sparkle = Fill(new SKColor(255, 255, 255, 220));
        canvas.DrawOval(new SKPoint(0.36f, 0.24f), new SKSize(0.05f, 0.025f), sparkle);
    }

    private static void DrawHeart(SKCanvas canvas, IconTone tone, bool full)
    {
        using var builder = new SKPathBuilder();
        // Runs from the bottom tip up the left side to the notch at (0.5, 0.26) and down the
        // right. The right curves mirror the left about x = 0.5 (0.14 becomes 0.86), so edit both
        // together.
        builder.MoveTo(0.5f, 0.88f);
        builder.CubicTo(0.14f, 0.64f, 0.02f, 0.44f, 0.08f, 0.28f);
        builder.CubicTo(0.16f, 0.08f, 0.42f, 0.06f, 0.5f, 0.26f);
        builder.CubicTo(0.58f, 0.06f, 0.84f, 0.08f, 0.92f, 0.28f);
        builder.CubicTo(0.98f, 0.44f, 0.86f, 0.64f, 0.5f, 0.88f);
        builder.Close();
        using var heart = builder.Detach();
        if (!full)
        {
            // Scales the colour's own alpha, so a translucent colour gives a fainter filling
            // still: 255 becomes 45.
            using var hollow = Fill(tone.Base.WithAlpha((byte)(tone.Base.Alpha * 0.18f)));
            canvas.DrawPath(heart, hollow);
            using var rim = Stroke(tone.Base, 0.08f);
            canvas.DrawPath(heart, rim);
            return;
        }

        using var body = Gradient(tone, 0.06f, 0.88f);
        canvas.DrawPath(heart, body);
        using var outline = Stroke(tone.Darkest, 0.035f);
        canvas.DrawPath(heart, outline);
        using var shine = Fill(new SKColor(255, 255, 255, 150));
        // The pivot is the oval's centre, so it tilts in place. This Save needs its own Restore,
        // or the one in Draw would undo only the tilt and leave the icon's scale on the canvas.
        canvas.Save();
        canvas.RotateDegrees(-35f, 0.27f, 0.28f);
        canvas.DrawOval(new SKPoint(0.27f, 0.28f), new SKSize(0.09f, 0.05f), shine);
        canvas.Restore();
    }

    private static void DrawStar(SKCanvas canvas, IconTone tone)
    {
        var points = new SKPoint[10];
        for (var i = 0; i < points.Length; i++)
        {
            // Even points are tips, odd ones the notches between. With y down, -PI/2 points up:
            // point 0 is the tip at (0.5, 0.06) and point 5 the notch at (0.5, 0.76). With the
            // centre at 0.54 the lower tips reach about 0.93, so the margins above and below
            // nearly match.
            var radius = i % 2 == 0 ? 0.48f : 0.22f;
            var angle = -MathF.PI / 2f + i * MathF.PI / 5f;
            points[i] = new SKPoint(0.5f + radius * MathF.Cos(angle), 0.54f + radius * MathF.Sin(angle));
        }

        using var star = Polygon(points);
        using var body = Gradient(tone, 0.06f, 0.95f);
        body.PathEffect = SKPathEffect.CreateCorner(0.05f);
        canvas.DrawPath(star, body);
        using var outline = Stroke(tone.Darkest, 0.035f);
        // The same corner effect as the fill, or the outline would part from the rounded tips.
        outline.PathEffect = SKPathEffect.CreateCorner(0.05f);
        canvas.DrawPath(star, outline);
    }

    private static void DrawLock(SKCanvas canvas, IconTone tone)
    {
        using var shackle = Stroke(tone.Dark, 0.1f);
        using var builder = new SKPathBuilder();
        builder.MoveTo(0.3f, 0.48f);
        builder.LineTo(0.3f, 0.34f);
        // Sweeps over the top from (0.3, 0.32) to (0.7, 0.32); false joins it to the left leg
        // instead of starting a new contour.
        builder.ArcTo(new SKRect(0.3f, 0.12f, 0.7f, 0.52f), 180f, 180f, false);
        builder.LineTo(0.7f, 0.48f);
        using var loop = builder.Detach();
        canvas.DrawPath(loop, shackle);
        // Drawn after the shackle to cover its leg ends, which stop at 0.48, below the body's top
        // at 0.44.
        var bodyRect = new SKRect(0.16f, 0.44f, 0.84f, 0.92f);
        using var body = Gradient(tone, bodyRect.Top, bodyRect.Bottom);
        canvas.DrawRoundRect(bodyRect, 0.09f, 0.09f, body);
        using var outline = Stroke(tone.Darkest, 0.03f);
        canvas.DrawRoundRect(bodyRect, 0.09f, 0.09f, outline);
        using var hole = Fill(tone.Darkest);
        canvas.DrawCircle(0.5f, 0.64f, 0.065f, hole);
        canvas.DrawRoundRect(new SKRect(0.47f, 0.64f, 0.53f, 0.8f), 0.03f, 0.03f, hole);
    }

    private static void DrawStrokes(SKCanvas canvas, IconTone tone, SKPoint[] first, SKPoint[]? second)
    {
        using var shadow = Stroke(tone.Darkest, 0.18f);
        using var line = Stroke(tone.Base, 0.13f);
        // Both shadows go down before either line; otherwise the second shadow of a cross would
        // cut through the first line. The widths leave (0.18 - 0.13) / 2 = 0.025 of shadow on each
        // side.
        foreach (var paint in new[] { shadow, line })
        {
            DrawPolyline(canvas, first, paint);
            if (second != null)
            {
                DrawPolyline(canvas, second, paint);
            }
        }
    }

    private static void DrawPlay(SKCanvas canvas, IconTone tone)
    {
        using var triangle = Polygon(new SKPoint(0.3f, 0.16f), new SKPoint(0.86f, 0.5f), new SKPoint(0.3f, 0.84f));
        using var body = Gradient(tone, 0.16f, 0.84f);
        body.PathEffect = SKPathEffect.CreateCorner(0.08f);
        canvas.DrawPath(triangle, body);
    }

    private static void DrawGear(SKCanvas canvas, IconTone tone)
    {
        const int TEETH = 8;
        var points = new SKPoint[TEETH * 4];
        for (var tooth = 0; tooth < TEETH; tooth++)
        {
            // The step is half a tooth's pitch, 22.5 degrees. Tooth 0 has its root at -21.4 and
            // 21.4 and its crown between -10.1 and 10.1, and tooth 1 starts at 23.6, so the angles
            // keep rising and the outline does not cross itself.
            var centre = tooth * 2f * MathF.PI / TEETH;
            var step = MathF.PI / TEETH;
            points[tooth * 4] = Polar(0.34f, centre - step * 0.95f);
            points[tooth * 4 + 1] = Polar(0.47f, centre - step * 0.45f);
            points[tooth * 4 + 2] = Polar(0.47f, centre + step * 0.45f);
            points[tooth * 4 + 3] = Polar(0.34f, centre + step * 0.95f);
        }

        // Even-odd filling turns the inner circle into a hole whatever its direction.
        using var builder = new SKPathBuilder { FillType = SKPathFillType.EvenOdd };
        builder.AddPoly(points, close: true);
        builder.AddCircle(0.5f, 0.5f, 0.14f, SKPathDirection.CounterClockwise);
        using var gear = builder.Detach();
        using var body = Gradient(tone, 0.03f, 0.97f);
        body.PathEffect = SKPathEffect.CreateCorner(0.03f);
        canvas.DrawPath(gear, body);
        using var outline = Stroke(tone.Darkest, 0.03f);
        outline.PathEffect = SKPathEffect.CreateCorner(0.03f);
        canvas.DrawPath(gear, outline);
    }

    private static SKPoint Polar(float radius, float angle) => new(0.5f + radius * MathF.Cos(angle), 0.5f + radius * MathF.Sin(angle));

    private static void Facet(SKCanvas canvas, SKColor color, params SKPoint[] corners)
    {
        using var path = Polygon(corners);
        using var paint = Fill(color);
        canvas.DrawPath(path, paint);
    }

    /// <summary>
    /// The path stays open: closing it would draw a line from the tick's end back to its start.
    /// </summary>
    private static void DrawPolyline(SKCanvas canvas, SKPoint[] points, SKPaint paint)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly(points, close: false);
        using var path = builder.Detach();
        canvas.DrawPath(path, paint);
    }

    /// <summary>
    /// The caller owns the returned path and must dispose it; Detach takes it out of the builder
    /// first.
    /// </summary>
    private static SKPath Polygon(params SKPoint[] points)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly(points, close: true);
        return builder.Detach();
    }

    private static SKPaint Fill(SKColor color) => new() { IsAntialias = true, Color = color };

    /// <summary>
    /// The width is scaled by the canvas: 0.1 on a 40 pixel icon is 4 pixels.
    /// </summary>
    private static SKPaint Stroke(SKColor color, float width) => new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
        Color = color,
    };

    /// <summary>
    /// Shades change only downwards, with the base colour 55% of the way: from 0.06 to 0.88 that is
    /// y = 0.511. Callers pass roughly the shape's own top and bottom to show the full range.
    /// </summary>
    private static SKPaint Gradient(IconTone tone, float top, float bottom) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(new SKPoint(0f, top), new SKPoint(0f, bottom), new[] { tone.Light, tone.Base, tone.Dark }, new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp),
    };
}
