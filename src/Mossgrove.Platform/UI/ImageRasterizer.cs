/*
 * Turns an ImageLook, whose sizes are already in pixels, into the pixels of a UiRaster. Render
 * sizes the raster with room for shadow and outline, clips to the fill amount, then draws the
 * content, inside a layer when there is a shadow. It keeps no state between calls: Image compares
 * looks and calls it only when one differs.
 */
using SkiaSharp;

namespace Mossgrove.Platform.UI;

/// <summary>Draws an image's look (shape or picture, outline, shadow, fill cut) into its raster with Skia.</summary>
internal static class ImageRasterizer
{
    public static void Render(in ImageLook look, UiRaster raster)
    {
        var padding = look.Padding;
        raster.Padding = padding;
        // Padding goes on both sides: blur 6, offset -4 and outline 4 give 12 + 4 + 4 = 20, so 40
        // more pixels each way.
        var border = (int)(padding * 2f);
        using var canvas = raster.Begin(look.Width + border, look.Height + border);
        if (look.FillAmount <= 0f)
        {
            return;
        }

        var rect = SKRect.Create(padding, padding, look.Width, look.Height);
        // The clip must precede SaveLayer: the shadow is made when the layer is restored, and is
        // then cut along the same edge as the content.
        ClipToFill(canvas, rect, look.FillMethod, look.FillAmount);
        using var layerPaint = ShadowLayerPaint(look);
        if (layerPaint != null)
        {
            canvas.SaveLayer(layerPaint);
        }

        DrawContent(canvas, rect, look);
        if (layerPaint != null)
        {
            canvas.Restore();
        }
    }

    /// <summary>
    /// Returns null without a shadow, which spares the layer. Sigma is half the blur, so the
    /// padding's two blurs leave four sigmas for the shadow to fade out.
    /// </summary>
    private static SKPaint? ShadowLayerPaint(in ImageLook look)
    {
        if (!look.HasShadow)
        {
            return null;
        }

        // Skia's y runs down, the UI's runs up.
        var sigma = look.ShadowBlur * 0.5f;
        return new SKPaint
        {
            ImageFilter = SKImageFilter.CreateDropShadow(look.ShadowOffsetX, -look.ShadowOffsetY, sigma, sigma, look.ShadowColor.ToSkia()),
        };
    }

    /// <summary>
    /// An icon wins over a picture, and a picture that comes back null falls through to the plain
    /// shape. The outline belongs to the plain shape; the picture branch returns before it.
    /// </summary>
    private static void DrawContent(SKCanvas canvas, SKRect rect, in ImageLook look)
    {
        if (look.Icon != UiIcon.None)
        {
            UiIcons.Draw(canvas, look.Icon, rect, look.Color);
            return;
        }

        var picture = look.PicturePath == null ? null : UiPictures.Get(look.PicturePath);
        if (picture != null)
        {
            DrawPicture(canvas, rect, picture, look);
            return;
        }

        // Capped at half the shorter side, as in Image.ContainsLocalPoint, so the drawn corners
        // match the ones that take presses.
        var radius = MathF.Min(look.CornerRadius, MathF.Min(rect.Width, rect.Height) * 0.5f);
        using var fill = new SKPaint { IsAntialias = true, Color = look.Color.ToSkia() };
        canvas.DrawRoundRect(rect, radius, radius, fill);
        if (look.OutlineWidth > 0f && look.OutlineColor.IsVisible)
        {
            using var stroke = new SKPaint
            {
                IsAntialias = true,
                Style = SKPaintStyle.Stroke,
                StrokeWidth = look.OutlineWidth,
                Color = look.OutlineColor.ToSkia(),
            };
            canvas.DrawRoundRect(rect, radius, radius, stroke);
        }
    }

    private static void DrawPicture(SKCanvas canvas, SKRect rect, SKBitmap picture, in ImageLook look)
    {
        var target = rect;
        if (look.PreserveAspect)
        {
            // The smaller ratio keeps the whole picture inside: 200x100 in a 100x100 rect gives
            // 0.5, so 100x50, centred.
            var fit = MathF.Min(rect.Width / picture.Width, rect.Height / picture.Height);
            target = SKRect.Create(rect.MidX - picture.Width * fit * 0.5f, rect.MidY - picture.Height * fit * 0.5f, picture.Width * fit, picture.Height * fit);
        }

        using var paint = new SKPaint
        {
            IsAntialias = true,
            ColorFilter = SKColorFilter.CreateBlendMode(look.Color.ToSkia(), SKBlendMode.Modulate),
        };
        using var image = SKImage.FromBitmap(picture);
        canvas.DrawImage(image, target, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
    }

    private static void ClipToFill(SKCanvas canvas, SKRect rect, ImageFillMethod method, float amount)
    {
        // A full image skips the clip, because even at 1 the horizontal one would cut off outline
        // and shadow beyond the left and right edges.
        if (amount >= 1f || method == ImageFillMethod.None)
        {
            return;
        }

        switch (method)
        {
            case ImageFillMethod.Horizontal:
                canvas.ClipRect(SKRect.Create(rect.Left, rect.Top - rect.Height, rect.Width * amount, rect.Height * 3f));
                break;
            case ImageFillMethod.Vertical:
                canvas.ClipRect(new SKRect(rect.Left - rect.Width, rect.Bottom - rect.Height * amount, rect.Right + rect.Width, rect.Bottom + rect.Height));
                break;
            case ImageFillMethod.Radial360:
                using (var wedge = new SKPathBuilder())
                {
                    // Reaches past the rect's corners so that only the wedge's straight sides cut
                    // the image. The arc starts at the top (-90) and runs clockwise; 0.25 sweeps
                    // 90 degrees and keeps the upper right quarter.
                    var reach = MathF.Max(rect.Width, rect.Height) * 1.5f;
                    var around = new SKRect(rect.MidX - reach, rect.MidY - reach, rect.MidX + reach, rect.MidY + reach);
                    wedge.MoveTo(rect.MidX, rect.MidY);
                    wedge.ArcTo(around, -90f, 360f * amount, false);
                    wedge.Close();
                    using var path = wedge.Detach();
                    canvas.ClipPath(path, antialias: true);
                }

                break;
        }
    }
}
