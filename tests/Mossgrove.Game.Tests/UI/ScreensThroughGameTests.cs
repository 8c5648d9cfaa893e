/*
 * Plays the real game scene through ScreensGameRig, calling the controller and the screens' click
 * handlers directly instead of touching buttons. The rig has already run three seconds when its
 * constructor returns, and after that time moves only through Run and RunUntil. Rewarded ads come
 * from a recording manager that the test makes ready and finishes by hand, unless it passes ad
 * network settings. The settings are static state that the rig resets when built and disposed, so
 * the class belongs to a shared collection, whose tests don't run in parallel with one another.
 */
using Mossgrove.Game.Ads.Desktop;
using Mossgrove.Game.Ads.Views;
using Mossgrove.Game.Settings;
using Mossgrove.Game.Tests.Harness;

namespace Mossgrove.Game.Tests.UI;

/// <summary>The screens on the real game scene and controller: the loop from level to level.</summary>
[Collection(GameSceneCollection.NAME)]
public sealed class ScreensThroughGameTests
{
    private const int COMMON_LEVEL = 5;

    private static RemoteGameConfig Remote => GameSettingsProvider.RemoteConfig;

    [Fact]
    public void WonLevel_OpensTheWinScreenAfterTheDelay_NextCreditsOnce_AndMovesOn()
    {
        // The callback runs after the statics are reset and before the scene is built, so the game
        // starts with this setting in place.
        using var rig = new ScreensGameRig(COMMON_LEVEL, static remote => remote.UseLeagueLeaderboard = false);
        rig.Ads.RewardedReady = true;
        var gemsBefore = rig.Player.Gems;
        // Read before the win, because afterwards the current level is the next one and its field
        // count may differ.
        var fields = rig.Game.GetOrProduceCurrentLevelData().fields.Length;
        var panel = rig.Screens.LevelPassedPanel;

        rig.Game.ForceFinishLevel();
        // Closed at 0.9 s and open within another 0.3 s puts the delay between 0.9 and 1.2 s.
        rig.Run(0.9f);
        Assert.False(panel.IsShown);
        Assert.True(rig.RunUntil(() => panel.IsShown, 0.3f));
        Assert.Equal(COMMON_LEVEL + 1, rig.Player.CurrentLevel);

        // Too early a press: skipping is still off after it, and the gem total at the end shows
        // that it paid nothing extra.
        rig.Screens.LevelPassedPlayNextLevelButtonClick();
        Assert.False(panel.IsCanSkip);
        rig.Run(Mossgrove.Game.Settings.GameSettingsProvider.RemoteConfig.LevelCompletedNoThanksTime + 0.1f);
        Assert.True(panel.Widgets.NoThanks.ActiveInHierarchy);

        var levelIndex = rig.Game.LevelIndex;
        rig.Screens.LevelPassedPlayNextLevelButtonClick();
        // Pressed twice with no frame between, yet the level index and the reward may go up only
        // once.
        rig.Screens.LevelPassedPlayNextLevelButtonClick();
        rig.Run(4f);

        Assert.Equal(levelIndex + 1, rig.Game.LevelIndex);

        // One gem per field with a floor of three: two fields pay 3, five pay 5.
        Assert.Equal(gemsBefore + Math.Max(3, fields), rig.Player.Gems);
        Assert.False(panel.SceneObject.ActiveSelf);
        Assert.Equal(0, rig.Player.CurrentField);
        Assert.Equal(rig.Game.GetOrProduceCurrentLevelData().fields.Length, rig.Screens.GameplayPanel.LevelBar.Slots.Count);
        Assert.True(rig.Screens.IsShowStartPanels);
    }

    [Fact]
    public void BonusLevelEndedByAMiss_FillsTheWholeLevelBar()
    {
        using var rig = new ScreensGameRig(Mossgrove.Game.Settings.ForcedBonusLevels.CreateDefault().Arr[0]);
        var slots = rig.Screens.GameplayPanel.LevelBar.Slots;
        Assert.True(rig.Game.IsCurrentLevelBonus);
        // With a single slot, filling the whole bar would look the same as scoring one field.
        Assert.True(slots.Count > 1);

        rig.Game.EndState();

        Assert.All(slots, static slot => Assert.True(slot.Scored));
        // The index ends one past the last slot: with four slots it is 4.
        Assert.Equal(slots.Count, rig.Screens.GameplayPanel.LevelBar.CurrentIndex);
    }

    [Fact]
    public void TheControllerHearsOfTheScreensOnce_WhenTheyAreSetUp()
    {
        // Starts at a value the assertion rejects, so the test also fails if the callback never
        // runs.
        var livesBeforeTheFirstFrame = -1;
        var announcements = 0;
        // Subscribing has to happen in this callback, since the event would be missed once the
        // constructor has run its first frames.
        using var rig = new ScreensGameRig(COMMON_LEVEL, beforeFirstFrame: game =>
        {
            livesBeforeTheFirstFrame = game.lives;
            game.GetEvents().UIInitialized += () => announcements++;
        });

        Assert.Equal(0, livesBeforeTheFirstFrame);
        Assert.Equal(1, announcements);
        Assert.Equal(Remote.LivesAmount, rig.Game.lives);
    }

    /// <summary>
    /// The second value is only what the income label shows; the credit is 6 in each case.
    /// </summary>
    [Theory]
    [InlineData("level", 6)]
    [InlineData("level shown doubled", 12)]
    [InlineData("leaderboard", 6)]
    public void ControllerRewards_AreCreditedAtOnce_AndFlyIn(string reward, int shown)
    {
        using var rig = new ScreensGameRig(COMMON_LEVEL);
        var gems = rig.Screens.Context.Gems;
        var before = rig.Player.Gems;

        switch (reward)
        {
            case "level":
                rig.Game.GiveLevelReward(6);
                break;
            case "level shown doubled":
                rig.Game.GiveLevelReward(6, 12);
                break;
            default:
                rig.Game.ClaimLeaderBoardReward(Mossgrove.Game.Leagues.LeaderBoardReward.Gems(6));
                break;
        }

        // No frame has run since the reward, so the credit can't depend on the gems landing.
        Assert.Equal(before + 6, rig.Player.Gems);
        Assert.Equal(6, gems.GemsInAir);
        Assert.Equal("+" + shown, gems.IncomeCount.Value);
        rig.Run(4f);
        Assert.Equal(0, gems.GemsInAir);
    }

    [Fact]
    public void FixedLabels_ReadTheTextTable_TheControllerLoadsAfterTheScreensAreBuilt()
    {
        using var rig = new ScreensGameRig(COMMON_LEVEL);
        var caption = rig.Scene.Find("ScreensCanvas/GameplayPanel/BottomRow/BallShopButton/Text")!.GetComponent<Mossgrove.Platform.UI.Text>()!;

        Assert.Equal("Balls", caption.Value);
    }

    [Fact]
    public void MissOnTheFirstField_AtScoreZero_RestartsWithoutAScreen()
    {
        using var rig = new ScreensGameRig(COMMON_LEVEL);
        rig.Ads.RewardedReady = true;
        var failures = 0;
        rig.Game.GetEvents().Failure += () => failures++;

        // The score is still zero here, which is what keeps the last chance away although an ad is
        // ready.
        rig.Game.Lose();
        rig.Run(1f);

        Assert.Equal(1, failures);
        Assert.False(rig.Screens.IsLastChanceOrFailureShowing);
    }

    [Fact]
    public void LivesGone_WithAnAd_OffersTheLastChance_WhoseCountdownFailsTheLevel()
    {
        using var rig = new ScreensGameRig(COMMON_LEVEL);
        rig.Ads.RewardedReady = true;
        // A score above zero keeps the losses from being treated as a silent restart.
        rig.Player.Score = 20;
        var failures = 0;
        rig.Game.GetEvents().Failure += () => failures++;
        // Copied before the loop, as each loss changes the controller's own count.
        var lives = rig.Game.lives;
        Assert.True(lives > 0);

        for (var i = 0; i < lives; i++)
        {
            rig.Game.Lose();
            rig.Run(0.1f);
        }

        Assert.True(rig.Screens.LastChancePopup.IsShown);
        // The count is already 1 when the popup opens, before an ad has been watched.
        Assert.Equal(1, rig.Screens.CountOfWatchAds);
        rig.Run(Mossgrove.Game.Settings.GameSettingsProvider.RemoteConfig.LevelFailedSecondChanceTime + 0.5f);

        Assert.Equal(1, failures);
        Assert.False(rig.Screens.LastChancePopup.IsShown);
    }

    [Fact]
    public void LastChance_PaidAd_GivesOneMoreLife()
    {
        using var rig = new ScreensGameRig(COMMON_LEVEL);
        rig.Ads.RewardedReady = true;
        rig.Player.Score = 20;
        // Loses until the popup opens, whatever number of lives the config gives; this relies on
        // the ad and the score set above.
        while (!rig.Screens.LastChancePopup.IsShown)
        {
            rig.Game.Lose();
            rig.Run(0.1f);
        }

        rig.Screens.OnLastChanceWatchAdsClick();
        rig.Ads.FinishRewarded(true);
        rig.Run(1f);

        Assert.Equal(1, rig.Game.lives);
        Assert.Equal(1, rig.Screens.GameplayPanel.GetLivesGroupController().FullCount);
        Assert.False(rig.Screens.IsLastChanceOrFailureShowing);
        Assert.Equal(20, rig.Player.Score);
    }

    [Fact]
    public void LastChance_AdClosedEarly_LeavesThePopupUp_AndNoThanksFailsTheLevelOnce()
    {
        // With no random failures and a close button due after 5 s of a 15 s ad, the 10 s wait
        // below can catch the ad while it is still closable.
        var network = new DesktopAdNetworkSettings { LoadSeconds = 0.5f, FailureRate = 0f, RewardedSeconds = 15f, RewardedCloseAfterSeconds = 5f };
        using var rig = new ScreensGameRig(COMMON_LEVEL, adNetwork: network);
        var popup = rig.Screens.LastChancePopup;
        var failures = 0;
        rig.Game.GetEvents().Failure += () => failures++;
        rig.Player.Score = 20;
        while (!popup.IsShown)
        {
            rig.Game.Lose();
            rig.Run(0.1f);
        }

        rig.Screens.OnLastChanceWatchAdsClick();
        Assert.True(rig.RunUntil(() => rig.Network!.Overlay is { CloseButtonVisible: true }, 10f));
        Assert.True(rig.Network!.CloseOverlay());
        // Runs past the whole countdown to show that it stays stopped after the ad is closed.
        rig.Run(Remote.LevelFailedSecondChanceTime + Remote.LevelFailedNoThanksTime);

        Assert.Equal(0, failures);
        Assert.True(popup.IsShown);
        Assert.False(popup.IsTimerOn);
        Assert.True(popup.NoThanks.ActiveSelf);
        Assert.True(popup.SceneObject.GetComponentInChildren<RewardedButtonView>()!.Handler.Interactable);

        rig.Screens.OnNoThanksClick();
        rig.Run(2f);
        // A second click on the closed popup must not raise Failure again.
        rig.Screens.OnNoThanksClick();

        Assert.Equal(1, failures);
        Assert.False(popup.IsShown);
    }

    [Fact]
    public void FailureScreen_SkipOnlyAfterTheSecondLoss_AndItAdvancesTheLevel()
    {
        // With no last chances to offer, running out of lives leads straight to the failure
        // screen.
        using var rig = new ScreensGameRig(COMMON_LEVEL, static remote => remote.LastChancesAmount = 0);
        rig.Ads.RewardedReady = true;
        var failure = rig.Screens.FailurePanel;
        for (var opening = 1; opening <= 3; opening++)
        {
            // Set again on each pass, because a loss at score zero could restart the level without
            // a screen.
            rig.Player.Score = 20;
            while (!failure.IsShown)
            {
                rig.Game.Lose();
                rig.Run(0.1f);
            }

            // Skip stays hidden on openings 1 and 2 and appears on the third, after two losses
            // have been accepted.
            Assert.Equal(opening == 3, failure.SkipButton.ActiveSelf);
            if (opening < 3)
            {
                rig.Screens.OnLoseButtonClick();
                rig.Run(1f);
                Assert.False(failure.IsShown);
            }
        }

        rig.Screens.OnClickSkipLevel();
        // The level advances through the rewarded ad, so it must be finished before the check.
        rig.Ads.FinishRewarded(true);
        rig.Run(1f);

        Assert.Equal(COMMON_LEVEL + 1, rig.Player.CurrentLevel);
        Assert.False(failure.IsShown);
    }
}
