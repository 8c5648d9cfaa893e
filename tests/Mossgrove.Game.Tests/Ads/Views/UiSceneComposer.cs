using System.Numerics;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;
using SkiaSharp;

namespace Mossgrove.Game.Tests.Ads.Views;

/// <summary>
/// Draws a scene's canvases with Skia alone, from the same draw list the window's renderer
/// draws: every quad's cached raster placed on its corners, multiplied by its colour, and cut
/// by its scissor.
/// </summary>
internal static class UiSceneComposer
{
    public static SKBitmap Compose(Scene scene, int width, int height, SKColor background)
    {
        var bitmap = new SKBitmap(width, height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(background);
        var list = new UiDrawList();
        list.Build(scene, width, height);
        for (var i = 0; i < list.Count; i++)
        {
            Draw(canvas, list[i], height);
        }

        return bitmap;
    }

    public static void SavePng(SKBitmap bitmap, string path)
    {
        using var file = File.Create(path);
        bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
    }

    private static void Draw(SKCanvas canvas, UiDrawCommand command, float screenHeight)
    {
        var bitmap = command.Raster.Bitmap;
        if (bitmap == null)
        {
            return;
        }

        // Bitmap pixels (y down) along the quad's edges, then window pixels with y up to y down.
        var across = (command.TopRight - command.TopLeft) / bitmap.Width;
        var down = (command.BottomLeft - command.TopLeft) / bitmap.Height;
        var bitmapToWindow = new Matrix3x2(across.X, across.Y, down.X, down.Y, command.TopLeft.X, command.TopLeft.Y);
        var toScreen = bitmapToWindow * new Matrix3x2(1f, 0f, 0f, -1f, 0f, screenHeight);
        var color = command.Color;
        using var paint = new SKPaint
        {
            ColorFilter = SKColorFilter.CreateBlendMode(
                new SKColor(ToByte(color.R * color.A), ToByte(color.G * color.A), ToByte(color.B * color.A), ToByte(color.A)),
                SKBlendMode.Modulate),
        };
        canvas.Save();
        if (command.IsScissored)
        {
            var scissor = command.Scissor;
            canvas.ClipRect(new SKRect(scissor.X, screenHeight - scissor.YMax, scissor.XMax, screenHeight - scissor.Y));
        }

        canvas.SetMatrix(new SKMatrix(toScreen.M11, toScreen.M21, toScreen.M31, toScreen.M12, toScreen.M22, toScreen.M32, 0f, 0f, 1f));
        using var image = SKImage.FromBitmap(bitmap);
        canvas.DrawImage(image, 0f, 0f, new SKSamplingOptions(SKFilterMode.Linear), paint);
        canvas.Restore();
    }

    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
