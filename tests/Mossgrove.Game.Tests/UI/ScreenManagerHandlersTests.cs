/*
 * Presses the screen manager's buttons by way of a table. A row, keyed by handler name, says how
 * to find the button, how to bring up its screen, what proves the action, and which reports and
 * interstitials are expected. The theory prepares the screen, clears the recordings, taps and then
 * checks. A second test compares the table with UIManager by reflection, and the remaining ones
 * cover leaderboard cases outside it. Addresses that would be opened go to a RecordingLauncher set
 * in a static property, which is put back afterwards.
 */
using Mossgrove.Game.Ads;
using Mossgrove.Game.Tests.Settings;
using Mossgrove.Game.Tests.UI.Sound;
using Mossgrove.Game.UI;
using Mossgrove.Game.UI.Feedback;
using Mossgrove.Game.Ads.Views;
using Mossgrove.Game.UI.Sound;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Services;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.Tests.UI;

/// <summary>Each button of the screen manager, pressed in its layout: its action, its one click last, its interstitials and its reports.</summary>
public sealed class ScreenManagerHandlersTests : FreshSettings
{
    private const string COLUMN = "ScreensCanvas/GameplayPanel/SettingsColumn/";

    /// <summary>
    /// Only names are handed to the theory, which looks its row up again, so the test data stays
    /// plain strings.
    /// </summary>
    public static TheoryData<string> Buttons => new(Rows.Keys);

    /// <summary>
    /// Rows with null as the second value need no preparation, because their button can be reached
    /// on a fresh rig. Expected states follow from that preparation: OpenSettings switches sound
    /// on, so the sound row expects it off after one press. Most rows give no interstitials and so
    /// expect none, while the next-level row lists two in the order they must be shown.
    /// </summary>
    private static readonly Dictionary<string, Row> Rows = new()
    {
        [nameof(UIManager.OnSettingsButtonClick)] = new(At(COLUMN + "SettingsButton"), null, static r => r.Screens.GameplayPanel.IsSettingsOpen, []),
        [nameof(UIManager.OnVibroButtonClick)] = new(At(COLUMN + "VibrationButton"), OpenSettings, static r => !r.Flow.Player.Vibrate, []),
        [nameof(UIManager.OnSoundButtonClick)] = new(At(COLUMN + "SoundButton"), OpenSettings, static r => !r.Flow.Player.Sound, []),
        [nameof(UIManager.OnMusicButtonClick)] = new(At(COLUMN + "MusicButton"), OpenSettings, static r => !r.Flow.Player.Music && r.Sound.Calls.Contains(nameof(RecordingSoundEffects.PlayMusic)), []),
        [nameof(UIManager.OnPolicyButtonClick)] = new(At(COLUMN + "PrivacyButton"), OpenSettings, static r => Opened(r) == ScreenLinks.Default.PrivacyPolicyUrl, []),
        [nameof(UIManager.OnFeedbackButtonClick)] = new(At(COLUMN + "FeedbackButton"), OpenSettings, static r => Opened(r) == ScreenLinks.Default.FeedbackMailUrl(), []),
        [nameof(UIManager.OnClickResetButton)] = new(At("ScreensCanvas/GameplayPanel/ResetPanel/ResetButton"), null, static r => r.Flow.Calls.Contains("Failure") && r.Screens.IsShowStartPanels, ["LogResetButtonClicked:0"]),
        [nameof(UIManager.OnLeaderboardButtonClick)] = new(At("ScreensCanvas/GameplayPanel/BottomRow/LeaderboardButton"), null, static r => r.Screens.LeagueLeaderboardPopup.IsShown && !r.Screens.LeagueLeaderboardPopup.ShowOnLevelFinish, ["LogLeaderboardOpen:HOME"]),
        [nameof(UIManager.OnRateAppButtonClick)] = new(At("ScreensCanvas/RateAppLayout/Card/SubmitButton"), RateFourStars, static r => Opened(r) == Remote.AndroidAppURL, ["LogRateAppClick"]),
        [nameof(UIManager.OnLoseButtonClick)] = new(At("ScreensCanvas/FailurePanel/Content/RestartButton"), ShowFailure, static r => r.Flow.Calls.Contains("Failure") && r.Flow.CountOfLose == 1, []),
        [nameof(UIManager.LevelPassedPlayNextLevelButtonClick)] = new(At("ScreensCanvas/LevelPassedPanel/Content/Card/NoAdGroup/NextButton"), ShowLevelPassed, static r => r.Flow.Calls.Contains("PlayNextLevel") && r.Flow.Calls.Contains("JumpToTheNext"),
            [], [InterstitialPlacement.LEVEL_COMPLETED, InterstitialPlacement.LEVEL_COMPLETED_NEXT]),
        [nameof(UIManager.OnLevelPassedAdsWatchButtonClick)] = new(static r => Offer(r.Screens.LevelPassedPanel, 0), ShowLevelPassedWithAd,
            static r => r.Ads.RewardedRequests.SequenceEqual([RewardedPlacement.VICTORY_GEMS]), ["LogRewardedAdRequested:LEVEL_PASSED_DOUBLE_GEMS"]),
        [nameof(UIManager.OnLastChanceWatchAdsClick)] = new(static r => Offer(r.Screens.LastChancePopup, 0), ShowLastChance,
            static r => r.Ads.RewardedRequests.SequenceEqual([RewardedPlacement.LAST_CHANCE]) && !r.Screens.LastChancePopup.IsTimerOn, ["LogRewardedAdRequested:FAILURE_LAST_CHANCE"]),
        [nameof(UIManager.OnNoThanksClick)] = new(static r => r.Screens.LastChancePopup.NoThanks, ShowLastChanceUntilNoThanks,
            static r => r.Flow.Calls.Contains("Failure") && r.Ads.RewardedRequests.Count == 0, []),
        [nameof(UIManager.FailureWatchAdsButtonClick)] = new(static r => Offer(r.Screens.FailurePanel, 0), ShowFailureWithAds,
            static r => r.Ads.RewardedRequests.SequenceEqual([RewardedPlacement.SKIP_LEVEL]), ["LogRewardedAdRequested:FAILURE_DOUBLE_GEMS"]),
        [nameof(UIManager.OnClickSkipLevel)] = new(static r => r.Screens.FailurePanel.SkipButton, ShowFailureAfterTwoLosses,
            static r => r.Ads.RewardedRequests.SequenceEqual([RewardedPlacement.SKIP_LEVEL]), ["LogRewardedAdRequested:SKIP_LEVEL_FOR_ADS"]),
        [nameof(UIManager.OnBallShopButtonClick)] = new(At("ScreensCanvas/GameplayPanel/BottomRow/BallShopButton"), null, static r => r.Screens.ShopPopup.IsShown, ["LogScreenOpened:balls"]),
        [nameof(UIManager.OnCharacterShopButtonClick)] = new(At("ScreensCanvas/GameplayPanel/BottomRow/CharacterShopButton"), null,
            static r => r.Screens.CharactersShopPopup.IsShown && !r.Screens.GameplayPanel.SceneObject.ActiveSelf, ["LogScreenOpened:players"]),
        [nameof(UIManager.OnBuyBallClick)] = new(static r => r.Screens.ShopPopup.SceneObject.GetComponentsInChildren<Button>().Single(static b => b.SceneObject.Name == "UnlockRandomButton").SceneObject,
            OpenShopOneGemShort,
            static r => r.Screens.NotificationPanel.SceneObject.ActiveSelf && r.Flow.Player.Gems == r.Flow.Player.GetRandomBallPrice() - 1, []),
        [nameof(UIManager.OnVolumeButtonClick)] = new(At(COLUMN + "MasterVolumeButton"), OpenSettingsWithVolumes,
            static r => r.Context.Volumes!.Level(VolumeChannel.MASTER) == 1f - VolumeLevels.STEP, []),
        [nameof(UIManager.OnLanguageButtonClick)] = new(At(COLUMN + "LanguageButton"), OpenSettings,
            static r => r.Preferences.GetString(LanguageChoice.PREFERENCE_KEY) == "de", []),
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void Button_RunsItsAction_ThenClicksOnce_WithItsReportsAndAds(string handler)
    {
        var row = Rows[handler];
        // The launcher is shared by the whole process, so the earlier one is kept for the finally
        // block.
        var previous = UrlOpener.Launcher;
        var launcher = new RecordingLauncher();
        UrlOpener.Launcher = launcher;
        try
        {
            var rig = new ScreensRig();
            row.Prepare?.Invoke(rig);
            // Preparing a row can press buttons and open screens, which leaves sounds, reports and
            // calls behind. Clearing comes after it and before the tap, so what is checked below
            // comes from the tested press alone.
            rig.Sound.Calls.Clear();
            rig.Analytics.Reports.Clear();
            rig.Ads.Interstitials.Clear();
            rig.Flow.Calls.Clear();
            // A row's check receives only the rig, so the launcher reaches it through this field.
            LastLauncher = launcher;

            rig.Tap(row.Button(rig));

            Assert.True(row.ActionDone(rig), handler + " did not do its action");
            // The click must be the last sound, after whatever the action itself plays. In the
            // music row, for example, PlayMusic has to come before it.
            Assert.Equal(nameof(RecordingSoundEffects.PlayUiClick), rig.Sound.Calls[^1]);
            // Exactly one click is allowed, so a handler that plays it twice fails even when the
            // last sound is right.
            Assert.Single(rig.Sound.Calls, static c => c == nameof(RecordingSoundEffects.PlayUiClick));
            // The full list is compared, so an empty array in a row means that the press must
            // report nothing.
            Assert.Equal(row.Reports, rig.Analytics.Reports);
            Assert.Equal(row.Interstitials ?? [], rig.Ads.Interstitials);
        }
        finally
        {
            // This runs after a failed assertion too, so later tests do not inherit this test's
            // launcher.
            UrlOpener.Launcher = previous;
            ProcessStatics.ResetAll();
        }
    }

    [Fact]
    public void Table_CoversEveryButtonHandler()
    {
        // Takes the public methods declared on UIManager itself with "Click" in their name. A new
        // handler therefore needs a row, and an overload would appear twice in this list and fail
        // the comparison.
        var handlers = typeof(UIManager).GetMethods()
            .Where(static m => m.DeclaringType == typeof(UIManager) && m.Name.Contains("Click", StringComparison.Ordinal))
            .Select(static m => m.Name);

        // Both sides are sorted the same way, so the order of the rows does not matter.
        Assert.Equal(handlers.Order(StringComparer.Ordinal), Rows.Keys.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void RanksButton_InClassicMode_OpensTheDailyAndWeeklyBoards()
    {
        // With this setting off, the same button that opens the league popup in the table must
        // open the other leaderboard.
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

        // The argument decides the reported source: false gives VICTORY, while the tapped button
        // in the table reports HOME.
        rig.Screens.OnLeaderboardButtonClick(false);

        Assert.Equal(["LogLeaderboardOpen:VICTORY"], rig.Analytics.Reports);
    }

    /// <summary>
    /// Each thread has its own value, so tests running side by side do not see each other's
    /// launcher. It must be set and read on the same thread.
    /// </summary>
    [ThreadStatic]
    private static RecordingLauncher? LastLauncher;

    /// <summary>
    /// Gives the last address opened, or null when there is none, so a press that opens nothing
    /// fails the row's comparison.
    /// </summary>
    private static string? Opened(ScreensRig rig) => LastLauncher?.Opened.LastOrDefault();

    /// <summary>Opens the column with every switch on, so each press turns its own off.</summary>
    private static void OpenSettings(ScreensRig rig)
    {
        var player = rig.Flow.Player;
        player.Vibrate = true;
        player.Sound = true;
        player.Music = true;
        rig.Screens.OnSettingsButtonClick();
        // A second lets the column finish opening, so the button can be tapped.
        rig.Run(1f);
    }

    private static void RateFourStars(ScreensRig rig)
    {
        rig.Screens.ShowRateAppPoppup();
        // Waits through the popup's delay and fade, with a little to spare, before choosing a
        // star. The submit button is left for the test's own tap.
        rig.Run(BasePopup.SHOW_WAIT + BasePopup.FADE_DURATION + 0.05f);
        rig.Tap(rig.Find("ScreensCanvas/RateAppLayout/Card/Stars/Star3"));
    }

    private static void ShowFailure(ScreensRig rig)
    {
        // The panel is opened directly, without changing the loss count, so the restart row can
        // expect exactly one loss.
        rig.Screens.FailurePanel.SetActive(true, false);
        rig.Run(1f);
    }

    private static void ShowLevelPassed(ScreensRig rig)
    {
        Remote.UseLeagueLeaderboard = false;
        rig.Screens.SetLevelCompletePopupActive(true);
        // The wait goes one second past the delay of the way on without an ad, so the next button
        // is there to be tapped.
        rig.Run(Remote.LevelCompletedNoThanksTime + 1f);
    }

    /// <summary>
    /// Returns a lookup instead of an object: the rig does not exist when the table is built, and
    /// the search must happen after the row's preparation.
    /// </summary>
    private static Func<ScreensRig, SceneObject> At(string path) => rig => rig.Find(path);

    /// <summary>The <paramref name="index"/>th rewarded offer of a screen, in its layout's order.</summary>
    private static SceneObject Offer(Component screen, int index) => screen.SceneObject.GetComponentsInChildren<RewardedButtonView>()[index].SceneObject;

    private static void ShowLevelPassedWithAd(ScreensRig rig)
    {
        // Readiness is set before the screen opens, so the ad offer is available when it appears.
        rig.Ads.RewardedReady = true;
        ShowLevelPassed(rig);
    }

    private static void ShowLastChance(ScreensRig rig)
    {
        rig.Ads.RewardedReady = true;
        // Opening the popup directly avoids having to give the player progress. Its countdown is
        // left running, so the row can check that the press stops it.
        rig.Screens.LastChancePopup.SetActive(true);
        rig.Run(1f);
    }

    private static void ShowLastChanceUntilNoThanks(ScreensRig rig)
    {
        ShowLastChance(rig);
        // Together with the second already run, this passes the delay before which the button
        // stays inactive.
        rig.Run(Remote.LevelFailedNoThanksTime);
    }

    private static void ShowFailureWithAds(ScreensRig rig)
    {
        rig.Ads.RewardedReady = true;
        ShowFailure(rig);
    }

    /// <summary>The skip is offered only to a player who has lost the level more than once.</summary>
    private static void ShowFailureAfterTwoLosses(ScreensRig rig)
    {
        // The losses are set before the panel opens, because opening it is what decides whether
        // the skip is shown.
        rig.Flow.CountOfLose = 2;
        ShowFailureWithAds(rig);
    }

    private static void OpenShopOneGemShort(ScreensRig rig)
    {
        // One gem below the price makes the purchase fail. The row then expects the notification
        // and an unchanged number of gems.
        rig.Flow.Player.Gems = rig.Flow.Player.GetRandomBallPrice() - 1;
        rig.Screens.BallShopSetActive(true);
        rig.Run(1f);
    }

    private static void OpenSettingsWithVolumes(ScreensRig rig)
    {
        // The levels are put in place before the settings open. The row then expects one press to
        // lower MASTER from full by a single STEP.
        rig.Context.Volumes = new VolumeLevels(rig.Preferences);
        OpenSettings(rig);
    }

    /// <summary>
    /// Prepare may be null when a fresh rig is enough, and ActionDone is asked once, after the tap.
    /// Leaving out Interstitials means that none may be shown.
    /// </summary>
    private sealed record Row(Func<ScreensRig, SceneObject> Button, Action<ScreensRig>? Prepare, Func<ScreensRig, bool> ActionDone, string[] Reports, InterstitialPlacement[]? Interstitials = null);
}
