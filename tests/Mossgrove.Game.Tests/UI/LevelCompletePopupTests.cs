/*
 * Checks where a finished level leads: straight to the next level, to the league board or to the
 * win screen. The choice depends on the score, the bonus flag and the remote settings, so these
 * are set before the popup opens. WonWithLeagues prepares the league cases, and the one test
 * without leagues sets up its own rig.
 */
using Mossgrove.Game.Tests.Settings;

namespace Mossgrove.Game.Tests.UI;

public sealed class LevelCompletePopupTests : FreshSettings
{
    /// <summary>
    /// Wins level 4 with the league boards on. The single step after opening lets the screens react
    /// before a test looks at them.
    /// </summary>
    private static ScreensRig WonWithLeagues(int score, bool bonus = false)
    {
        Remote.UseLeagueLeaderboard = true;
        var rig = new ScreensRig();
        rig.Flow.Player.CurrentLevel = 4;
        rig.Flow.Player.Score = score;
        rig.Flow.IsBonusLevel = bonus;
        rig.Screens.SetLevelCompletePopupActive(true);
        rig.Step();
        return rig;
    }

    [Fact]
    public void ScoreZero_GoesStraightToTheNextLevel_AfterTheCloseTimer()
    {
        var rig = WonWithLeagues(score: 0);
        var popup = rig.Screens.LevelCompletePopup;
        Assert.Equal("LEVEL 4", popup.LevelText.Value);
        Assert.False(rig.Screens.LevelPassedPanel.IsShown);

        // Brackets the close timer: nothing has happened after 2.5 seconds, and by 3.5 the next
        // level has been started exactly once.
        rig.Run(2.5f);
        Assert.Equal(0, rig.Flow.Count("PlayNextLevel"));
        rig.Run(1f);

        Assert.Equal(1, rig.Flow.Count("PlayNextLevel"));
        Assert.Equal(1, rig.Flow.Count("JumpToTheNext"));
        Assert.False(popup.SceneObject.ActiveSelf);
    }

    [Fact]
    public void WithScore_HandsOverToTheLeagueBoard_OnATap_OnlyOnce()
    {
        var rig = WonWithLeagues(score: 12);
        var popup = rig.Screens.LevelCompletePopup;
        rig.Run(1.2f);

        rig.Tap(popup.SceneObject);
        // The second tap hits a popup that is already handing over, so it must not be counted.
        rig.Tap(popup.SceneObject);
        rig.Run(3f);

        Assert.Equal(1, popup.Taps);
        Assert.True(rig.Screens.LeagueLeaderboardPopup.IsShown);
        Assert.True(rig.Screens.LeagueLeaderboardPopup.ShowOnLevelFinish);
        Assert.False(rig.Screens.LevelPassedPanel.IsShown);
        Assert.Equal(0, rig.Flow.Count("PlayNextLevel"));
    }

    [Fact]
    public void WithoutTheOfferAfterEveryLevel_TheWinScreenKeepsOnlyThePlainContinue()
    {
        Remote.RewardAfterEveryLevelEnabled = 0;
        Remote.UseLeagueLeaderboard = false;
        var rig = new ScreensRig();
        rig.Flow.Player.Score = 12;
        // An ad is ready, so the missing offer can only come from the setting.
        rig.Ads.RewardedReady = true;
        rig.Screens.SetLevelCompletePopupActive(true);
        rig.Step();
        rig.Run(1f);

        var panel = rig.Screens.LevelPassedPanel;
        Assert.True(panel.IsShown);
        Assert.False(panel.Widgets.AdGroup.ActiveSelf);
        Assert.True(panel.Widgets.NoAdGroup.ActiveSelf);
    }

    [Fact]
    public void BonusLevel_EndsOnTheWinScreen_EvenWithLeagues()
    {
        // A score of zero would otherwise skip ahead to the next level; the bonus flag has to win
        // over it.
        var rig = WonWithLeagues(score: 0, bonus: true);

        Assert.True(rig.Screens.LevelPassedPanel.IsShown);
        Assert.False(rig.Screens.LevelCompletePopup.SceneObject.ActiveSelf);
    }
}
