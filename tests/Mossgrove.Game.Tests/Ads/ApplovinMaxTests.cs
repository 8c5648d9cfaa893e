/*
 * Tests the mediation wrapper below the manager, so pacing plays no part. AdsTestRig supplies a
 * wrapper already set up on a simulated network; the tests change that network's failure rate or
 * call the wrapper directly, then look at its readiness, retry counters, callbacks and log lines.
 */
using Mossgrove.Game.Ads;
using Mossgrove.Game.Ads.Desktop;
using Mossgrove.Platform.Services;

namespace Mossgrove.Game.Tests.Ads;

public sealed class ApplovinMaxTests
{
    [Fact]
    public void FailedLoads_AreRetriedWithGrowingDelays_UntilNetworkRecovers()
    {
        using var log = new LogCapture();
        // Loads that end without delay leave only the retry delay between two failures.
        var rig = new AdsTestRig(AdsTestRig.QuickReliableNetwork with { LoadSeconds = 0f, FailureRate = 1f });
        var failures = new List<double>();
        rig.Network.AdLoadFailed += (format, _) =>
        {
            // Rewarded loads fail and retry on their own counter; mixing them in would spoil the
            // gaps.
            if (format == AdFormat.INTERSTITIAL)
            {
                failures.Add(rig.Now);
            }
        };

        rig.RunUntilTime(300);

        // The gaps add up to 254 s and the next retry would come at about 318, so 300 s hold nine
        // failures.
        float[] expectedGaps = [2, 4, 8, 16, 32, 64, 64, 64];
        Assert.Equal(expectedGaps.Length + 1, failures.Count);
        for (var i = 0; i < expectedGaps.Length; i++)
        {
            // A retry can only happen on a frame, hence up to two frames of lateness and no
            // earliness.
            Assert.InRange(failures[i + 1] - failures[i], expectedGaps[i], expectedGaps[i] + 2 * AdsTestRig.FRAME);
        }

        Assert.True(log.Contains(LogLevel.Warning, "Interstitial failed to load with error code: " + DesktopAdNetwork.ERROR_NO_FILL));
        Assert.False(rig.Mediation.IsIntersititalReady());

        rig.Network.Settings = rig.Network.Settings with { FailureRate = 0f };
        // Outlasts the longest delay of 64 s, so a retry falls within it wherever the wait stood.
        // A successful load sets the counters back to 0.
        rig.Run(65f);
        Assert.True(rig.Mediation.IsIntersititalReady());
        Assert.True(rig.Mediation.IsRewardedAdReady("GIFT"));
        Assert.Equal(0, rig.Mediation.InterstitialRetryAttempt);
        Assert.Equal(0, rig.Mediation.RewardedRetryAttempt);
    }

    [Fact]
    public void RetryDelay_DoublesFromTwoSeconds_AndCapsAtSixtyFour()
    {
        // The delay is 2 to the power of the attempt: 3 gives 8, 6 gives 64. Attempt 50 checks
        // that huge powers stay capped.
        int[] attempts = [1, 2, 3, 4, 5, 6, 7, 50];
        float[] expected = [2, 4, 8, 16, 32, 64, 64, 64];

        Assert.Equal(expected, Array.ConvertAll(attempts, ApplovinMax.RetryDelaySeconds));
    }

    [Fact]
    public void ShowRewardedAd_ReportsFailure_WhenAnotherAdIsOnScreen()
    {
        var rig = new AdsTestRig();
        rig.Run(1f);
        rig.Mediation.ShowInterstitial("LEVEL_COMPLETED");
        var results = new List<bool>();

        // The wrapper answers false at once through the callback, and sends no start event for an
        // ad that never opened.
        rig.Mediation.ShowRewardedAd("GIFT", results.Add);

        Assert.Equal(AdFormat.INTERSTITIAL, rig.Network.Overlay?.Format);
        Assert.Equal([false], results);
        Assert.DoesNotContain(rig.Events.Events, e => e.Name == ApplovinMax.REWARDED_START_EVENT);
    }

    [Fact]
    public void Setup_IsIgnored_WhenWrapperIsAlreadySetUp()
    {
        using var log = new LogCapture();
        var rig = new AdsTestRig();
        var other = new DesktopAdNetwork(AdsTestRig.QuickReliableNetwork);

        // The second call must keep the first network and only log a warning.
        rig.Mediation.Setup(other, new RecordingVelkorEventSender());

        Assert.Same(rig.Network, rig.Mediation.Network);
        Assert.True(log.Contains(LogLevel.Warning, "already set up"));
    }
}
