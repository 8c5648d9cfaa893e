/*
 * Checks that the banner manager passes on only changes: of six calls, the start, the first
 * switch-off and the next level after it reach the ads manager.
 */
using Mossgrove.Game.Ads;

namespace Mossgrove.Game.Tests.Ads;

public sealed class BannerManagerTests
{
    [Fact]
    public void BannerManager_ChangesBanner_OnlyWhenWantedStateDiffers()
    {
        var ads = new FakeAdsManager();
        var banner = new BannerManager(ads);

        banner.OnStart();
        banner.SetBannerEnabled(true);
        banner.OnNextLevel();
        banner.SetBannerEnabled(false);
        banner.SetBannerEnabled(false);
        banner.OnNextLevel();

        Assert.Equal([true, false, true], ads.BannerCalls);
        Assert.True(banner.LastEnabledValue);
    }
}
