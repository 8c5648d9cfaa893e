/*
 * Drives the screens after a lost level: the last-chance popup with its countdown, and the failure
 * panel with restart, skip and gems. Tests start from Lost or a bare ScreensRig, press buttons by
 * method call or tap, move time with Step and Run, and settle ads with FinishRewarded. Outcomes
 * are read from the panels and from the rig's flow, which keeps the calls made and the loss count.
 * Waiting times are computed from the Remote settings, so the tests follow those values.
 */
using Mossgrove.Game.Ads;
using Mossgrove.Game.Core;
using Mossgrove.Game.Tests.Settings;

namespace Mossgrove.Game.Tests.UI;

public sealed class LossScreensTests : FreshSettings
{
    /// <summary>
    /// Progress, score and ad readiness are set before FailureAction, because that call uses them
    /// to choose between the last chance and the failure panel.
    /// </summary>
    private static ScreensRig Lost(int field, int score, bool adReady)
    {
        var rig = new ScreensRig();
        rig.Flow.Player.CurrentField = field;
        rig.Flow.Player.Score = score;
        rig.Ads.RewardedReady = adReady;
        rig.Screens.FailureAction();
        rig.Step();
        return rig;
    }

    /// <summary>
    /// On field 0 a score of 10 is too little and 11 is enough, while field 1 qualifies with no
    /// score. Without a ready ad even field 2 with 50 points goes to the failure panel.
    /// </summary>
    [Theory]
    [InlineData(0, 10, true, false)]
    [InlineData(0, 11, true, true)]
    [InlineData(1, 0, true, true)]
    [InlineData(2, 50, false, false)]
    public void FailureAction_OffersLastChance_OnlyWithProgressAndAnAd(int field, int score, bool adReady, bool lastChance)
    {
        var rig = Lost(field, score, adReady);

        Assert.Equal(lastChance, rig.Screens.LastChancePopup.IsShown);
        Assert.Equal(!lastChance, rig.Screens.FailurePanel.IsShown);
        Assert.True(rig.Screens.IsLastChanceOrFailureShowing);
    }

    [Fact]
    public void LastChance_CountdownRunOut_FailsTheLevel()
    {
        var rig = Lost(field: 1, score: 0, adReady: true);
        var popup = rig.Screens.LastChancePopup;

        rig.Run(Remote.LevelFailedSecondChanceTime * 0.5f);
        // Half the time should leave the fill near 0.5. The range allows for time moving in whole
        // frames.
        Assert.InRange(popup.Fill.FillAmount, 0.45f, 0.55f);
        Assert.DoesNotContain("Failure", rig.Flow.Calls);

        // The second half plus 0.1 seconds carries the countdown just past its end, where Failure
        // must be called exactly once.
        rig.Run(Remote.LevelFailedSecondChanceTime * 0.5f + 0.1f);
        Assert.Equal(1, rig.Flow.Count("Failure"));
        Assert.False(popup.IsTimerOn);
        Assert.Equal(0f, popup.Fill.FillAmount);
        // The extra second gives the popup time to finish hiding before its object is expected to
        // be inactive.
        rig.Run(1f);
        Assert.False(popup.SceneObject.ActiveSelf);
        // Without a skip to offer the failure screen stays shut and the loss is counted.
        Assert.False(rig.Screens.FailurePanel.IsShown);
        Assert.Equal(1, rig.Flow.CountOfLose);
    }

    [Fact]
    public void LastChance_Countdown_StandsStillWhileTheGameIsPaused()
    {
        var rig = Lost(field: 1, score: 0, adReady: true);
        var popup = rig.Screens.LastChancePopup;
        rig.Run(Remote.LevelFailedSecondChanceTime * 0.5f);
        var fill = popup.Fill.FillAmount;
        // The pause works on the scene's own clock, so stopping it must also stop the countdown.
        var pause = new GamePause(rig.Scene.Clock, static () => null);

        pause.SetAway(true);
        // Steps far more frames than the countdown would need, so a timer that ignored the pause
        // would run out here.
        for (var frame = 0; frame < 60 / ScreensRig.FRAME; frame++)
        {
            rig.Step();
        }

        Assert.Equal(fill, popup.Fill.FillAmount);
        Assert.DoesNotContain("Failure", rig.Flow.Calls);
        pause.SetAway(false);
        // Half the time is enough after the pause, which shows that the countdown goes on from
        // where it stood and does not start over.
        rig.Run(Remote.LevelFailedSecondChanceTime * 0.5f + 0.1f);
        Assert.Equal(1, rig.Flow.Count("Failure"));
    }

    [Fact]
    public void LastChance_PaidAd_GivesOneMoreLife_AndStopsTheCountdown()
    {
        var rig = Lost(field: 1, score: 0, adReady: true);
        rig.Screens.OnLastChanceWatchAdsClick();
        // The ad is asked for but not yet answered. Running a second beyond the full countdown
        // proves that the click alone stopped the timer.
        rig.Run(Remote.LevelFailedSecondChanceTime + 1f);
        Assert.Equal(0, rig.Flow.Count("Failure"));
        Assert.Equal([RewardedPlacement.LAST_CHANCE], rig.Ads.RewardedRequests);

        rig.Ads.FinishRewarded(true);
        rig.Run(0.5f);

        Assert.Equal(1, rig.Flow.Count("ActivateLastChance"));
        Assert.False(rig.Screens.IsLastChanceOrFailureShowing);
    }

    [Fact]
    public void LastChance_NoThanks_IgnoredUntilItsDelay()
    {
        var rig = Lost(field: 1, score: 0, adReady: true);
        var noThanks = rig.Screens.LastChancePopup.NoThanks;

        // The handler is called directly because its button is still inactive and could not be
        // tapped. The call must change nothing before the delay has passed.
        rig.Screens.OnNoThanksClick();
        Assert.Equal(0, rig.Flow.Count("Failure"));
        Assert.False(noThanks.ActiveSelf);

        rig.Run(Remote.LevelFailedNoThanksTime + 0.1f);
        rig.Tap(noThanks);
        Assert.Equal(1, rig.Flow.Count("Failure"));
        Assert.False(rig.Screens.LastChancePopup.IsShown);
    }

    [Fact]
    public void LastChances_LimitedPerAttempt_AndOfferedAgainAfterRestart()
    {
        // With a limit of one, the paid ad uses up the attempt's only last chance, so the next
        // loss goes to the failure panel.
        Remote.LastChancesAmount = 1;
        var rig = Lost(field: 1, score: 0, adReady: true);
        rig.Screens.OnLastChanceWatchAdsClick();
        rig.Ads.FinishRewarded(true);

        rig.Screens.FailureAction();
        Assert.True(rig.Screens.FailurePanel.IsShown);
        Assert.False(rig.Screens.LastChancePopup.IsShown);

        // Restarting gives the allowance back. Field 1 is then set again so that the player has
        // the progress the offer requires.
        rig.Screens.OnLoseButtonClick();
        rig.Flow.Player.CurrentField = 1;
        rig.Screens.FailureAction();
        Assert.True(rig.Screens.LastChancePopup.IsShown);
    }

    /// <summary>
    /// The skip needs two counted losses and a ready ad together; one loss with an ad, or two
    /// without, is not enough.
    /// </summary>
    [Theory]
    [InlineData(0, true, false)]
    [InlineData(1, true, false)]
    [InlineData(2, true, true)]
    [InlineData(2, false, false)]
    public void FailurePanel_OffersSkip_AfterTheSecondLoss_WithAnAd(int losses, bool adReady, bool skipShown)
    {
        var rig = new ScreensRig();
        rig.Flow.CountOfLose = losses;
        rig.Ads.RewardedReady = adReady;

        Assert.True(rig.Screens.FailurePanel.SetActive(true, false));
        Assert.Equal(skipShown, rig.Screens.FailurePanel.SkipButton.ActiveSelf);
        // With the second argument true, SetActive answers whether there is a skip to offer. With
        // false it opens in each case: at one loss the first call gives true and this one false.
        Assert.Equal(skipShown, rig.Screens.FailurePanel.SetActive(true, true));
    }

    [Fact]
    public void FailurePanel_SkipOffer_ComesOnTheThirdOpening_AndAdvancesTheLevel()
    {
        var rig = new ScreensRig();
        rig.Ads.RewardedReady = true;
        rig.Flow.Player.CurrentLevel = 6;
        var failure = rig.Screens.FailurePanel;
        // Each round ends in a restart, which counts one loss. After two rounds the count is 2, so
        // the third opening is the first to meet the skip's condition. No progress is set, so the
        // ready ad does not bring up the last chance instead.
        for (var opening = 1; opening <= 2; opening++)
        {
            rig.Screens.FailureAction();
            rig.Step();
            Assert.False(failure.SkipButton.ActiveSelf);
            rig.Tap(rig.Find("ScreensCanvas/FailurePanel/Content/RestartButton"));
            rig.Run(0.5f);
        }

        rig.Screens.FailureAction();
        rig.Step();
        Assert.True(failure.SkipButton.ActiveInHierarchy);

        rig.Tap(failure.SkipButton);
        Assert.Equal([RewardedPlacement.SKIP_LEVEL], rig.Ads.RewardedRequests);
        rig.Ads.FinishRewarded(true);

        // A paid skip moves level 6 to 7 and clears the losses, so the new level starts without a
        // skip offer.
        Assert.Equal(7, rig.Flow.Player.CurrentLevel);
        Assert.Equal(0, rig.Flow.CountOfLose);
    }

    [Fact]
    public void FailurePanel_ShownAgainWhileHiding_StaysUp()
    {
        var rig = Lost(field: 0, score: 50, adReady: false);
        var failure = rig.Screens.FailurePanel;

        rig.Screens.HideFailureScreen();
        // One step leaves the hide under way when the panel is shown again. The later second would
        // let a leftover hide switch the object off, which must not happen.
        rig.Step();
        failure.SetActive(true, false);
        rig.Run(1f);

        Assert.True(failure.IsShown);
        Assert.True(failure.SceneObject.ActiveSelf);
    }

    [Fact]
    public void FailurePanel_Restart_CountsTheLoss_AndShowsTheStartPanels()
    {
        var rig = Lost(field: 0, score: 0, adReady: false);
        // The flag is cleared first, so finding it true afterwards proves that the restart set it.
        rig.Screens.IsShowStartPanels = false;

        rig.Screens.OnLoseButtonClick();
        rig.Run(0.5f);

        Assert.Equal(1, rig.Flow.CountOfLose);
        Assert.Equal(1, rig.Flow.Count("Failure"));
        Assert.True(rig.Screens.IsShowStartPanels);
        Assert.False(rig.Screens.FailurePanel.SceneObject.ActiveSelf);
    }

    [Fact]
    public void FailurePanel_GemsAd_AddsTheOfferedGems()
    {
        var rig = Lost(field: 0, score: 0, adReady: true);
        // The label and the payout are both checked against the same setting, so the player
        // receives the amount that was shown.
        Assert.Equal("+" + Remote.GemsForRewardedAd, rig.Screens.FailurePanel.GemsText.Value);

        rig.Screens.FailureWatchAdsButtonClick();
        rig.Ads.FinishRewarded(true);
        rig.Run(4f);

        Assert.Equal(Remote.GemsForRewardedAd, rig.Flow.Player.Gems);
    }
}
