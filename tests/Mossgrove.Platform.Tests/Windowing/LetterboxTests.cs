/*
 * Checks how a portrait game area is fitted into a window and how window points map into it.
 */
using System.Numerics;
using Mossgrove.Platform.Windowing;

namespace Mossgrove.Platform.Tests.Windowing;

public sealed class LetterboxTests
{
    private const float PORTRAIT = 540f / 960f;

    /// <summary>
    /// At 1920 by 1080 the full height allows a width of 607.5, rounded to 608, leaving 656 on each
    /// side. At 540 by 1200 the width is the limit, so the spare 240 is split above and below.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 656, 0, 608, 1080)]
    [InlineData(1280, 1024, 352, 0, 576, 1024)]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(540, 1200, 0, 120, 540, 960)]
    public void Fit_IsTheLargestCentredPortraitBox(int windowWidth, int windowHeight, int x, int y, int width, int height)
    {
        Assert.Equal(new Letterbox(x, y, width, height), Letterbox.Fit(windowWidth, windowHeight, PORTRAIT));
    }

    [Fact]
    public void FromWindow_MapsTheBoxCornersOntoTheGamesCorners()
    {
        var box = Letterbox.Fit(1920, 1080, PORTRAIT);

        // Window y runs down and game y runs up, so the box's top-left corner maps to y 1080.
        // Points outside the box are not clamped, hence -656.
        Assert.Equal(new Vector2(0f, 1080f), box.FromWindow(new Vector2(656f, 0f)));
        Assert.Equal(new Vector2(608f, 0f), box.FromWindow(new Vector2(1264f, 1080f)));
        Assert.Equal(new Vector2(-656f, 540f), box.FromWindow(new Vector2(0f, 540f)));
    }
}
