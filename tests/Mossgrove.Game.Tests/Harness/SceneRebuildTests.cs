/*
 * Launches the game as the executable does and rebuilds its scene, to check what survives a
 * rebuild and what is made anew. The tests take references or counts before the rebuild, call
 * RebuildNow or trigger it from the debug menu or the language button, step some frames and
 * compare. The SDK, ad network, sound and master canvas must stay the same objects, while the game
 * controller and the screens are replaced. One test repeats this a hundred times to find leaks,
 * and the last checks the language option at launch.
 */
using Mossgrove.Game.Ads;
using Mossgrove.Game.Analytics.Sdk;
using Mossgrove.Game.Core;
using Mossgrove.Game.UI;
using Mossgrove.Game.UI.Canvases;
using Mossgrove.Game.UI.Debug;
using Mossgrove.Game.UI.Sound;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Physics;
using Mossgrove.Platform.Rendering;
using Mossgrove.Platform.Services;
using Mossgrove.Platform.Tweening;
using Mossgrove.Platform.UI;
using Xunit.Abstractions;

namespace Mossgrove.Game.Tests.Harness;

[Collection(GameSceneCollection.NAME)]
public class SceneRebuildTests
{
    /// <summary>
    /// Half a second of frames. Each rebuild is measured after the same number, so the counts are
    /// taken at the same point of the scene's life.
    /// </summary>
    private const int FRAMES_AFTER_BUILD = 30;

    private readonly ITestOutputHelper _output;

    public SceneRebuildTests(ITestOutputHelper output) => _output = output;

    [Fact]
    public void Rebuild_KeepsTheSdkTheAdNetworkAndTheSound_AndMakesTheGameAfresh()
    {
        using var game = new LaunchedGame();
        var sdk = game.Find(VelkorBehaviour.OBJECT_NAME).GetComponent<VelkorBehaviour>();
        var ads = game.Find(GameComposition.ADS_OBJECT_NAME).GetComponent<ApplovinMaxAdsManager>();
        var sound = SoundManager.Instance;
        // Kept in locals because the static instances point to the new objects after the rebuild,
        // and the old ones must still be asked whether they were destroyed.
        var controller = GameManager.instance;
        var screens = UIManager.Instance;
        var rootsBefore = game.Scene.Roots.Count;

        game.Rebuild.RebuildNow();
        game.Step();

        Assert.Same(sdk, game.Find(VelkorBehaviour.OBJECT_NAME).GetComponent<VelkorBehaviour>());
        Assert.Same(ads, game.Find(GameComposition.ADS_OBJECT_NAME).GetComponent<ApplovinMaxAdsManager>());
        Assert.Same(sound, SoundManager.Instance);
        Assert.True(controller!.IsDestroyed && screens!.IsDestroyed);
        Assert.NotSame(controller, GameManager.instance);
        Assert.Same(game.Objects!.Game, GameManager.instance);
        Assert.NotSame(screens, UIManager.Instance);
        // An equal number of roots shows that the rebuild neither left old roots behind nor added
        // a second copy of a kept one.
        Assert.Equal(rootsBefore, game.Scene.Roots.Count);
        Assert.Single(game.Scene.Roots, root => root.Name == GameComposition.ADS_OBJECT_NAME);
    }

    [Fact]
    public void Rebuild_HandsTheNewScreensToTheKeptMasterCanvas_AndTheOldScreensGo()
    {
        using var game = new LaunchedGame();
        game.Step();
        var master = game.Scene.FindComponent<MasterCanvas>()!;
        var oldScreens = UIManager.Instance!;

        game.Rebuild.RebuildNow();
        game.Step();

        var screens = UIManager.Instance!;
        Assert.Same(master, game.Scene.FindComponent<MasterCanvas>());
        Assert.True(oldScreens.GameplayPanel.SceneObject.IsDestroyed && oldScreens.IsDestroyed);
        Assert.Same(master.Canvas, CanvasProvider.GetCanvas(game.Scene));
        // The canvas outlives the screens, so the new panels must hang under the old canvas and
        // not under one of their own.
        Assert.Same(master.Transform, screens.GameplayPanel.Transform.Parent);
        Assert.Same(master.Transform, screens.Transform.Parent);
        Assert.DoesNotContain(game.Scene.Roots, static root => root.Name == ScreensBuilder.PLACEHOLDER_NAME);
        Assert.Equal(ScreensBuilder.SORT_ORDER, master.Canvas.SortOrder);
        var children = Enumerable.Range(0, master.Transform.ChildCount).Select(i => master.Transform.GetChild(i).SceneObject).ToList();
        Assert.All(children, static child => Assert.False(child.IsDestroyed));
        // The list must name exactly the present children, in order. An entry left from the old
        // screens, or a new child not listed, makes the two differ.
        Assert.Equal(children, master.ObjectsToDestroy);
    }

    [Fact]
    public void DebugMenusNextLevel_RebuildsTheScene_WithTheMenuStillOpen_AndOnlyTheNewMenuOnTheMasterCanvas()
    {
        using var game = new LaunchedGame(debugMenu: true);
        game.Step();
        var menu = UIManager.Instance!.DebugMenu!;
        var level = game.Objects!.Game.GetPlayerData().CurrentLevel;
        // Opened before the rebuild, so that the new menu can be checked for having taken over the
        // open state.
        menu.SetMenuActive();

        menu.NextLevel();
        game.Step(2);

        var rebuilt = UIManager.Instance!.DebugMenu!;
        Assert.Equal(1, game.Rebuild.Count);
        Assert.True(menu.IsDestroyed);
        Assert.True(rebuilt.MenuPanel.ActiveInHierarchy);
        Assert.Equal(level + 1, GameManager.instance!.GetPlayerData().CurrentLevel);
        // Assert.Single hands back the one menu it finds. Inactive objects are searched too, so a
        // hidden leftover of the old menu would also fail the test.
        Assert.Same(rebuilt, Assert.Single(game.Scene.FindComponent<MasterCanvas>()!.SceneObject.GetComponentsInChildren<DebugMenu>(includeInactive: true)));
    }

    [Fact]
    public void HundredRebuilds_LeaveMemoryAndTheLiveCountsWhereTheFirstLeftThem()
    {
        using var game = new LaunchedGame();
        var drawList = new UiDrawList();
        LiveCounts RebuildAndSettle()
        {
            game.Rebuild.RebuildNow();
            game.Step(FRAMES_AFTER_BUILD);
            // Drawing the frame's UI rasterises every visible picture, as the window would.
            drawList.Build(game.Scene, Screen.Width, Screen.Height);
            return LiveCounts.Of(game.Scene);
        }

        // The baseline is taken after one rebuild and not after the launch, so anything a first
        // rebuild creates once and keeps is already in it.
        var first = RebuildAndSettle();
        var memoryAfterFirst = SettledMemory();
        var counts = first;
        // Starts at 2 because the baseline was the first rebuild; 99 more make a hundred.
        for (var rebuild = 2; rebuild <= 100; rebuild++)
        {
            counts = RebuildAndSettle();
        }

        var memoryAfterHundred = SettledMemory();
        _output.WriteLine($"after 1 rebuild: {first}, {memoryAfterFirst / 1024} KiB managed");
        _output.WriteLine($"after 100 rebuilds: {counts}, {memoryAfterHundred / 1024} KiB managed");
        // Record equality compares all six counts at once, so a single extra tween or body after a
        // hundred rebuilds fails here.
        Assert.Equal(first, counts);
        Assert.True(first.Textures > 0 && first.Bodies > 0, $"the counts watch a live scene: {first}");
        // A leaked game scene is megabytes; the allowance covers pools and caches that settle on a
        // size after the first rebuilds (tween pools, the type caches of the component lists).
        Assert.InRange(memoryAfterHundred - memoryAfterFirst, long.MinValue, 2L * 1024 * 1024);
    }

    [Fact]
    public void LanguageRow_RebuildsTheScene_AndTheHudShowsTheNewLanguage()
    {
        using var game = new LaunchedGame();
        // Opens the settings column first, since the language button that is tapped below sits in
        // it.
        UIManager.Instance!.OnSettingsButtonClick();
        game.Step();
        Assert.StartsWith("Best: ", UIManager.Instance.GameplayPanel.Widgets.BestScore.Value);
        var ads = game.Find(GameComposition.ADS_OBJECT_NAME);

        game.Tap(game.Find("ScreensCanvas/GameplayPanel/SettingsColumn/LanguageButton"));
        game.Step();

        Assert.Equal(1, game.Rebuild.Count);
        // The choice must be found in three places: saved in the store, set in the SDK, and shown
        // in the texts of the rebuilt screens.
        Assert.Equal("de", game.Store.GetString(LanguageChoice.PREFERENCE_KEY));
        Assert.Equal(VelkorLanguages.German, game.Sdk.Localization.CurrentLanguage);
        Assert.Same(ads, game.Find(GameComposition.ADS_OBJECT_NAME));
        var screens = UIManager.Instance!;
        Assert.StartsWith("Rekord: ", screens.GameplayPanel.Widgets.BestScore.Value);
        Assert.False(screens.NotificationPanel.SceneObject.ActiveSelf);
        // The rebuilt screens come up with the settings column closed; opened, it names the new language.
        screens.OnSettingsButtonClick();
        game.Step();
        Assert.Equal("Deutsch", screens.GameplayPanel.Widgets.Language.Value);
    }

    [Fact]
    public void LanguageOption_ReachesTheSdksTexts()
    {
        var previous = LanguageChoice.CommandLineLocale;
        // Set before the launch, because the constructor of LaunchedGame starts the SDK, whose
        // language is checked here.
        LanguageChoice.CommandLineLocale = "ja";
        try
        {
            using var game = new LaunchedGame();

            Assert.Equal(VelkorLanguages.Japanese, game.Sdk.Localization.CurrentLanguage);
        }
        finally
        {
            // The option is static and would carry over into later tests in the same process. The
            // game is disposed at the end of the try block, before this line runs.
            LanguageChoice.CommandLineLocale = previous;
        }
    }

    /// <summary>
    /// Returns the managed bytes still reachable. Objects with finalizers are freed only by a
    /// collection after their finalizer has run, so collecting and waiting is repeated before the
    /// reading.
    /// </summary>
    private static long SettledMemory()
    {
        for (var i = 0; i < 3; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }

        return GC.GetTotalMemory(forceFullCollection: true);
    }

    /// <summary>
    /// Counts of things that a forgotten old scene would leave alive. As a record it gives both the
    /// comparison and the readable text for the output.
    /// </summary>
    private readonly record struct LiveCounts(int Roots, int Tweens, int Routines, int Bodies, int Textures, int Pictures)
    {
        /// <summary>
        /// Most counts are read through the given scene, but UiRaster.LiveCount is static and not
        /// tied to it.
        /// </summary>
        public static LiveCounts Of(Scene scene) => new(
            scene.Roots.Count,
            TweenSystem.For(scene).ActiveCount,
            scene.Routines.Count,
            scene.GetSystem<PhysicsWorld>()!.BodyCount,
            UiRaster.LiveCount,
            ModelPictureCache.For(scene).Count);
    }
}
