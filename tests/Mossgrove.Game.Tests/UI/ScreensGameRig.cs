using Mossgrove.Game.Ads;
using Mossgrove.Game.Ads.Desktop;
using Mossgrove.Game.Content.GameScene;
using Mossgrove.Game.Core;
using Mossgrove.Game.Core.Services;
using Mossgrove.Game.Data;
using Mossgrove.Game.Settings;
using Mossgrove.Game.Tests.Harness;
using Mossgrove.Game.UI;
using Mossgrove.Game.UI.TestScenes;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Services;
using Mossgrove.Platform.Storage;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.Tests.UI;

/// <summary>The real game scene with the real screens in a fresh data directory, stepped at a fixed frame.</summary>
internal sealed class ScreensGameRig : IDisposable
{
    public const float FRAME = 1f / 60f;

    private readonly string _directory;
    private readonly TestEdges? _edges;

    /// <param name="adNetwork">when given, the game is composed as it is played, on our ad network with these settings, instead of on <see cref="Ads"/></param>
    /// <param name="beforeFirstFrame">sees the controller once the scene is built, before any frame has run</param>
    public ScreensGameRig(int level, Action<RemoteGameConfig>? configure = null, DesktopAdNetworkSettings? adNetwork = null, Action<GameManager>? beforeFirstFrame = null)
    {
        ProcessStatics.ResetAll();
        configure?.Invoke(GameSettingsProvider.RemoteConfig);
        _directory = Path.Combine(Path.GetTempPath(), "mossgrove-screens-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_directory);
        var store = PreferenceStore.Open(_directory);
        new GameData(store).SetCurrentLevel(level);
        Scene.AddSystem(new UiInputSystem(Scene));
        if (adNetwork is null)
        {
            var localization = new LocalizationManager();
            var sound = new SilentSoundEffects();
            Screens = ScreensBuilder.BuildForGame(Scene, Ads, localization, sound);
            var services = TestSceneServices.WithScreens(Screens, Ads, localization, sound);
            Objects = GameSceneBuilder.Build(Scene, store, services);
        }
        else
        {
            _edges = new TestEdges(_directory);
            Objects = GameComposition.Build(Scene, store, _edges, adNetwork);
            Screens = (UIManager)Game.Screens;
            Network = Scene.Find(GameComposition.ADS_OBJECT_NAME)!.GetComponent<ApplovinMax>()!.Network;
        }

        beforeFirstFrame?.Invoke(Game);
        Run(3f);
    }

    public Scene Scene { get; } = new();

    public RecordingAdsManager Ads { get; } = new();

    /// <summary>The ad network the game runs on, when the rig was given one.</summary>
    public DesktopAdNetwork? Network { get; }

    public UIManager Screens { get; }

    public GameSceneObjects Objects { get; }

    public GameManager Game => Objects.Game;

    public Player Player => Game.GetPlayerData();

    public void Run(float gameSeconds)
    {
        var end = Scene.Clock.Time + gameSeconds;
        while (Scene.Clock.Time < end)
        {
            Scene.Step(FRAME);
        }
    }

    public bool RunUntil(Func<bool> condition, float gameSeconds)
    {
        var end = Scene.Clock.Time + gameSeconds;
        while (Scene.Clock.Time < end && !condition())
        {
            Scene.Step(FRAME);
        }

        return condition();
    }

    public void Dispose()
    {
        Scene.Destroy(Objects.Game.SceneObject);
        ProcessStatics.ResetAll();
        _edges?.Dispose();
        try
        {
            Directory.Delete(_directory, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
