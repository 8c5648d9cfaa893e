using Mossgrove.Game.Analytics.Sdk;
using Mossgrove.Game.Content.GameScene;
using Mossgrove.Game.Core;
using Mossgrove.Game.Settings;
using Mossgrove.Game.UI;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Storage;

namespace Mossgrove.Game;

/// <summary>
/// How the game comes up: the SDK starts first; the loading screen shows while it fetches the
/// configuration; the configuration is put in force before anything takes the settings snapshot,
/// and then the game scene opens. Runs without frames wait for the SDK the same five seconds of wall time.
/// </summary>
public static class GameLaunch
{
    public const string LOADING_SCENE = "Loading";

    public static readonly TimeSpan SDK_WAIT = TimeSpan.FromSeconds(SceneLoader.SETTINGS_LOAD_MAX_DURATION);

    /// <summary>Starts the SDK: its settings file, the local configuration, and the download when an address is configured.</summary>
    public static Velkor StartSdk(VelkorStart start)
    {
        var sdk = new Velkor(start);
        sdk.ActiveSceneName = LOADING_SCENE;
        sdk.Init();
        return sdk;
    }

    /// <summary>For runs without the loading screen: waits for the SDK in wall time and puts its configuration in force.</summary>
    public static RemoteGameConfig WaitForConfiguration(Velkor sdk)
    {
        sdk.WaitUntilInitialized(SDK_WAIT);
        return PutInForce(sdk);
    }

    /// <summary>
    /// The SDK's object and the loading screen; the game scene follows once the SDK is up or five
    /// seconds have passed, and becomes the scene's builder: a rebuild composes the game again, without the loading screen.
    /// <paramref name="opened"/> hears of every build.
    /// </summary>
    public static SceneLoader OpenLoadingScreen(Scene scene, PreferenceStore store, GameEdges edges, bool debugMenu = false, Action<GameSceneObjects>? opened = null)
    {
        var sdk = edges.Sdk;
        edges.AttachTo(scene);
        var loader = LoadingScreenBuilder.Build(scene);
        loader.sdkInitialized = () => sdk.Initialized;
        loader.crashReporterReady = () => sdk.Debug.Ready;
        loader.loadScene = name => DeferredSceneOpen.Schedule(scene, () =>
        {
            scene.Destroy(loader.SceneObject);
            PutInForce(sdk);
            sdk.ActiveSceneName = name;
            var rebuild = SceneRebuild.For(scene);
            rebuild.Builder = built => opened?.Invoke(GameComposition.Build(built, store, edges, debugMenu: debugMenu));
            rebuild.Builder(scene);
        });
        return loader;
    }

    private static RemoteGameConfig PutInForce(Velkor sdk)
    {
        sdk.StopApplyingConfiguration();
        GameSettingsProvider.Use(sdk.RemoteConfig);
        return sdk.RemoteConfig;
    }
}
