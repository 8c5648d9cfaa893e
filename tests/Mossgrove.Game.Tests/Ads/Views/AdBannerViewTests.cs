/*
 * Checks that the banner strip follows the ad network's banner state at four window sizes. The
 * test changes the state through the mediation and runs one frame before each look at the strip.
 */
using Mossgrove.Game.Ads.Views;

namespace Mossgrove.Game.Tests.Ads.Views;

public sealed class AdBannerViewTests
{
    [Theory]
    [InlineData(540f, 960f)]
    [InlineData(1080f, 1920f)]
    [InlineData(900f, 1200f)]
    [InlineData(540f, 1200f)]
    public void Banner_FollowsBannerState_AsFullWidthStripAtBottom(float width, float height)
    {
        var rig = new AdViewsRig(width, height);
        var banner = AdBannerViewBuilder.Build(rig.GameCanvas, rig.Ads.Network);
        rig.Run(AdsTestRig.FRAME);
        Assert.False(banner.Strip.ActiveSelf);

        rig.Ads.Mediation.ShowBanner();
        rig.Run(AdsTestRig.FRAME);
        Assert.True(banner.Strip.ActiveInHierarchy);
        var rect = banner.Strip.GetComponent<Mossgrove.Platform.UI.RectTransform>()!.ScreenRect;
        Assert.Equal(0f, rect.X, 3);
        // Screen Y grows upward, so 0 is the window's bottom edge.
        Assert.Equal(0f, rect.Y, 3);
        Assert.Equal(width, rect.Width, 3);
        // HEIGHT is in canvas units, and Scale turns it into the pixels of ScreenRect.
        Assert.Equal(AdBannerViewBuilder.HEIGHT * rig.GameCanvas.Scale, rect.Height, 3);

        rig.Ads.Mediation.HideBanner();
        rig.Run(AdsTestRig.FRAME);
        Assert.False(banner.Strip.ActiveSelf);
    }
}
