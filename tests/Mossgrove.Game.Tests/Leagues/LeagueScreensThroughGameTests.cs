/*
 * Plays levels on the real game and screens through ScreensGameRig and checks the league popups as
 * they appear. A level is finished by giving it a score and forcing its end; the rig then runs
 * until a popup or button is ready, because rewards and place changes follow timed animations.
 * WinLevel covers the plain path through the league board, and ClaimTheSevenLevelsBall clears the
 * ball card that comes before it on later saves. Board-won leagues lead from the cup to the unlock
 * card; quest-won leagues are announced when the next level is requested.
 */
using Mossgrove.Game.Core;
using Mossgrove.Game.Items;
using Mossgrove.Game.Settings;
using Mossgrove.Game.Shared;
using Mossgrove.Game.Tests.Harness;
using Mossgrove.Game.Tests.UI;
using Mossgrove.Game.UI;

namespace Mossgrove.Game.Tests.Leagues;

/// <summary>The league board, cup and new-league card on the real game and screens, level after level.</summary>
[Collection(GameSceneCollection.NAME)]
public sealed class LeagueScreensThroughGameTests
{
    /// <summary>
    /// High enough to pass one opponent per win; the rows above are spaced by the level's score.
    /// </summary>
    private const int LEVEL_SCORE = 12;
    /// <summary>
    /// Id of the ball that becomes current when the quest card is claimed.
    /// </summary>
    private const int SEVEN_LEVELS_BALL = 9;

    [Fact]
    public void LeagueClimb_OnePlacePerLevel_TheCupAtPlaceOne_ThenTheNextLeaguesCharacterAndItsCard()
    {
        // An interval of 1000 keeps the x3 offer away, so each win is worth exactly one place;
        // WinLevel asserts that no offer was made.
        using var rig = new ScreensGameRig(0, static remote => remote.ShowGetX3EveryXLevels = 1000);
        var rank = rig.Player.PlayerRankData;
        var screens = rig.Screens;

        // A new player starts in place 8, so seven wins lead to place 1. The last win opens
        // College at once, which is why the stored place is already 10 and not 1.
        for (var expected = 7; expected >= 1; expected--)
        {
            var gems = rig.Player.Gems;
            var sessionGems = WinLevel(rig);
            Assert.Equal(expected > 1 ? expected : 10, rank.RankInLeaderBoard);
            Assert.Equal(gems + sessionGems, rig.Player.Gems);
            if (expected > 1)
            {
                // Only the earlier wins close the board here. After the seventh the cup follows,
                // and it is awaited below.
                Assert.True(rig.RunUntil(() => !screens.LeagueLeaderboardPopup.IsShown, 6f));
                Assert.Equal(expected, screens.LeagueLeaderboardPopup.PlayerRow.Place);
            }
        }

        // Taken before the cup pays, so that its prize can be told apart from the level gems
        // already checked.
        var beforeCup = rig.Player.Gems;
        Assert.True(rig.RunUntil(() => screens.LeagueCupPopup.IsShown, 6f));
        var college = rig.Player.CharactersData.Find((int)LeagueType.COLLEGE)!;
        Assert.True(college.Unlocked && college.Discovered);
        Assert.Equal(college.Id, rig.Player.CurrentCharacter);
        Assert.Equal((10, 0), (rank.RankInLeaderBoard, rank.RankPointsCount));
        Assert.True(rig.RunUntil(() => screens.LeagueCupPopup.ReadyButton() != null, 4f));
        Assert.Equal(rig.Player.CharactersData.Find((int)LeagueType.STREET)!.CoinsPrizeAmount, screens.LeagueCupPopup.Prize);
        screens.LeagueCupPopup.OnNextClick();
        // The second click must add nothing: the balance checked after the cup has the prize in it
        // once.
        screens.LeagueCupPopup.OnNextClick();

        Assert.True(rig.RunUntil(() => screens.LeagueUnlockPopup.IsShown, 3f));
        Assert.Same(college, screens.LeagueUnlockPopup.League);
        Assert.Equal(beforeCup + screens.LeagueCupPopup.Prize, rig.Player.Gems);
        screens.LeagueUnlockPopup.OnClaimClick();
        // Lets the card finish hiding, since its scene object is checked as well as its shown
        // flag.
        rig.Run(1f);
        Assert.False(screens.LeagueUnlockPopup.SceneObject.ActiveSelf);
        Assert.False(screens.LeagueCupPopup.IsShown);
        Assert.True(screens.IsShowStartPanels);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 3)]
    public void GetX3_ACompletedAdTriplesPointsPlacesAndGems_AnUnfinishedOneChangesNothing(bool completed, int expectedPlace)
    {
        using var rig = new ScreensGameRig(6, static remote => remote.ShowGetX3EveryXLevels = -1);
        // Makes a rewarded ad available for the offer before the level ends.
        rig.Ads.RewardedReady = true;
        var rank = rig.Player.PlayerRankData;
        // Place 4 separates the outcomes: three places up reaches first, one place up reaches
        // third.
        rank.RankInLeaderBoard = 4;
        rank.RankPointsCount = 100;
        var popup = rig.Screens.LeagueLeaderboardPopup;
        var gems = rig.Player.Gems;

        rig.Game.UpdateUserScore(LEVEL_SCORE);
        rig.Game.ForceFinishLevel();
        ClaimTheSevenLevelsBall(rig);
        Assert.True(rig.RunUntil(() => popup.IsShown && popup.OfferMade, 8f));
        // Read before the click, while it is still the plain level amount; the completed case is
        // later compared with three times this.
        var sessionGems = popup.CoinsAmount;
        Assert.True(rig.RunUntil(() => popup.Widgets.GetX3.SceneObject.ActiveInHierarchy, 2f));
        popup.OnGetX3Click();
        rig.Ads.FinishRewarded(completed);
        if (!completed)
        {
            // After an unfinished ad the plain next button appears only once the no-thanks delay
            // has run out, and pressing it takes the ordinary reward.
            Assert.True(rig.RunUntil(() => popup.ReadyButton() != null, LeagueLeaderboardPopup.NO_THANKS_DELAY + 1f));
            Assert.Equal(1, popup.RankChangeFactor);
            popup.OnNextClick();
        }

        // Waits for the stars, gems and row animations together, with a small margin, so that
        // balance and place have settled.
        rig.Run(LeagueLeaderboardPopup.STARS_FLIGHT + LeagueLeaderboardPopup.GEMS_FLIGHT + LeagueLeaderboardPopup.ROW_MOVE + 0.2f);

        var factor = completed ? 3 : 1;
        Assert.Equal(gems + factor * sessionGems, rig.Player.Gems);
        // In first place the model has moved on to place 10 of the next league, while the board on
        // screen still shows the row at 1.
        Assert.Equal(expectedPlace == 1 ? 10 : expectedPlace, rank.RankInLeaderBoard);
        Assert.Equal(expectedPlace, popup.PlayerRow.Place);
        // For the unfinished ad RunUntil has to time out, which shows that third place brings no
        // cup.
        Assert.Equal(completed, rig.RunUntil(() => rig.Screens.LeagueCupPopup.IsShown, LeagueLeaderboardPopup.HIDE_WAIT + 1f));
    }

    [Fact]
    public void LeagueOpenedByQuests_IsAnnouncedBeforeTheNextLevel_FromAPreparedSave()
    {
        // Finishing level 9 brings the save to level 10, which completes College's quest. With the
        // league board off, the level-passed panel ends the level.
        using var rig = new ScreensGameRig(9, static remote => remote.UseLeagueLeaderboard = false);
        var college = rig.Player.CharactersData.Find((int)LeagueType.COLLEGE)!;
        Assert.False(college.Unlocked);

        rig.Game.UpdateUserScore(LEVEL_SCORE);
        rig.Game.ForceFinishLevel();
        ClaimTheSevenLevelsBall(rig);
        Assert.True(rig.RunUntil(() => rig.Screens.LevelPassedPanel.IsCanSkip, 8f));
        Assert.True(college.Unlocked);
        // The league is already current at this point but stays undiscovered, and that is what
        // makes its card due before the next level.
        Assert.False(college.Discovered);
        Assert.Equal(LeagueType.COLLEGE, rig.Player.ResolveCurrentLeague());
        rig.Screens.LevelPassedPlayNextLevelButtonClick();

        Assert.True(rig.RunUntil(() => rig.Screens.LeagueUnlockPopup.IsShown, 2f));
        Assert.Same(college, rig.Screens.LeagueUnlockPopup.League);
        Assert.Equal("College", rig.Screens.LeagueUnlockPopup.LeagueText.Value);
    }

    [Fact]
    public void LeagueOpenedByQuests_WaitsForTheLevelAfter_WhenACharacterGiftIsDueFirst()
    {
        using var rig = new ScreensGameRig(9, static remote =>
        {
            remote.UseLeagueLeaderboard = false;
            // Puts a character gift on level 10 too, so both popups become due at the same moment
            // and their order can be seen.
            remote.CharacterUnlockLevels.Arr = [10];
        });
        var college = rig.Player.CharactersData.Find((int)LeagueType.COLLEGE)!;

        rig.Game.UpdateUserScore(LEVEL_SCORE);
        rig.Game.ForceFinishLevel();
        ClaimTheSevenLevelsBall(rig);
        Assert.True(rig.RunUntil(() => rig.Screens.LevelPassedPanel.IsCanSkip, 8f));
        Assert.True(college.Unlocked);
        rig.Screens.LevelPassedPlayNextLevelButtonClick();
        Assert.True(rig.RunUntil(() => rig.Screens.CharacterGiftPopup.IsShown, 2f));
        // The gift takes this turn and the league card is held back, not lost: it appears after
        // the next level.
        Assert.False(rig.Screens.LeagueUnlockPopup.IsShown);
        rig.Screens.CharacterGiftPopup.Hide();
        rig.Run(1f);

        // No ball card is claimed this time, because the seven-levels quest was already completed
        // by the previous win.
        rig.Game.UpdateUserScore(LEVEL_SCORE);
        rig.Game.ForceFinishLevel();
        Assert.True(rig.RunUntil(() => rig.Screens.LevelPassedPanel.IsCanSkip, 8f));
        rig.Screens.LevelPassedPlayNextLevelButtonClick();
        Assert.True(rig.RunUntil(() => rig.Screens.LeagueUnlockPopup.IsShown, 2f));
        Assert.Same(college, rig.Screens.LeagueUnlockPopup.League);
        Assert.False(rig.Screens.CharacterGiftPopup.IsShown);
    }

    [Fact]
    public void BrowseFromTheRanksButton_ShowsTheBoard_AndChangesNothing()
    {
        using var rig = new ScreensGameRig(3);
        var rank = rig.Player.PlayerRankData;
        rank.RankInLeaderBoard = 6;
        rank.RankPointsCount = 30;
        var gems = rig.Player.Gems;
        var popup = rig.Screens.LeagueLeaderboardPopup;

        rig.Screens.OnLeaderboardButtonClick(true);
        Assert.True(rig.RunUntil(() => popup.ReadyButton() != null, 2f));
        // The banner is off while the board is open and has to be back on once it closes.
        Assert.False(rig.Game.GetBannerManager()!.LastEnabledValue);

        Assert.False(popup.Widgets.PrizePanel.ActiveSelf);
        Assert.False(popup.Widgets.Next.SceneObject.ActiveSelf);
        Assert.Equal(6, popup.PlayerRow.Place);
        // The next button is hidden when browsing, yet its handler is called anyway to show that
        // it pays nothing and moves no one.
        popup.OnNextClick();
        popup.OnCloseClick();
        rig.Run(1f);
        Assert.False(popup.IsShown);
        Assert.True(rig.Game.GetBannerManager()!.LastEnabledValue);
        Assert.Equal((6, 30, gems), (rank.RankInLeaderBoard, rank.RankPointsCount, rig.Player.Gems));
    }

    /// <summary>A fresh save past level 7 earns the seven-levels quest ball on its first win: its card comes first, its claim hands over to the level's end screens.</summary>
    private static void ClaimTheSevenLevelsBall(ScreensGameRig rig)
    {
        var ballUnlock = rig.Screens.BallUnlockPopup;
        Assert.True(rig.RunUntil(() => ballUnlock.IsShown, 4f));
        // The end screens must wait behind the ball card; claiming it is what lets them continue.
        Assert.False(rig.Screens.LeagueLeaderboardPopup.IsShown || rig.Screens.LevelPassedPanel.SceneObject.ActiveSelf);
        ballUnlock.Claim();
        Assert.Equal(SEVEN_LEVELS_BALL, rig.Player.CurrentBall);
        Assert.False(ballUnlock.IsShown);
    }

    /// <summary>Wins the level with a score and goes on from the league board by its plain next button; returns the level's gems.</summary>
    private static int WinLevel(ScreensGameRig rig)
    {
        var popup = rig.Screens.LeagueLeaderboardPopup;
        rig.Game.UpdateUserScore(LEVEL_SCORE);
        rig.Game.ForceFinishLevel();
        // Waits for the button and not just the popup, since a click is meant to count only once
        // the button is ready.
        Assert.True(rig.RunUntil(() => popup.ReadyButton() != null, 10f));
        Assert.False(popup.OfferMade);
        var gems = popup.CoinsAmount;
        popup.OnNextClick();
        // Clicks twice so that a repeated press would show up as extra gems or an extra place in
        // the caller's checks.
        popup.OnNextClick();
        // The gems are credited during their flight, so the caller's balance is right only after
        // it has ended.
        rig.Run(LeagueLeaderboardPopup.GEMS_FLIGHT + 0.1f);
        return gems;
    }
}
