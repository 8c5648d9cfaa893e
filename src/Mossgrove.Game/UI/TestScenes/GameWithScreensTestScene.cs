/*
 * Seeds one in-memory store, then builds the screens and the game scene, handing both the same
 * localization, ads and sound objects.
 */
using Mossgrove.Game.Ads;
using Mossgrove.Game.Content;
using Mossgrove.Game.Content.GameScene;
using Mossgrove.Game.Core.Services;
using Mossgrove.Game.Data;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Storage;

namespace Mossgrove.Game.UI.TestScenes;

/// <summary>The game scene with the real screens on a player kept in memory, starting at a common level.</summary>
public sealed class GameWithScreensTestScene : ITestScene
{
    public const int START_LEVEL = 7;

    public string Name => "game-screens";

    public void Build(Scene scene)
    {
        var store = PreferenceStore.InMemory();
        // The GameData object is dropped at once, so only the store carries the level on; it must
        // be written before the game scene is built from that store.
        new GameData(store).SetCurrentLevel(START_LEVEL);
        var localization = new LocalizationManager();
        var ads = new DebugAdsManager();
        var sound = new SilentSoundEffects();
        var screens = ScreensBuilder.BuildForGame(scene, ads, localization, sound);
        GameSceneBuilder.Build(scene, store, TestSceneServices.WithScreens(screens, ads, localization, sound));
    }
}
