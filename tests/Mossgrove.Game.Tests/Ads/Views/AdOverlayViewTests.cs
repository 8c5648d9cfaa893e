/*
 * Tests the overlay that an ad puts over the game: when it shows, what its countdown says, when it
 * can be closed and what the reward listener hears. xUnit makes a new instance for each case, so
 * the rig, its clock and the listener start fresh. The tests open an ad, run scene time forward,
 * tap, then read the overlay view and the network's Overlay, which is null once the ad is closed.
 */
using System.Numerics;
using Mossgrove.Game.Ads;
using Mossgrove.Game.Ads.Desktop;
using Mossgrove.Game.Ads.Views;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.Tests.Ads.Views;

public sealed class AdOverlayViewTests
{
    private readonly AdViewsRig _rig = new();
    private readonly RecordingRewardListener _listener = new();

    [Theory]
    [InlineData(AdFormat.REWARDED)]
    [InlineData(AdFormat.INTERSTITIAL)]
    public void Overlay_ShowsWhileAdIsUp_AndHidesWhenClosed(AdFormat format)
    {
        Assert.False(_rig.Overlay.Content.ActiveSelf);

        _rig.Show(format);
        _rig.Run(AdsTestRig.FRAME);
        Assert.True(_rig.Overlay.Content.ActiveInHierarchy);
        Assert.True(_rig.Overlay.Canvas.SortOrder > _rig.GameCanvas.SortOrder);

        // The rewarded delay serves both formats, so it has to cover the interstitial's wait too,
        // or the tap would come before closing is allowed.
        _rig.Run(AdsTestRig.QuickReliableNetwork.RewardedCloseAfterSeconds);
        _rig.Tap(_rig.Overlay.CloseButton.SceneObject);

        Assert.Null(_rig.Ads.Network.Overlay);
        Assert.False(_rig.Overlay.Content.ActiveSelf);
    }

    /// <summary>
    /// Seconds left are rounded up: a rewarded ad at 4.5 has 15 - 4.5 = 10.5 left and reads 11, and
    /// an interstitial at 4.5 has 0.5 left and reads 1. A null countdown means the pill is hidden.
    /// </summary>
    [Theory]
    [InlineData(AdFormat.REWARDED, 0.125f, "Reward in 15", false)]
    [InlineData(AdFormat.REWARDED, 4.5f, "Reward in 11", false)]
    [InlineData(AdFormat.REWARDED, 5f, "Reward in 10", true)]
    [InlineData(AdFormat.REWARDED, 15f, "Reward earned!", true)]
    [InlineData(AdFormat.INTERSTITIAL, 0.125f, "Skip in 5", false)]
    [InlineData(AdFormat.INTERSTITIAL, 4.5f, "Skip in 1", false)]
    [InlineData(AdFormat.INTERSTITIAL, 5f, null, true)]
    public void Countdown_FollowsAdTimings_AndCloseButtonAppearsWhenAllowed(AdFormat format, float elapsed, string? countdown, bool closeShown)
    {
        _rig.Show(format);
        _rig.Run(elapsed);

        var pill = _rig.Overlay.CountdownText.SceneObject.Transform.Parent!.SceneObject;
        Assert.Equal(countdown is not null, pill.ActiveSelf);
        if (countdown is not null)
        {
            Assert.Equal(countdown, _rig.Overlay.CountdownText.Value);
        }

        Assert.Equal(closeShown, _rig.Overlay.CloseButton.SceneObject.ActiveSelf);
    }

    [Fact]
    public void CloseButton_IgnoredUntilAllowed_ThenEarlyCloseTellsTheListenerNothing()
    {
        _rig.Ads.Manager.ShowRewardedAd(RewardedPlacement.GIFT, _listener);
        _rig.Run(4.5f);

        // Tap aims at the button's rect even while it is hidden, so this presses where it will
        // appear, half a second too soon.
        _rig.Tap(_rig.Overlay.CloseButton.SceneObject);
        Assert.NotNull(_rig.Ads.Network.Overlay);
        Assert.Empty(_listener.Results);

        _rig.Run(0.5f);
        _rig.Tap(_rig.Overlay.CloseButton.SceneObject);
        // Runs beyond the 15 second reward point, so a reward still pending after the close would
        // show up in Results.
        _rig.Run(15f);

        Assert.Null(_rig.Ads.Network.Overlay);
        Assert.Empty(_listener.Results);
        _rig.Ads.Manager.ShowRewardedAd(RewardedPlacement.GIFT, _listener);
        Assert.NotNull(_rig.Ads.Network.Overlay);
    }

    [Fact]
    public void WatchedToEnd_ReportsOneSuccess_AndCloseAddsNoSecondResult()
    {
        _rig.Ads.Manager.ShowRewardedAd(RewardedPlacement.GIFT, _listener);
        _rig.Run(15f);
        Assert.Equal([true], _listener.Results);

        _rig.Tap(_rig.Overlay.CloseButton.SceneObject);
        _rig.Run(1f);

        Assert.False(_rig.Overlay.Content.ActiveSelf);
        Assert.Equal([true], _listener.Results);
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.04f, 0.03f)]
    [InlineData(0.96f, 0.97f)]
    public void Backdrop_BlocksPressesOnGameButtonBeneath(float x, float y)
    {
        var clicks = 0;
        var underneath = _rig.Scene.CreateObject("GameButton", _rig.GameCanvas.Transform);
        underneath.AddComponent<RectTransform>().Stretch();
        underneath.AddComponent<Image>();
        underneath.AddComponent<Button>().OnClick.AddListener(() => clicks++);
        var point = _rig.ScreenSize * new Vector2(x, y);
        _rig.Tap(point);
        // Control tap: without the overlay the button gets the click, so the unchanged count later
        // is due to the ad.
        Assert.Equal(1, clicks);

        _rig.Show(AdFormat.INTERSTITIAL);
        _rig.Run(AdsTestRig.FRAME);
        _rig.Tap(point);

        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// The text changes with the rounded seconds left: 14.75 and then 14.25 both read 15, and 13.75
    /// reads 14, which costs one render. The close button, due at 5 seconds, does not appear during
    /// the three readings.
    /// </summary>
    [Fact]
    public void SteadyFrames_RenderNoPicturesAgain_AndEachCountdownTickRendersOneText()
    {
        _rig.Show(AdFormat.REWARDED);
        _rig.Run(0.25f);
        var first = RenderShownGraphics();

        _rig.Run(0.5f);
        var steady = RenderShownGraphics();
        _rig.Run(0.5f);
        var ticked = RenderShownGraphics();

        Assert.Equal(first, steady);
        Assert.Equal(steady + 1, ticked);
    }

    /// <summary>
    /// RenderCount keeps adding up, so callers compare sums rather than expect zero for an idle
    /// frame.
    /// </summary>
    private int RenderShownGraphics()
    {
        var renders = 0;
        foreach (var graphic in _rig.Overlay.Content.GetComponentsInChildren<Graphic>())
        {
            graphic.Prepare();
            renders += graphic.RenderCount;
        }

        return renders;
    }
}
