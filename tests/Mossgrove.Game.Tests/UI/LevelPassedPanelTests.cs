/*
 * Checks the classic win screen's rewards: what a level pays, how a watched ad doubles it, and
 * when the player may continue. Won builds the rig in the needed order, then tests click through
 * the screen's handlers, finish the ad through the fake ads and let time run before reading the
 * balance. The player starts with no gems, so the final balance is exactly what the screen paid.
 */
using Mossgrove.Game.Ads;
using Mossgrove.Game.Tests.Settings;

namespace Mossgrove.Game.Tests.UI;

public sealed class LevelPassedPanelTests : FreshSettings
{
    /// <summary>
    /// Seconds to let pass before reading the balance, so that a late or repeated payment would
    /// show up too.
    /// </summary>
    private const float GEMS_LANDED = 4f;

    /// <summary>
    /// The field count and bonus values are set before OnLevelCompleted, because the reward is
    /// worked out from what holds at that moment. Ad readiness is set before the popup opens, since
    /// it decides whether doubling is offered.
    /// </summary>
    private static ScreensRig Won(int fields, bool adReady, bool bonus = false, int bonusGems = 0)
    {
        Remote.UseLeagueLeaderboard = false;
        var rig = new ScreensRig();
        rig.Flow.CurrentLevelFieldCount = fields;
        rig.Flow.IsCurrentLevelBonus = bonus;
        rig.Flow.IsBonusLevel = bonus;
        rig.Flow.Player.GemsFromBonusLevel = bonusGems;
        rig.Flow.Events.OnLevelCompleted();
        rig.Ads.RewardedReady = adReady;
        rig.Screens.SetLevelCompletePopupActive(true);
        rig.Step();
        return rig;
    }

    [Fact]
    public void Continue_AppearsOnlyAfterNoThanksTime_WhileDoublingOffered()
    {
        var rig = Won(fields: 5, adReady: true);
        var panel = rig.Screens.LevelPassedPanel;
        var noThanks = panel.Widgets.NoThanks;

        // Stops 0.1 seconds short of the limit, where a click on continue must be ignored. The
        // later 0.2 seconds pass it by 0.1, and the button appears.
        rig.Run(Remote.LevelCompletedNoThanksTime - 0.1f);
        rig.Screens.LevelPassedPlayNextLevelButtonClick();
        Assert.False(noThanks.ActiveSelf);
        Assert.Equal(0, rig.Flow.Count("PlayNextLevel"));

        rig.Run(0.2f);
        Assert.True(noThanks.ActiveInHierarchy);
        rig.Tap(noThanks);
        Assert.Equal(["PlayNextLevel", "JumpToTheNext"], rig.Flow.Calls.Where(c => c is "PlayNextLevel" or "JumpToTheNext"));
        // One interstitial request comes from finishing the level and a second from moving on, in
        // this order.
        Assert.Equal([InterstitialPlacement.LEVEL_COMPLETED, InterstitialPlacement.LEVEL_COMPLETED_NEXT], rig.Ads.Interstitials);
    }

    /// <summary>
    /// Two fields pay 3 gems and five pay 5. An ad that is merely ready changes nothing; watching
    /// it turns 5 into 10.
    /// </summary>
    [Theory]
    [InlineData(2, false, false, 3)]
    [InlineData(5, false, false, 5)]
    [InlineData(5, true, false, 5)]
    [InlineData(5, true, true, 10)]
    public void Next_CreditsRewardOnce(int fields, bool adReady, bool watchAd, int expectedGems)
    {
        var rig = Won(fields, adReady);
        if (watchAd)
        {
            rig.Screens.OnLevelPassedAdsWatchButtonClick();
            rig.Ads.FinishRewarded(true);
        }

        // With an ad on offer, continue is refused until this time has passed, so clicking sooner
        // would pay nothing.
        rig.Run(Remote.LevelCompletedNoThanksTime + 0.1f);
        rig.Screens.LevelPassedPlayNextLevelButtonClick();
        // A double click must neither pay again nor start a second level.
        rig.Screens.LevelPassedPlayNextLevelButtonClick();
        rig.Run(GEMS_LANDED);

        Assert.Equal(expectedGems, rig.Flow.Player.Gems);
        Assert.Equal(1, rig.Flow.Count("PlayNextLevel"));
    }

    [Fact]
    public void Reward_CountsTheWonLevelsFields_NotTheNextLevels()
    {
        Remote.UseLeagueLeaderboard = false;
        var rig = new ScreensRig();
        rig.Flow.CurrentLevelFieldCount = 4;
        rig.Flow.Events.OnLevelCompleted();
        // By the time the screen opens the count already belongs to another level; 4 is paid and
        // not 8.
        rig.Flow.CurrentLevelFieldCount = 8;
        rig.Screens.SetLevelCompletePopupActive(true);
        rig.Screens.LevelPassedPlayNextLevelButtonClick();
        rig.Run(GEMS_LANDED);

        Assert.Equal(4, rig.Flow.Player.Gems);
    }

    [Fact]
    public void DoublingAd_PaysOnce_WhenItsResultArrivesTwice()
    {
        var rig = Won(fields: 5, adReady: true);
        rig.Screens.OnLevelPassedAdsWatchButtonClick();
        var panel = rig.Screens.LevelPassedPanel;
        // Calls the panel directly, because the point is to deliver one ad's result twice. The
        // level's 5 gems are doubled to 10 and not raised further.
        panel.OnRewardedAdResult(true);
        panel.OnRewardedAdResult(true);
        rig.Run(GEMS_LANDED);

        Assert.Equal(10, rig.Flow.Player.Gems);
        Assert.True(panel.Widgets.NoAdGroup.ActiveSelf);
        Assert.False(panel.Widgets.AdGroup.ActiveSelf);
    }

    [Fact]
    public void FailedDoublingAd_ChangesNothing()
    {
        var rig = Won(fields: 5, adReady: true);
        rig.Screens.OnLevelPassedAdsWatchButtonClick();
        rig.Ads.FinishRewarded(false);
        rig.Run(GEMS_LANDED);

        Assert.Equal(0, rig.Flow.Player.Gems);
        // The offer stays on screen, so a failed ad doesn't use it up.
        Assert.True(rig.Screens.LevelPassedPanel.Widgets.AdGroup.ActiveSelf);
    }

    [Fact]
    public void BonusLevel_ShowsCollectedGems_AdAddsThemAgain_ContinueAddsNothing()
    {
        // The 7 collected gems are recorded only in GemsFromBonusLevel, not in the balance.
        var rig = Won(fields: 1, adReady: true, bonus: true, bonusGems: 7);
        var panel = rig.Screens.LevelPassedPanel;
        Assert.Equal("+7", panel.Widgets.CollectedGems.Value);
        Assert.Equal(rig.Localization.Get("Common.BonusLevel"), panel.Widgets.Title.Value);

        rig.Screens.OnLevelPassedAdsWatchButtonClick();
        rig.Ads.FinishRewarded(true);
        // The counter shows the collected 7 plus the ad's 7, but the balance below grows only by
        // the ad's share.
        Assert.Equal("+14", rig.Context.Gems.IncomeCount.Value);
        rig.Screens.LevelPassedPlayNextLevelButtonClick();
        rig.Run(GEMS_LANDED);

        Assert.Equal(7, rig.Flow.Player.Gems);
    }

    [Fact]
    public void NewHighScore_ShownOnce()
    {
        Remote.UseLeagueLeaderboard = false;
        var rig = new ScreensRig();
        rig.Flow.Player.BestScore = 42;
        var panel = rig.Screens.LevelPassedPanel;

        rig.Screens.SetLevelCompletePopupActive(true);
        Assert.True(panel.Widgets.HighScorePanel.ActiveSelf);
        Assert.Contains("42", panel.Widgets.HighScoreText.Value);

        rig.Screens.SetLevelCompletePopupActive(false);
        // The same best score is shown again after closing, so the panel must remember that it was
        // already announced.
        rig.Screens.SetLevelCompletePopupActive(true);
        Assert.False(panel.Widgets.HighScorePanel.ActiveSelf);
    }
}
