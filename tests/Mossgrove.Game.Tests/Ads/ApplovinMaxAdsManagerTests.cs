/*
 * Drives the ads manager through the full stack of AdsTestRig, with real pacing, mediation and a
 * simulated network. Tests step the scene to a chosen time, ask the manager for an ad and read the
 * outcome from the network's overlay, the listener's results or the recorded events. An ad stays
 * up until the test calls CloseOverlay, which succeeds only once closing is allowed. The rig skips
 * the first-launch grace unless asked for it, so interstitials are normally held back for 30 s
 * after the start.
 */
using Mossgrove.Game.Settings;
using Mossgrove.Game.Data;
using Mossgrove.Game.Ads;
using Mossgrove.Game.Ads.Desktop;
using Mossgrove.Platform.Storage;

namespace Mossgrove.Game.Tests.Ads;

public sealed class ApplovinMaxAdsManagerTests
{
    [Fact]
    public void ShowInterstitialAd_ShowsOnlyOutsidePacingWindows()
    {
        var rig = new AdsTestRig();
        rig.Run(1f);
        // Ready means loaded, not allowed: the ad is in after 0.5 s, yet the request at 1 s shows
        // nothing because the 30 s app grace still runs.
        Assert.True(rig.Manager.CheckInterstitialIsReady(InterstitialPlacement.LEVEL_COMPLETED));

        rig.Manager.ShowInterstitialAd(InterstitialPlacement.LEVEL_COMPLETED);
        Assert.Null(rig.Network.Overlay);

        rig.RunUntilTime(31);
        rig.Manager.ShowInterstitialAd(InterstitialPlacement.BALL_SHOP_CLOSED);
        Assert.Equal(AdFormat.INTERSTITIAL, rig.Network.Overlay?.Format);

        rig.Run(5f);
        Assert.True(rig.Network.CloseOverlay());
        // The clock now stands near 37, well inside the 35 s gap that began with the ad shown at
        // 31.
        rig.Run(1f);
        rig.Manager.ShowInterstitialAd(InterstitialPlacement.LEVEL_COMPLETED_NEXT);
        Assert.Null(rig.Network.Overlay);
        // The two refused requests must leave no events behind.
        Assert.Equal(
            [(ApplovinMax.INTERSTITIAL_START_EVENT, "BALL_SHOP_CLOSED"), (ApplovinMax.INTERSTITIAL_SHOWN_EVENT, "BALL_SHOP_CLOSED")],
            rig.Events.Events);
    }

    [Fact]
    public void ShowInterstitialAd_StartsGap_WhenPacingPassesWithoutLoadedAd()
    {
        // No load succeeds at first, so the request at 31 passes pacing but finds no ad. It still
        // starts the 35 s gap, which ends at 66.
        var rig = new AdsTestRig(AdsTestRig.QuickReliableNetwork with { FailureRate = 1f });
        rig.RunUntilTime(31);
        rig.Manager.ShowInterstitialAd(InterstitialPlacement.FAILURE_RESTART_LEVEL);
        Assert.Null(rig.Network.Overlay);

        rig.Network.Settings = rig.Network.Settings with { FailureRate = 0f };
        rig.RunUntilTime(63);
        // Proves an ad is loaded by now, so the refusal at 63 comes from the gap (32 s passed) and
        // not from an empty network. At 66.5, 35.5 s have passed and it shows.
        Assert.True(rig.Manager.CheckInterstitialIsReady(InterstitialPlacement.FAILURE_RESTART_LEVEL));
        rig.Manager.ShowInterstitialAd(InterstitialPlacement.FAILURE_RESTART_LEVEL);
        Assert.Null(rig.Network.Overlay);

        rig.RunUntilTime(66.5);
        rig.Manager.ShowInterstitialAd(InterstitialPlacement.FAILURE_RESTART_LEVEL);
        Assert.NotNull(rig.Network.Overlay);
    }

    [Fact]
    public void Init_GrantsFirstLaunchGrace_OnlyOnFirstRunOfInstallation()
    {
        var rig = new AdsTestRig(firstLaunch: true);
        Assert.True(rig.Manager.Pacing!.FirstLaunch);
        // The default of -1 tells a stored 0 from a missing key: Init itself must have written the
        // value.
        Assert.Equal(0, rig.Preferences.GetInt(AdsManagerData.ADS_FIRST_LAUNCH_KEY, -1));

        // A second manager on the same preferences plays the next run of the installation.
        var secondRun = rig.Scene.CreateObject("SecondRun").AddComponent<ApplovinMaxAdsManager>();
        secondRun.Configure(rig.Mediation, rig.Preferences, new RemoteGameConfig());
        secondRun.Init();
        Assert.False(secondRun.Pacing!.FirstLaunch);
    }

    /// <summary>
    /// Both watch times are past the 5 s close button, but only 15 s earns the reward. Closing at 6
    /// s leaves the listener without any call, not with false.
    /// </summary>
    [Theory]
    [InlineData(15f, true)]
    [InlineData(6f, false)]
    public void ShowRewardedAd_ReportsOnlyAReward_AndTakesTheNextRequestEitherWay(float watchSeconds, bool expectedReward)
    {
        var rig = new AdsTestRig();
        var listener = new RecordingRewardListener();
        rig.Run(1f);

        // Shown at 1 s, inside the app grace: pacing holds back interstitials, not rewarded ads.
        rig.Manager.ShowRewardedAd(RewardedPlacement.LAST_CHANCE, listener);
        rig.Run(watchSeconds);
        Assert.True(rig.Network.CloseOverlay());
        // Leaves time for the next ad to load, so the second request shows that the first one's
        // pending state was cleared.
        rig.Run(1f);

        Assert.Equal(expectedReward ? [true] : [], listener.Results);
        Assert.Equal(
            [(ApplovinMax.REWARDED_START_EVENT, "LAST_CHANCE"), (ApplovinMax.REWARDED_SHOWN_EVENT, "LAST_CHANCE")],
            rig.Events.Events);
        rig.Manager.ShowRewardedAd(RewardedPlacement.GIFT, listener);
        Assert.Equal("GIFT", rig.Network.Overlay?.Placement);
    }

    [Fact]
    public void ShowRewardedAd_TellsTheListenerNothing_WhenNoAdIsLoaded()
    {
        var rig = new AdsTestRig(AdsTestRig.QuickReliableNetwork with { FailureRate = 1f });
        var listener = new RecordingRewardListener();
        rig.Run(1f);

        rig.Manager.ShowRewardedAd(RewardedPlacement.GIFT, listener);
        // Longer than a whole 15 s ad, so a late answer would be caught too.
        rig.Run(20f);

        Assert.Null(rig.Network.Overlay);
        Assert.Empty(listener.Results);
    }

    [Fact]
    public void ShowRewardedAd_RefusesSecondRequest_WithoutTakingFirstOnesResult()
    {
        var rig = new AdsTestRig();
        var first = new RecordingRewardListener();
        var second = new RecordingRewardListener();
        rig.Run(1f);

        rig.Manager.ShowRewardedAd(RewardedPlacement.GIFT, first);
        // The first ad is still on screen. The second listener must neither replace the first nor
        // receive its reward.
        rig.Manager.ShowRewardedAd(RewardedPlacement.GEMS_FOR_ADS, second);
        rig.Run(15f);
        rig.Network.CloseOverlay();

        Assert.Equal([true], first.Results);
        Assert.Empty(second.Results);
    }

    [Fact]
    public void AdsManager_WithoutMediation_IsNeverReady_AndRewardedComesToNothing()
    {
        var rig = new AdsTestRig();
        var manager = rig.Scene.CreateObject("Offline").AddComponent<ApplovinMaxAdsManager>();
        // With null for the mediation each call must still return quietly, and the listener hears
        // nothing, not even a failure.
        manager.Configure(null, PreferenceStore.InMemory(), new RemoteGameConfig());
        manager.Init();
        var listener = new RecordingRewardListener();

        manager.ShowRewardedAd(RewardedPlacement.SKIP_LEVEL, listener);
        manager.ShowInterstitialAd(InterstitialPlacement.LEVEL_COMPLETED);
        manager.SetBannerAdsEnabled(true);

        Assert.False(manager.CheckRewardedIsReady(RewardedPlacement.SKIP_LEVEL));
        Assert.False(manager.CheckInterstitialIsReady(InterstitialPlacement.LEVEL_COMPLETED));
        Assert.Empty(listener.Results);
    }

    [Fact]
    public void ShowRewardedAd_BlocksInterstitials_ForRewardedGapAfterDismissal()
    {
        var rig = new AdsTestRig();
        rig.RunUntilTime(40);
        rig.Manager.ShowRewardedAd(RewardedPlacement.VICTORY_GEMS, new RecordingRewardListener());
        rig.Run(15f);
        rig.Network.CloseOverlay();
        // The ad ran from 40 to 55 and the 45 s gap counts from its closing. Counted from its
        // opening, the request 44.5 s after closing would already be 59.5 s in and would pass.
        var dismissedAt = rig.Now;

        rig.RunUntilTime(dismissedAt + 44.5);
        rig.Manager.ShowInterstitialAd(InterstitialPlacement.LEVEL_COMPLETED);
        Assert.Null(rig.Network.Overlay);

        rig.RunUntilTime(dismissedAt + 45.5);
        rig.Manager.ShowInterstitialAd(InterstitialPlacement.LEVEL_COMPLETED);
        Assert.Equal(AdFormat.INTERSTITIAL, rig.Network.Overlay?.Format);
    }

    [Fact]
    public void SetBannerAdsEnabled_ShowsAndHidesBottomStrip()
    {
        var rig = new AdsTestRig();

        // The banner is not paced: it appears at time 0, before a single frame has been stepped.
        rig.Manager.SetBannerAdsEnabled(true);
        Assert.True(rig.Network.Banner.Visible);
        rig.Manager.SetBannerAdsEnabled(false);
        Assert.False(rig.Network.Banner.Visible);
    }
}
