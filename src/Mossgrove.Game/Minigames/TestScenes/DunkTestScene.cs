/*
 * Builds a complete game scene on an in-memory store, then hands it to a DunkSceneDirector that
 * plays it to the chosen moment. Build puts statics and settings in place first, then screens,
 * game, bot and director, each needing the ones before it.
 */
using Mossgrove.Game.Ads;
using Mossgrove.Game.Autoplay;
using Mossgrove.Game.Content;
using Mossgrove.Game.Content.GameScene;
using Mossgrove.Game.Core;
using Mossgrove.Game.Core.Services;
using Mossgrove.Game.Data;
using Mossgrove.Game.Settings;
using Mossgrove.Game.UI;
using Mossgrove.Game.UI.TestScenes;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Services;
using Mossgrove.Platform.Storage;

namespace Mossgrove.Game.Minigames.TestScenes;

/// <summary>The game with its screens and the dunk always armed: the bot plays to the last field, then the scene stops at one moment of the dunk.</summary>
public sealed class DunkTestScene : ITestScene
{
    /// <summary>
    /// Equal to TapGreenMinigameView.NARROW_ZONES_FROM_LEVEL, the first level with narrow zones.
    /// </summary>
    public const int START_LEVEL = 5;
    private readonly int _minigame;
    private readonly DunkMoment _moment;

    public DunkTestScene(string name, int minigame, DunkMoment moment)
    {
        Name = name;
        _minigame = minigame;
        _moment = moment;
    }

    public string Name { get; }

    /// <summary>The director of the last build, for tests.</summary>
    public DunkSceneDirector? Director { get; private set; }

    public void Build(Scene scene)
    {
        // Comes before the config writes below, so that the reset cannot undo them.
        ProcessStatics.ResetAll();
        GameSettingsProvider.RemoteConfig.JumpDunkMechanicType = 3;
        GameSettingsProvider.RemoteConfig.JumpDunkMinigame = _minigame;
        var store = PreferenceStore.InMemory();
        // Written before the game is built, which is given the same store.
        new GameData(store).SetCurrentLevel(START_LEVEL);
        var localization = new LocalizationManager();
        var ads = new DebugAdsManager();
        var sound = new SilentSoundEffects();
        var screens = ScreensBuilder.BuildForGame(scene, ads, localization, sound);
        var game = GameSceneBuilder.Build(scene, store, TestSceneServices.WithScreens(screens, ads, localization, sound));
        var bot = AutoplayBot.Attach(scene, game);
        // Created last, because Bind looks up the JumpDunkManager on the finished game's object.
        Director = scene.CreateObject("DunkSceneDirector").AddComponent<DunkSceneDirector>();
        Director.Bind(game.Game, bot, _moment);
    }
}
