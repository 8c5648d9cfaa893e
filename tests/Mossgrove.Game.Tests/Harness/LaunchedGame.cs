using System.Diagnostics;
using System.Numerics;
using Mossgrove.Game.Analytics.Sdk;
using Mossgrove.Game.Content.GameScene;
using Mossgrove.Game.Tests.Data;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Services;
using Mossgrove.Platform.Storage;
using Mossgrove.Platform.Tweening;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.Tests.Harness;

/// <summary>
/// The game as the executable starts it, headless and offline, in a fresh data directory: the
/// SDK, the loading screen, then the composed game scene, which can be rebuilt. Tracks the
/// objects of the latest build.
/// </summary>
internal sealed class LaunchedGame : IDisposable
{
    public const float FRAME = 1f / 60f;
    private const float MAX_LOADING_SECONDS = 10f;

    private readonly TempDataDirectory _directory = new();
    private readonly Velkor _sdk;

    /// <param name="debugMenu">as with the game's debug option: the screens carry the debug menu</param>
    public LaunchedGame(bool debugMenu = false)
    {
        ProcessStatics.ResetAll();
        var time = TimeProvider.System;
        _sdk = GameLaunch.StartSdk(VelkorStart.ForGame(_directory.Path, time));
        Store = PreferenceStore.Open(_directory.Path);
        TweenSystem.For(Scene);
        Rebuild = SceneRebuild.For(Scene);
        Pointer = new UiInputSystem(Scene);
        Scene.AddSystem(Pointer);
        GameLaunch.OpenLoadingScreen(Scene, Store, GameEdges.ForGame(_directory.Path, _sdk, time), debugMenu, opened: game => Objects = game);
        var waited = Stopwatch.StartNew();
        while (Objects == null && waited.Elapsed < TimeSpan.FromSeconds(MAX_LOADING_SECONDS))
        {
            Step();
            Thread.Sleep(1);
        }

        Assert.True(Objects != null, "the game scene never opened after the loading screen");
    }

    public Scene Scene { get; } = new();

    public Velkor Sdk => _sdk;

    public SceneRebuild Rebuild { get; }

    public UiInputSystem Pointer { get; }

    public PreferenceStore Store { get; }

    /// <summary>What the latest build made.</summary>
    public GameSceneObjects? Objects { get; private set; }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Scene.Step(FRAME);
        }
    }

    public void Tap(SceneObject target)
    {
        var rect = target.GetComponent<RectTransform>()!.ScreenRect;
        var point = new Vector2(rect.X + rect.Width * 0.5f, rect.Y + rect.Height * 0.5f);
        Pointer.InjectPointerDown(point);
        Pointer.InjectPointerUp(point);
        Step();
    }

    public SceneObject Find(string path) => Scene.Find(path) ?? throw new InvalidOperationException("No object " + path);

    public void Dispose()
    {
        foreach (var root in Scene.Roots.ToArray())
        {
            Scene.Destroy(root);
        }

        Step();
        _sdk.Debug.Dispose();
        ProcessStatics.ResetAll();
        _directory.Dispose();
    }
}
