using Mossgrove.Game.Ads;
using Mossgrove.Game.Tests.Settings;
using Mossgrove.Game.Tests.UI.Sound;
using Mossgrove.Game.UI;
using Mossgrove.Game.UI.Feedback;
using Mossgrove.Platform.Services;

namespace Mossgrove.Game.Tests.UI;

/// <summary>Each button of the screen manager, pressed in its layout: its action, its one click last, its interstitials and its report.</summary>
public sealed class ScreenManagerHandlersTests : FreshSettings
{
    private const string COLUMN = "ScreensCanvas/GameplayPanel/SettingsColumn/";

    public static TheoryData<string> Buttons => new(Rows.Keys);

    private static readonly Dictionary<string, Row> Rows = new()
    {
        [nameof(UIManager.OnSettingsButtonClick)] = new(COLUMN + "SettingsButton", null, static r => r.Screens.GameplayPanel.IsSettingsOpen, []),
        [nameof(UIManager.OnVibroButtonClick)] = new(COLUMN + "VibrationButton", OpenSettings, static r => !r.Flow.Player.Vibrate, []),
        [nameof(UIManager.OnSoundButtonClick)] = new(COLUMN + "SoundButton", OpenSettings, static r => !r.Flow.Player.Sound, []),
        [nameof(UIManager.OnMusicButtonClick)] = new(COLUMN + "MusicButton", OpenSettings, static r => !r.Flow.Player.Music && r.Sound.Calls.Contains(nameof(RecordingSoundEffects.PlayMusic)), []),
        [nameof(UIManager.OnPolicyButtonClick)] = new(COLUMN + "PrivacyButton", OpenSettings, static r => Opened(r) == ScreenLinks.Default.PrivacyPolicyUrl, []),
        [nameof(UIManager.OnFeedbackButtonClick)] = new(COLUMN + "FeedbackButton", OpenSettings, static r => Opened(r) == ScreenLinks.Default.FeedbackMailUrl(), []),
        [nameof(UIManager.OnClickResetButton)] = new("ScreensCanvas/GameplayPanel/ResetPanel/ResetButton", null, static r => r.Flow.Calls.Contains("Failure") && r.Screens.IsShowStartPanels, ["LogResetButtonClicked:0"]),
        [nameof(UIManager.OnLeaderboardButtonClick)] = new("ScreensCanvas/GameplayPanel/BottomRow/LeaderboardButton", null, static r => r.Screens.LeagueLeaderboardPopup.IsShown && !r.Screens.LeagueLeaderboardPopup.ShowOnLevelFinish, ["LogLeaderboardOpen:HOME"]),
        [nameof(UIManager.OnRateAppButtonClick)] = new("ScreensCanvas/RateAppLayout/Card/SubmitButton", RateFourStars, static r => Opened(r) == Remote.AndroidAppURL, ["LogRateAppClick"]),
        [nameof(UIManager.OnLoseButtonClick)] = new("ScreensCanvas/FailurePanel/Content/RestartButton", ShowFailure, static r => r.Flow.Calls.Contains("Failure") && r.Flow.CountOfLose == 1, []),
        [nameof(UIManager.LevelPassedPlayNextLevelButtonClick)] = new("ScreensCanvas/LevelPassedPanel/Content/Card/NoAdGroup/NextButton", ShowLevelPassed, static r => r.Flow.Calls.Contains("PlayNextLevel") && r.Flow.Calls.Contains("JumpToTheNext"),
            [], [InterstitialPlacement.LEVEL_COMPLETED, InterstitialPlacement.LEVEL_COMPLETED_NEXT]),
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void Button_RunsItsAction_ThenClicksOnce_WithItsReportsAndAds(string handler)
    {
        var row = Rows[handler];
        var previous = UrlOpener.Launcher;
        var launcher = new RecordingLauncher();
        UrlOpener.Launcher = launcher;
        try
        {
            var rig = new ScreensRig();
            row.Prepare?.Invoke(rig);
            rig.Sound.Calls.Clear();
            rig.Analytics.Reports.Clear();
            rig.Ads.Interstitials.Clear();
            rig.Flow.Calls.Clear();
            LastLauncher = launcher;

            rig.Tap(rig.Find(row.Button));

            Assert.True(row.ActionDone(rig), handler + " did not do its action");
            Assert.Equal(nameof(RecordingSoundEffects.PlayUiClick), rig.Sound.Calls[^1]);
            Assert.Single(rig.Sound.Calls, static c => c == nameof(RecordingSoundEffects.PlayUiClick));
            Assert.Equal(row.Reports, rig.Analytics.Reports);
            Assert.Equal(row.Interstitials ?? [], rig.Ads.Interstitials);
        }
        finally
        {
            UrlOpener.Launcher = previous;
            ProcessStatics.ResetAll();
        }
    }

    [Fact]
    public void RanksButton_InClassicMode_OpensTheDailyAndWeeklyBoards()
    {
        Remote.UseLeagueLeaderboard = false;
        var rig = new ScreensRig();

        rig.Tap(rig.Find("ScreensCanvas/GameplayPanel/BottomRow/LeaderboardButton"));

        Assert.True(rig.Screens.LeaderboardPopup.SceneObject.ActiveSelf);
        Assert.False(rig.Screens.LeagueLeaderboardPopup.IsShown);
        Assert.False(rig.Screens.NotificationPanel.SceneObject.ActiveSelf);
    }

    [Fact]
    public void LeaderboardFromTheWinScreen_ReportsVictory()
    {
        var rig = new ScreensRig();

        rig.Screens.OnLeaderboardButtonClick(false);

        Assert.Equal(["LogLeaderboardOpen:VICTORY"], rig.Analytics.Reports);
    }

    [ThreadStatic]
    private static RecordingLauncher? LastLauncher;

    private static string? Opened(ScreensRig rig) => LastLauncher?.Opened.LastOrDefault();

    /// <summary>Opens the column with every switch on, so each press turns its own off.</summary>
    private static void OpenSettings(ScreensRig rig)
    {
        var player = rig.Flow.Player;
        player.Vibrate = true;
        player.Sound = true;
        player.Music = true;
        rig.Screens.OnSettingsButtonClick();
        rig.Run(1f);
    }

    private static void RateFourStars(ScreensRig rig)
    {
        rig.Screens.ShowRateAppPoppup();
        rig.Run(BasePopup.SHOW_WAIT + BasePopup.FADE_DURATION + 0.05f);
        rig.Tap(rig.Find("ScreensCanvas/RateAppLayout/Card/Stars/Star3"));
    }

    private static void ShowFailure(ScreensRig rig)
    {
        rig.Screens.FailurePanel.SetActive(true, false);
        rig.Run(1f);
    }

    private static void ShowLevelPassed(ScreensRig rig)
    {
        Remote.UseLeagueLeaderboard = false;
        rig.Screens.SetLevelCompletePopupActive(true);
        rig.Run(Remote.LevelCompletedNoThanksTime + 1f);
    }

    private sealed record Row(string Button, Action<ScreensRig>? Prepare, Func<ScreensRig, bool> ActionDone, string[] Reports, InterstitialPlacement[]? Interstitials = null);
}
