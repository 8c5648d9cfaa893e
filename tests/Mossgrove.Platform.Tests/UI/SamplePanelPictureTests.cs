/*
 * Builds a panel with a title, nine icons and a partly filled bar, then paints it into an SKBitmap
 * and saves that as a PNG in the temp folder. The test lays the elements out in canvas units, and
 * Compose prepares each graphic's raster and draws it at its place in the window. Painting follows
 * list order, so the panel must come first and the title last. The checks only prove that
 * something visible was drawn, not that it looks right.
 */
using System.Numerics;
using Mossgrove.Platform.UI;
using SkiaSharp;

namespace Mossgrove.Platform.Tests.UI;

/// <summary>Composes a sample panel with Skia alone (no window) and writes it as a PNG to look at.</summary>
public class SamplePanelPictureTests
{
    [Fact]
    public void SamplePanel_ComposedHeadless_WritesVisiblePng()
    {
        var ui = new UiTestScene(540f, 960f);
        // At 540 by 960 the canvas scale is 0.5, so this 900 unit panel covers 450 pixels, from y
        // 255 to 705.
        var panel = ui.AddBox("Panel", new Vector2(540f, 960f), new Vector2(900f, 900f));
        panel.Color = UiColor.FromHex(0xFFFFFF);
        panel.CornerRadius = 60f;
        panel.ShadowColor = UiColor.Black.WithAlpha(0.35f);
        panel.ShadowBlur = 30f;
        panel.ShadowOffset = new Vector2(0f, -16f);
        var title = ui.Scene.CreateObject("Title", panel.Transform).AddComponent<Text>();
        // Anchoring to the panel's top centre makes the offset of -110 count down from its top
        // edge.
        title.RectTransform.AnchorMin = title.RectTransform.AnchorMax = new Vector2(0.5f, 1f);
        title.RectTransform.SizeDelta = new Vector2(800f, 140f);
        title.RectTransform.AnchoredPosition = new Vector2(0f, -110f);
        title.Value = "Level Complete!";
        title.Bold = true;
        title.FontSize = 84f;
        title.Color = UiColor.FromHex(0xFFC933);
        title.OutlineColor = UiColor.FromHex(0x7A3E00);
        title.OutlineWidth = 5f;
        title.ShadowColor = UiColor.Black.WithAlpha(0.4f);
        title.ShadowOffset = new Vector2(0f, -6f);
        var icons = new[] { UiIcon.Gem, UiIcon.HeartFull, UiIcon.HeartEmpty, UiIcon.Star, UiIcon.Lock, UiIcon.Check, UiIcon.Close, UiIcon.Play, UiIcon.Gear };
        // Colours pair with icons by index, so both arrays must keep the same length and order.
        var colours = new uint[] { 0x3FC8F4, 0xF2465A, 0xF2465A, 0xFFC933, 0x8E98A8, 0x3CC66B, 0xF2465A, 0x3CC66B, 0x8E98A8 };
        var images = new List<Image> { panel };
        for (var i = 0; i < icons.Length; i++)
        {
            // Fills a grid of three columns, row by row downwards. Icon 4 has column 1 and row 1,
            // which gives (450, 410) within the panel.
            var icon = ui.AddBox(icons[i].ToString(), new Vector2(150f + (i % 3) * 300f, 600f - (i / 3) * 190f), new Vector2(150f, 150f), panel.SceneObject);
            icon.Icon = icons[i];
            icon.Color = UiColor.FromHex(colours[i]);
            images.Add(icon);
        }

        var bar = ui.AddBox("Bar", new Vector2(450f, 70f), new Vector2(700f, 50f), panel.SceneObject);
        bar.Color = UiColor.FromHex(0x3CC66B);
        bar.CornerRadius = 25f;
        bar.FillMethod = ImageFillMethod.Horizontal;
        bar.FillAmount = 0.65f;
        images.Add(bar);

        var path = Path.Combine(Path.GetTempPath(), "mossgrove-ui-sample-panel.png");
        using (var bitmap = new SKBitmap(540, 960))
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(new SKColor(0x6F, 0xB8, 0xE8));
            foreach (var graphic in images.Cast<Graphic>().Append(title))
            {
                Compose(canvas, graphic, 960f);
            }

            // The stream is closed at the end of this block, before the file's length is read
            // below.
            using var file = File.Create(path);
            bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
            // The middle of the window lies inside the panel, so a pixel still in the background
            // colour means the panel was not painted.
            Assert.NotEqual(new SKColor(0x6F, 0xB8, 0xE8), bitmap.GetPixel(270, 480));
        }

        Assert.True(new FileInfo(path).Length > 10_000);
    }

    private static void Compose(SKCanvas canvas, Graphic graphic, float screenHeight)
    {
        // Prepare has to run first, because the bitmap and padding read below come from the raster
        // it returns.
        var raster = graphic.Prepare();
        var screen = graphic.RectTransform.ScreenRect;
        var left = screen.X - raster.Padding;
        // Layout counts y up from the bottom and Skia down from the top, so the top edge is the
        // height minus YMax. The panel's YMax of 705 gives 960 - 705 = 255, less the padding,
        // which surrounds the element with room beyond its rectangle.
        var top = screenHeight - screen.YMax - raster.Padding;
        using var image = SKImage.FromBitmap(raster.Bitmap!);
        canvas.DrawImage(image, left, top, new SKSamplingOptions(SKFilterMode.Linear), null);
    }
}
