using System.Numerics;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;
using SkiaSharp;
using Transform = Mossgrove.Platform.Core.Transform;

namespace Mossgrove.Game.Tests.Ads.Views;

/// <summary>
/// Draws a scene's canvases with Skia alone, as the window's renderer would: every shown
/// graphic's cached raster placed through its rect's transform (so scale and rotation apply),
/// multiplied by its tint and its canvas groups' alpha, canvases in sort order.
/// </summary>
internal static class UiSceneComposer
{
    public static SKBitmap Compose(Scene scene, int width, int height, SKColor background)
    {
        var bitmap = new SKBitmap(width, height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(background);
        var canvases = new List<Canvas>();
        UiCanvases.Collect(scene, canvases);
        foreach (var uiCanvas in canvases)
        {
            uiCanvas.SetScreenSize(width, height);
            DrawBranch(canvas, uiCanvas.Transform, uiCanvas.Scale, height, 1f);
        }

        return bitmap;
    }

    public static void SavePng(SKBitmap bitmap, string path)
    {
        using var file = File.Create(path);
        bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
    }

    private static void DrawBranch(SKCanvas canvas, Transform transform, float scale, float screenHeight, float alpha)
    {
        var sceneObject = transform.SceneObject;
        if (!sceneObject.ActiveSelf)
        {
            return;
        }

        var group = sceneObject.GetComponent<CanvasGroup>();
        if (group != null && group.Enabled)
        {
            alpha *= group.Alpha;
        }

        foreach (var component in sceneObject.Components)
        {
            if (component is Graphic graphic && graphic.Enabled)
            {
                DrawGraphic(canvas, graphic, scale, screenHeight, alpha);
            }
        }

        for (var i = 0; i < transform.ChildCount; i++)
        {
            DrawBranch(canvas, transform.GetChild(i), scale, screenHeight, alpha);
        }
    }

    private static void DrawGraphic(SKCanvas canvas, Graphic graphic, float scale, float screenHeight, float alpha)
    {
        var raster = graphic.Prepare();
        var bitmap = raster.Bitmap;
        if (bitmap == null)
        {
            return;
        }

        // Bitmap pixels (y down) to the element's local units (y up), then to window pixels (y down).
        var padding = raster.Padding / scale;
        var rect = graphic.RectTransform.Rect;
        var localWidth = rect.Width + padding * 2f;
        var localHeight = rect.Height + padding * 2f;
        var bitmapToLocal = new Matrix3x2(localWidth / bitmap.Width, 0f, 0f, -localHeight / bitmap.Height, rect.X - padding, rect.YMax + padding);
        var toScreen = bitmapToLocal * graphic.RectTransform.LocalToCanvas * Matrix3x2.CreateScale(scale) * new Matrix3x2(1f, 0f, 0f, -1f, 0f, screenHeight);
        var tint = graphic.Tint;
        var opacity = tint.A * alpha;
        using var paint = new SKPaint
        {
            ColorFilter = SKColorFilter.CreateBlendMode(
                new SKColor(ToByte(tint.R * opacity), ToByte(tint.G * opacity), ToByte(tint.B * opacity), ToByte(opacity)),
                SKBlendMode.Modulate),
        };
        canvas.Save();
        canvas.SetMatrix(new SKMatrix(toScreen.M11, toScreen.M21, toScreen.M31, toScreen.M12, toScreen.M22, toScreen.M32, 0f, 0f, 1f));
        using var image = SKImage.FromBitmap(bitmap);
        canvas.DrawImage(image, 0f, 0f, new SKSamplingOptions(SKFilterMode.Linear), paint);
        canvas.Restore();
    }

    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
