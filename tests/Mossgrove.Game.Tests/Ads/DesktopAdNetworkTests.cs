/*
 * Tests the simulated ad network by itself, with time passed straight to Update and no scene.
 * LoadedNetwork supplies one with an ad ready; tests then show it, advance it and read the overlay
 * or the raised events.
 */
using Mossgrove.Game.Ads.Desktop;
using Mossgrove.Platform.Services;

namespace Mossgrove.Game.Tests.Ads;

public sealed class DesktopAdNetworkTests
{
    /// <summary>
    /// The countdown rounds up: 15 - 4.5 = 10.5 reads 11. A rewarded ad may be closed from 5 s with
    /// 10 still to go, an interstitial only at its end, and CloseOverlay obeys the same rule as the
    /// button.
    /// </summary>
    [Theory]
    [InlineData(AdFormat.REWARDED, 0f, 15, false)]
    [InlineData(AdFormat.REWARDED, 4.5f, 11, false)]
    [InlineData(AdFormat.REWARDED, 5f, 10, true)]
    [InlineData(AdFormat.REWARDED, 15f, 0, true)]
    [InlineData(AdFormat.INTERSTITIAL, 4.5f, 1, false)]
    [InlineData(AdFormat.INTERSTITIAL, 5f, 0, true)]
    public void Overlay_CountsDownAndShowsCloseButton_WhenAllowed(AdFormat format, float elapsed, int countdown, bool closeVisible)
    {
        var network = LoadedNetwork(format);

        network.Show(format, "GIFT");
        network.Update(elapsed);

        var overlay = network.Overlay!;
        Assert.Equal(countdown, overlay.CountdownSeconds);
        Assert.Equal(closeVisible, overlay.CloseButtonVisible);
        Assert.Equal(closeVisible, network.CloseOverlay());
    }

    [Theory]
    [InlineData(14.5f, 0)]
    [InlineData(15f, 1)]
    [InlineData(40f, 1)]
    public void RewardReceived_IsRaisedOnce_WhenWatchedToEnd(float watched, int expectedRewards)
    {
        var network = LoadedNetwork(AdFormat.REWARDED);
        var rewards = 0;
        network.RewardReceived += () => rewards++;

        network.Show(AdFormat.REWARDED, "GIFT");
        // Half-second steps add up exactly in a float, so 14.5 stops one step short of the reward.
        // At 40 the ad is still open, and the further 25 s must not pay again.
        for (var t = 0f; t < watched; t += 0.5f)
        {
            network.Update(0.5f);
        }

        Assert.Equal(expectedRewards, rewards);
    }

    [Fact]
    public void Show_FailsToDisplay_WhenNoAdIsLoaded()
    {
        var network = new DesktopAdNetwork(AdsTestRig.QuickReliableNetwork);
        var failures = new List<AdFormat>();
        network.AdDisplayFailed += (format, _) => failures.Add(format);

        // Without a Load first, the failure is raised as an event, not thrown, and no overlay
        // opens.
        network.Show(AdFormat.INTERSTITIAL, "LEVEL_COMPLETED");

        Assert.Null(network.Overlay);
        Assert.Equal([AdFormat.INTERSTITIAL], failures);
    }

    /// <summary>The stand-in's fills are not the game's business: they draw apart from the levels' generator.</summary>
    [Fact]
    public void Loads_ThatMayFail_LeaveTheLevelGeneratorsSequenceAlone()
    {
        // A rate between 0 and 1 leaves each load's outcome to chance.
        var settings = AdsTestRig.QuickReliableNetwork with { FailureRate = 0.5f };
        GlobalRandom.InitState(5);
        var untouched = GlobalRandom.Range(0, 1_000_000);

        // Same seed again: one draw by the loads from the shared generator would shift the
        // sequence, and the wide range makes a chance match very unlikely.
        GlobalRandom.InitState(5);
        for (var i = 0; i < 10; i++)
        {
            var network = new DesktopAdNetwork(settings);
            network.Load(AdFormat.REWARDED);
            network.Update(settings.LoadSeconds);
        }

        Assert.Equal(untouched, GlobalRandom.Range(0, 1_000_000));
    }

    private static DesktopAdNetwork LoadedNetwork(AdFormat format)
    {
        var network = new DesktopAdNetwork(AdsTestRig.QuickReliableNetwork);
        network.Load(format);
        network.Update(AdsTestRig.QuickReliableNetwork.LoadSeconds);
        // Fails here, not in the calling test, if the load did not finish.
        Assert.True(network.IsReady(format));
        return network;
    }
}
