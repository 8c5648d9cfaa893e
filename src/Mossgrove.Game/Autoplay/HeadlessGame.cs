using Mossgrove.Game.Content.GameScene;
using Mossgrove.Game.Core;
using Mossgrove.Game.Data;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Storage;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.Autoplay;

/// <summary>The real game scene without a window, with the UI input the bot injects into and the bot itself.</summary>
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

    /// <summary>Opens the game on the saved progress in <paramref name="store"/>, at the level it holds.</summary>
    public static HeadlessGame Open(PreferenceStore store)
    {
        GameManager.ResetStatics();
        var scene = new Scene();
        scene.AddSystem(new UiInputSystem(scene));
        var objects = GameSceneBuilder.Build(scene, store);
        return new HeadlessGame(scene, objects, AutoplayBot.Attach(scene, objects));
    }

    /// <summary>Empties <paramref name="store"/> and opens a fresh player at <paramref name="level"/>.</summary>
    public static HeadlessGame OpenFresh(PreferenceStore store, int level)
    {
        store.DeleteAll();
        new GameData(store).SetCurrentLevel(level);
        return Open(store);
    }

    public void Step() => Scene.Step(FRAME);

    public void Dispose()
    {
        Scene.Destroy(Bot.SceneObject);
        Scene.Destroy(Game.SceneObject);
        GameManager.ResetStatics();
    }
}
