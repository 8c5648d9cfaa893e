using System.Collections;
using Mossgrove.Game.Ads;
using Mossgrove.Game.Content;
using Mossgrove.Game.Content.GameScene;
using Mossgrove.Game.Core;
using Mossgrove.Game.Core.Services;
using Mossgrove.Game.Data;
using Mossgrove.Game.Input;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Routines;
using Mossgrove.Platform.Storage;

namespace Mossgrove.Game.UI.TestScenes;

/// <summary>The game with its screens, paused by the player a moment after it opens: the pause card with the focus on its button.</summary>
public sealed class PauseTestScene : ITestScene
{
    /// <summary>Real seconds before the pause, so the field and the HUD have settled under it.</summary>
    public const float PAUSE_AFTER = 1f;

    public string Name => "pause";

    public void Build(Scene scene)
    {
        var store = PreferenceStore.InMemory();
        new GameData(store).SetCurrentLevel(GameWithScreensTestScene.START_LEVEL);
        var localization = new LocalizationManager();
        var ads = new DebugAdsManager();
        var sound = new SilentSoundEffects();
        var screens = ScreensBuilder.BuildForGame(scene, ads, localization, sound);
        var objects = GameSceneBuilder.Build(scene, store, TestSceneServices.WithScreens(screens, ads, localization, sound, withDunk: false));
        var pause = new GamePause(scene.Clock, static () => null);
        var controls = DeviceControls.Attach(scene, objects, new PlayerControls(null, null), pause);
        controls.StartRoutine(PauseSoon(pause));
    }

    private static IEnumerator PauseSoon(GamePause pause)
    {
        yield return Wait.RealSeconds(PAUSE_AFTER);
        pause.SetAsked(true);
    }
}
