/*
 * Covers the two ads managers that work without a network: one logs each request and grants
 * rewards immediately, the other is never ready and grants nothing. Both are called directly with
 * a recording listener, with no scene or clock to step.
 */
using Mossgrove.Game.Ads;
using Mossgrove.Platform.Services;

namespace Mossgrove.Game.Tests.Ads;

public sealed class FallbackAdsManagerTests
{
    [Fact]
    public void DebugAdsManager_LogsEachRequest_AndPaysAtOnce()
    {
        using var log = new LogCapture();
        var ads = new DebugAdsManager();
        var listener = new RecordingRewardListener();

        // The listener is answered inside this call, so its result can be checked without waiting.
        ads.ShowRewardedAd(RewardedPlacement.LEADERBORD_DOUBLE, listener);
        ads.ShowInterstitialAd(InterstitialPlacement.CHARACTER_SHOP_CLOSED);
        ads.SetBannerAdsEnabled(false);

        Assert.Equal([true], listener.Results);
        Assert.True(ads.CheckRewardedIsReady(RewardedPlacement.GIFT));
        // The log is shared with tests running in parallel, so only this manager's lines are compared.
        Assert.Equal(
            ["ADS: Rewarded, LEADERBORD_DOUBLE", "ADS: Interstitial, CHARACTER_SHOP_CLOSED", "ADS: Banner, False"],
            log.Messages(LogLevel.Information).Where(static m => m.StartsWith("ADS: ", StringComparison.Ordinal)));
    }

    [Fact]
    public void PlexiAdsManager_IsNeverReady_AndRewardedComesToNothing()
    {
        var ads = new PlexiAdsManager();
        var listener = new RecordingRewardListener();

        ads.ShowRewardedAd(RewardedPlacement.GIFT, listener);

        Assert.False(ads.CheckRewardedIsReady(RewardedPlacement.GIFT));
        Assert.False(ads.CheckInterstitialIsReady(InterstitialPlacement.LEVEL_COMPLETED));
        // An empty list, not one holding false: the listener is not told of the refusal.
        Assert.Empty(listener.Results);
    }
}
