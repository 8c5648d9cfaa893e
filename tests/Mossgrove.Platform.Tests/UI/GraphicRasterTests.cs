/*
 * Checks when Text and Image rebuild their bitmaps and how their sizing and fill values are
 * bounded. Prepare is called by hand in place of a drawn frame, and RenderCount tells whether that
 * call rendered or kept the existing bitmap. Expected counts are running totals, so the order of
 * changes within a test matters.
 */
using System.Numerics;
using Mossgrove.Platform.Services;
using Mossgrove.Platform.UI;

namespace Mossgrove.Platform.Tests.UI;

public class GraphicRasterTests
{
    [Theory]
    [InlineData(0.4f, 0.4f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(1.5f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void FillAmount_OutOfRange_ClampsToUnit(float amount, float expected)
    {
        var image = new UiTestScene().AddBox("Bar", new Vector2(540f, 960f), new Vector2(400f, 40f));

        image.FillAmount = amount;

        Assert.Equal(expected, image.FillAmount);
    }

    [Fact]
    public void Text_Measure_GivesPlausibleSizeAndWrapsToWidth()
    {
        var text = new UiTestScene().AddBox("Host", Vector2.Zero, Vector2.One).SceneObject.AddComponent<Text>();
        text.Value = "Level 12 complete";
        text.FontSize = 50f;
        // The capture must exist before the first Measure, or a font warning logged there would be
        // missed.
        using var log = new LogCapture();

        var single = text.Measure();
        var wrapped = text.Measure(maxWidth: 250f);

        Assert.False(log.Contains(LogLevel.Warning, "UI font"));
        Assert.InRange(single.X, 300f, 600f);
        Assert.InRange(single.Y, 50f, 90f);
        Assert.True(wrapped.X <= 250f);
        // The single line is at least 300 units wide, so a limit of 250 forces a break, and two
        // lines give twice the height.
        Assert.Equal(single.Y * 2f, wrapped.Y, 1);
    }

    [Fact]
    public void Text_SteadyFrames_RenderOnlyOnChange()
    {
        var ui = new UiTestScene(540f, 960f);
        var text = ui.AddBox("Host", new Vector2(540f, 960f), new Vector2(600f, 120f)).SceneObject.AddComponent<Text>();
        text.Value = "Gems";

        text.Prepare();
        text.Prepare();
        Assert.Equal(1, text.RenderCount);

        // Scaling the transform is not a content change, so the bitmap is kept.
        text.Transform.LocalScale = new Vector3(0.9f, 0.9f, 1f);
        text.Prepare();
        Assert.Equal(1, text.RenderCount);

        text.Value = "Gems: 10";
        text.Prepare();
        text.Color = UiColor.Black;
        text.Prepare();
        text.FontSize = 60f;
        text.Prepare();
        ui.Canvas.SetScreenSize(1080f, 1920f);
        text.Prepare();
        // One first render plus four for the value, colour, font size and screen size. At 1080
        // pixels the canvas has one pixel per unit, so the 600-unit box gives a 600-pixel bitmap.
        Assert.Equal(5, text.RenderCount);
        Assert.Equal(600, text.Raster.Bitmap!.Width);
    }

    [Fact]
    public void Text_BestFit_ShrinksLongTextToFit()
    {
        var ui = new UiTestScene();
        var text = ui.AddBox("Host", new Vector2(540f, 960f), new Vector2(300f, 80f)).SceneObject.AddComponent<Text>();
        text.Value = "A much longer title than fits";
        text.FontSize = 80f;
        text.Wrap = false;
        text.BestFit = true;

        text.Prepare();

        Assert.InRange(text.RenderedFontSize, text.MinFontSize, 40f);
    }

    [Fact]
    public void Image_FillChange_ReRendersOnlyWhenFillMethodUsesIt()
    {
        var image = new UiTestScene().AddBox("Timer", new Vector2(540f, 960f), new Vector2(200f, 200f));
        image.Prepare();
        // The default fill method ignores the amount, so this change leaves the count at 1 until a
        // radial fill is chosen.
        image.FillAmount = 0.5f;
        image.Prepare();
        Assert.Equal(1, image.RenderCount);

        image.FillMethod = ImageFillMethod.Radial360;
        image.Prepare();
        image.Prepare();
        Assert.Equal(2, image.RenderCount);
    }
}
