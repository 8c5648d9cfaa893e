/*
 * Runs the headless game with its bot and checks what it does off the field: buying balls,
 * watching ads for gems, looking round the showroom and claiming a quest ball. Starting gems or
 * level are set before the game opens, then the game is stepped until the first throw or, in the
 * last test, until the next level's gift has been shown and closed. What the bot counted is then
 * held against the player's state, a ledger of gem changes and the save on disk.
 */
using Mossgrove.Game.Ads.Desktop;
using Mossgrove.Game.Autoplay;
using Mossgrove.Game.Data;
using Mossgrove.Game.Tests.Data;
using Mossgrove.Game.Tests.Harness;
using Mossgrove.Game.UI;
using Mossgrove.Platform.Storage;

namespace Mossgrove.Game.Tests.Autoplay;

[Collection(GameSceneCollection.NAME)]
public class ShopBotTests
{
    /// <summary>
    /// Both limits are in scene time. They only end the loop when the bot gets stuck; the asserts
    /// after it then report what is missing.
    /// </summary>
    private const float TIME_LIMIT = 60f;
    private const float TWO_LEVELS_LIMIT = 240f;

    [Fact]
    public void Bot_ClaimsTheReadyQuestBall_ThenBuysWhileTheBalanceCovers_BeforeItsFirstThrow()
    {
        using var directory = new TempDataDirectory();
        var store = PreferenceStore.Open(directory.Path);
        using var edges = new TestEdges(directory.Path);
        // Four balls leave 124, too far from the fifth's 329 for a few free-gems ads to make up.
        new GameData(store).SetGems(900);
        using var game = HeadlessGame.Open(store, edges);
        var ledger = new GemLedger();
        // Followed before the first step, so the ledger misses no gem change made by play; the
        // balance check at the end needs that.
        ledger.Follow(game.Player);
        var questBall = game.Player.BallsData.Find(10)!;
        questBall.Unlock();

        while (game.Bot.Shots == 0 && game.Scene.Clock.Time < TIME_LIMIT)
        {
            game.Step();
        }

        Assert.Equal(4, game.Bot.BallsBought);
        // The four prices add up to 776; the 205 then missing for the next ball would take six ads
        // of 35.
        Assert.Equal(135 + 168 + 210 + 263, game.Bot.GemsSpent);
        Assert.True(questBall.Discovered);
        Assert.Equal(10, game.Player.CurrentBall);
        Assert.False(((UIManager)game.Game.Screens).ShopPopup.IsShown);
        Assert.Equal(900 + ledger.Credited - ledger.Debited, game.Player.Gems);
        Assert.Equal(game.Bot.GemsSpent, ledger.Debited);
        // A second store opened on the same directory reads what is on disk, so this holds only if
        // the balance was saved while the game was still running.
        Assert.Equal(game.Player.Gems, new GameData(PreferenceStore.Open(directory.Path)).GetGems());
    }

    /// <summary>A free-gems ad pays 35: a ball of 135 is topped up from 75 with two ads and from 100 with one; from 29 it is left for later.</summary>
    [Theory]
    [InlineData(29, 0, 0)]
    [InlineData(75, 1, 2)]
    [InlineData(100, 1, 1)]
    public void Bot_WatchesFreeGemsAds_WhenAFewMakeUpThePrice_ThenBuys(int gems, int expectedBought, int expectedAds)
    {
        using var directory = new TempDataDirectory();
        var store = PreferenceStore.Open(directory.Path);
        using var edges = new TestEdges(directory.Path);
        new GameData(store).SetGems(gems);
        // Ads load at once and do not fail, so the number watched depends on the gems alone.
        using var game = HeadlessGame.Open(store, edges, adNetwork: new DesktopAdNetworkSettings { LoadSeconds = 0f, FailureRate = 0f });
        var ledger = new GemLedger();
        ledger.Follow(game.Player);

        while (game.Bot.Shots == 0 && game.Scene.Clock.Time < TIME_LIMIT)
        {
            game.Step();
        }

        Assert.Equal(expectedBought, game.Bot.BallsBought);
        // From 75 two ads give 145, and from 100 one gives exactly 135. From 29 three would give
        // 134, one short, so a fourth would be needed.
        Assert.Equal(expectedAds * 35, ledger.Credited);
        Assert.Equal(gems + ledger.Credited - game.Bot.GemsSpent, game.Player.Gems);
        Assert.Equal(game.Player.Gems, new GameData(PreferenceStore.Open(directory.Path)).GetGems());
        Assert.False(((UIManager)game.Game.Screens).ShopPopup.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Bot_LooksRoundTheShowroom_DribbleArrowsAndClose_AndChoosesNothing()
    {
        using var directory = new TempDataDirectory();
        using var edges = new TestEdges(directory.Path);
        var store = PreferenceStore.Open(directory.Path);
        using var game = HeadlessGame.OpenFresh(store, edges, ThriftyShopper.SHOWROOM_LEVEL_PHASE);
        var showroom = ((UIManager)game.Game.Screens).CharactersShopPopup;
        var character = game.Player.CurrentCharacter;
        var dribbled = false;
        var lastPageSeen = -1;

        while (game.Bot.Shots == 0 && game.Scene.Clock.Time < TIME_LIMIT)
        {
            game.Step();
            if (showroom.IsShown)
            {
                // The showroom is closed again by the time the asserts run, so what it showed is
                // gathered frame by frame while it is open.
                dribbled |= showroom.Parts.Boxes[0].CharAnimator!.GetCurrentStateInfo().Name.StartsWith("Dribbling", StringComparison.Ordinal);
                lastPageSeen = Math.Max(lastPageSeen, showroom.CurrentPage);
            }
        }

        Assert.True(dribbled);
        Assert.Equal(showroom.PageCount - 1, lastPageSeen);
        Assert.False(showroom.IsShown);
        Assert.Equal(character, game.Player.CurrentCharacter);
        // One throw also proves that the loop ended on it and not on the time limit.
        Assert.Equal(1, game.Bot.Shots);
    }

    [Fact]
    public void QuestBallDoneMidLevel_IsClaimedBeforeTheWinScreen_AndTheNextLevelsGiftIsTaken()
    {
        using var directory = new TempDataDirectory();
        var store = PreferenceStore.Open(directory.Path);
        using var edges = new TestEdges(directory.Path);
        new GameData(store).SetCurrentLevel(3);
        using var game = HeadlessGame.Open(store, edges);
        var screens = (UIManager)game.Game.Screens;
        var questBall = game.Player.BallsData.Find(10)!;
        var unlockBeforeWinScreen = false;
        var giftShown = false;

        while (game.Scene.Clock.Time < TWO_LEVELS_LIMIT && !(game.Player.CurrentLevel == 4 && giftShown && !screens.GiftPopup.IsShown))
        {
            game.Step();
            // Waiting for the first throw puts the unlock in the middle of the level, not before
            // it, where the bot could claim the ball ahead of play.
            if (game.Bot.Shots > 0 && !questBall.Unlocked)
            {
                questBall.Unlock();
            }

            // Both flags stay set once seen. The first needs a frame with the unlock popup up
            // while neither win screen is showing.
            unlockBeforeWinScreen |= screens.BallUnlockPopup.IsShown && !screens.LevelCompletePopup.SceneObject.ActiveSelf && !screens.LevelPassedPanel.IsShown;
            giftShown |= screens.GiftPopup.IsShown;
        }

        Assert.True(unlockBeforeWinScreen);
        Assert.True(questBall.Discovered);
        Assert.True(giftShown);
        Assert.Single(game.Player.BallsData.GetBoughtBalls());
        Assert.Equal(game.Player.BallsData.GetBoughtBalls()[0].Id, game.Player.CurrentBall);
    }
}
