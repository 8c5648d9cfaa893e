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
    private const float TIME_LIMIT = 60f;
    private const float TWO_LEVELS_LIMIT = 240f;

    [Fact]
    public void Bot_ClaimsTheReadyQuestBall_ThenBuysWhileTheBalanceCovers_BeforeItsFirstThrow()
    {
        using var directory = new TempDataDirectory();
        var store = PreferenceStore.Open(directory.Path);
        using var edges = new TestEdges(directory.Path);
        new GameData(store).SetGems(1000);
        using var game = HeadlessGame.Open(store, edges);
        var ledger = new GemLedger();
        ledger.Follow(game.Player);
        var questBall = game.Player.BallsData.Find(10)!;
        questBall.Unlock();

        while (game.Bot.Shots == 0 && game.Scene.Clock.Time < TIME_LIMIT)
        {
            game.Step();
        }

        Assert.Equal(4, game.Bot.BallsBought);
        Assert.Equal(135 + 168 + 210 + 263, game.Bot.GemsSpent);
        Assert.True(questBall.Discovered);
        Assert.Equal(10, game.Player.CurrentBall);
        Assert.False(((UIManager)game.Game.Screens).ShopPopup.IsShown);
        Assert.Equal(1000 + ledger.Credited - ledger.Debited, game.Player.Gems);
        Assert.Equal(game.Bot.GemsSpent, ledger.Debited);
        Assert.Equal(game.Player.Gems, new GameData(PreferenceStore.Open(directory.Path)).GetGems());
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
            if (game.Bot.Shots > 0 && !questBall.Unlocked)
            {
                questBall.Unlock();
            }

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
