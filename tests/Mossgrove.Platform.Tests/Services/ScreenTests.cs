/*
 * Checks the static Screen: the size and density it accepts, a safe area equal to the whole
 * window, and the headless defaults. Dispose resets the statics after each case.
 */
using System.Drawing;
using Mossgrove.Platform.Services;

namespace Mossgrove.Platform.Tests.Services;

public sealed class ScreenTests : IDisposable
{
    public void Dispose() => ProcessStatics.ResetAll();

    /// <summary>
    /// Unusable values are replaced: 0 by -5 becomes 1 by 1, and a density of 0 becomes the
    /// default.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 144f, 540, 960, 144f)]
    [InlineData(0, -5, 0f, 1, 1, Screen.DEFAULT_DPI)]
    public void Set_TakesTheWindowSize_AndTheSafeAreaIsTheWholeWindow(int width, int height, float dpi, int expectedWidth, int expectedHeight, float expectedDpi)
    {
        Screen.Set(width, height, dpi);

        Assert.Equal((expectedWidth, expectedHeight, expectedDpi), (Screen.Width, Screen.Height, Screen.Dpi));
        Assert.Equal(new RectangleF(0f, 0f, expectedWidth, expectedHeight), Screen.SafeArea);
    }

    [Fact]
    public void ResetToHeadless_IsAPortraitPhone()
    {
        Screen.Set(10, 10);

        Screen.ResetToHeadless();

        Assert.Equal((1080, 1920, 96f), (Screen.Width, Screen.Height, Screen.Dpi));
    }
}
