/*
 * Writes ownership and quest state into the fake player in the prepare step, then opens a shop or
 * popup through UIManager in the show step. Own gives the ball shop and gift box scenes a common
 * collection to start from. The league leaderboard switch is not part of the flow: it is set on
 * the static GameSettingsProvider, also before the screens are built.
 */
using Mossgrove.Game.Content;
using Mossgrove.Game.Core;
using Mossgrove.Game.Data;
using Mossgrove.Game.Settings;
using Mossgrove.Game.Shared;

namespace Mossgrove.Game.UI.TestScenes;

/// <summary>The ball shop on each of its pages, over a player with a few balls owned and a quest ball ready, and the popups between levels.</summary>
public sealed class ShopTestScenes : ITestSceneSet
{
    public IEnumerable<ITestScene> Scenes =>
    [
        new ScreenTestScene("ball-shop", static flow => Own(flow.Player), static (screens, _) => screens.OnBallShopButtonClick()),
        new ScreenTestScene("ball-shop-gems", static flow => Own(flow.Player), static (screens, _) =>
        {
            screens.OnBallShopButtonClick();
            screens.ShopPopup.RightPage();
        }),
        new ScreenTestScene("ball-shop-quests", static flow =>
        {
            Own(flow.Player);
            var ready = flow.Player.BallsData.Find(10)!;
            // Copies the ball's own target, so the quest counts as finished whatever number the
            // data holds.
            ready.QuestData!.Progress = ready.QuestData.TargetProgress;
            // Unlocked but not marked discovered: GuidedStepShops.BallClaimButton offers a claim
            // only for a ball in that state, so UnlockAndDiscover would not fit here.
            ready.Unlock();
            flow.Player.BallsData.Find(12)!.QuestData!.Progress = 2;
        }, static (screens, _) => screens.OnBallShopButtonClick()),
        new ScreenTestScene("character-shop", static _ => { }, static (screens, _) => screens.OnCharacterShopButtonClick()),
        new ScreenTestScene("character-shop-college", static _ => GameSettingsProvider.RemoteConfig.UseLeagueLeaderboard = false, static (screens, _) =>
        {
            screens.OnCharacterShopButtonClick();
            screens.CharactersShopPopup.MoveRight();
        }),
        new ScreenTestScene("character-shop-panda", static flow =>
        {
            GameSettingsProvider.RemoteConfig.UseLeagueLeaderboard = false;
            flow.Player.CharactersData.Find((int)LeagueType.PANDA)!.Unlock();
        }, static (screens, _) => screens.OnCharacterShopButtonClick()),
        new ScreenTestScene("gift-box", static flow => Own(flow.Player), static (screens, _) => screens.ShowGiftPopup()),
        new ScreenTestScene("gift-box-opened", static flow => Own(flow.Player), static (screens, _) =>
        {
            screens.ShowGiftPopup();
            screens.GiftPopup.OnOpenClick();
        }),
        new ScreenTestScene("character-gift", static flow => flow.Player.CurrentLevel = 8, static (screens, _) => screens.ShowCharacterGiftPopup()),
        new ScreenTestScene("ball-unlock", static flow => flow.Player.BallsData.Find(13)!.Unlock(),
            static (screens, flow) => screens.ShowBallUnlockPopup(flow.Player.BallsData.Find(13)!)),
    ];

    /// <summary>
    /// The ids used here must exist in the ball data, because the result of Find is used without a
    /// null check and a missing one throws. Ball 4 becomes the current ball and is among the five
    /// unlocked in the loop, so keep the two in step when changing the ids.
    /// </summary>
    private static void Own(Player player)
    {
        foreach (var id in new[] { 2, 4, 7, 9, 19 })
        {
            player.BallsData.Find(id)!.UnlockAndDiscover();
        }

        player.BallsData.Find(8)!.SetAdsLeft(2);
        player.CurrentBall = 4;
    }
}
