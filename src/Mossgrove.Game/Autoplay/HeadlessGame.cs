using Mossgrove.Game.Ads.Desktop;
using Mossgrove.Game.Content.GameScene;
using Mossgrove.Game.Core;
using Mossgrove.Game.Data;
using Mossgrove.Game.Settings;
using Mossgrove.Game.UI;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Services;
using Mossgrove.Platform.Storage;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.Autoplay;

/// <summary>
/// The game as it is played, screens and all, without a window: with the UI input the bot
/// injects into, the bot itself, and a player's tap on the win screen's continue.
/// </summary>
public sealed class HeadlessGame : IDisposable
{
    /// <summary>The fixed frame the headless runs step by, in real seconds.</summary>
    public const float FRAME = 1f / 60f;

    private HeadlessGame(Scene scene, GameSceneObjects objects, AutoplayBot bot)
    {
        Scene = scene;
        Objects = objects;
        Bot = bot;
    }

    public Scene Scene { get; }

    public GameSceneObjects Objects { get; }

    public AutoplayBot Bot { get; }

    public GameManager Game => Objects.Game;

    public Player Player => Game.GetPlayerData();

    /// <summary>
    /// Opens the game on the saved progress in <paramref name="store"/>, at the level it holds, as
    /// a fresh process would: every static reset, the start's tunables when given, the level
    /// generator seeded with <paramref name="seed"/>, and the SDK, analytics and reminders of <paramref name="edges"/>.
    /// </summary>
    /// <param name="adNetwork">how the ads load and fail; the desktop network's defaults when not given</param>
    public static HeadlessGame Open(PreferenceStore store, GameEdges edges, RemoteGameConfig? tunables = null, int seed = GlobalRandom.DEFAULT_SEED, DesktopAdNetworkSettings? adNetwork = null)
    {
        ProcessStatics.ResetAll();
        GlobalRandom.InitState(seed);
        if (tunables != null)
        {
            GameSettingsProvider.Use(tunables);
        }

        var scene = new Scene();
        var pointer = new UiInputSystem(scene);
        scene.AddSystem(pointer);
        edges.AttachTo(scene);
        var objects = GameComposition.Build(scene, store, edges, adNetwork);
        return new HeadlessGame(scene, objects, AutoplayBot.Attach(scene, objects));
    }

    /// <summary>Empties <paramref name="store"/> and opens a fresh player at <paramref name="level"/>.</summary>
    public static HeadlessGame OpenFresh(PreferenceStore store, GameEdges edges, int level, RemoteGameConfig? tunables = null, int seed = GlobalRandom.DEFAULT_SEED)
    {
        store.DeleteAll();
        new GameData(store).SetCurrentLevel(level);
        return Open(store, edges, tunables, seed);
    }

    /// <summary>True while the last-chance offer or the failure screen is up: the level is lost unless a player pays.</summary>
    public bool FailureShown => Game.Screens.IsLastChanceOrFailureShowing;

    /// <summary>Continue taps the win screen has handled so far.</summary>
    public int WinScreenTaps => Bot.WinScreenTaps;

    public void Step() => Scene.Step(FRAME);

    public void Dispose()
    {
        Scene.Destroy(Bot.SceneObject);
        Scene.Destroy(Game.SceneObject);
        ProcessStatics.ResetAll();
    }
}
