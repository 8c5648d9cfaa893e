using Mossgrove.Game;
using Mossgrove.Game.Analytics;
using Mossgrove.Game.Analytics.Sdk;
using Mossgrove.Game.Autoplay;
using Mossgrove.Game.Content;
using Mossgrove.Game.Core;
using Mossgrove.Game.Input;
using Mossgrove.Game.Levels;
using Mossgrove.Game.Notifications;
using Mossgrove.Game.UI;
using Mossgrove.Game.UI.Sound;
using Mossgrove.Platform.Audio;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Rendering;
using Mossgrove.Platform.Physics;
using Mossgrove.Platform.Services;
using Mossgrove.Platform.Storage;
using Mossgrove.Platform.Time;
using Mossgrove.Platform.Tweening;
using Mossgrove.Platform.UI;

namespace Mossgrove;

/// <summary>Start-up and shut-down around the frame loop: log sinks, the preference store, resources, audio, the scene.</summary>
public sealed class GameApp
{
    public const int EXIT_USAGE = 2;
    public const int EXIT_NO_DISPLAY = 1;
    public const int EXIT_ALREADY_RUNNING = 3;

    private readonly AppOptions _options;
    private Velkor? _sdk;
    private PreferenceStore? _preferences;

    public GameApp(AppOptions options) => _options = options;

    public int Run()
    {
        var time = WallClock.Provider;
        var launchedAt = time.GetTimestamp();
        if (!DataDirectory.TryPrepare(_options.DataDirectory, out var unusable))
        {
            Console.Error.WriteLine(unusable);
            return EXIT_USAGE;
        }

        // Commands that print a result keep standard output for it.
        var console = new ConsoleLogSink(allToStandardError: _options.DumpLevel != null || _options.Bench || (_options.Autoplay && _options.Headless));
        Log.AddSink(console);
        // Held to the very end, so a second game cannot start before this one has let go of every file.
        var dataLock = DataDirectoryLock.TryAcquire(_options.DataDirectory);
        var file = dataLock == null ? null : OpenFileLog(_options.DataDirectory);
        try
        {
            if (dataLock == null)
            {
                Log.Error($"Mossgrove is already running with its data in {_options.DataDirectory}; close it first, or give this one another --data-dir");
                return EXIT_ALREADY_RUNNING;
            }

            if (_options.OpensWindow && !X11Display.CanOpen(out var noDisplay))
            {
                Log.Error($"No display for the window: {noDisplay}. Run with --headless, or under a virtual display (xvfb-run -a mossgrove).");
                return EXIT_NO_DISPLAY;
            }

            Resources.Root = Path.Combine(AppContext.BaseDirectory, "Resources");
            Haptics.LogPulses = _options.LogHaptics;
            LanguageChoice.CommandLineLocale = _options.Language;
            AppDomain.CurrentDomain.UnhandledException += ReportUnhandled;
            CastCacheWarmUp.Run();
            if (_options.Bench || _options is { Autoplay: true, Headless: true, Levels: not null } || _options.DumpLevel != null)
            {
                return RunCommand(time);
            }

            var scene = new Scene();
            var window = _options.Headless ? null : new GameWindow(scene, _options);
            // Opening the window takes the largest share of the start and needs nothing of the game, so
            // the game starts on a worker meanwhile: the SDK, the preferences, the sound device, the content
            // and the first frame's UI pictures. This thread, which steps the game, first warms the physics
            // up; the worker's physics waits for that. The window waits for the game before its first step.
            PhysicsWarmUp.Promise();
            var content = Task.Run(() => StartGame(scene, window, time, launchedAt));
            PhysicsWarmUp.Run();
            int status;
            if (window == null)
            {
                if (!content.GetAwaiter().GetResult())
                {
                    return EXIT_USAGE;
                }

                status = new HeadlessLoop(scene, _options.Frames).Run();
            }
            else
            {
                status = window.Run(content);
                if (status == EXIT_USAGE)
                {
                    return status;
                }
            }

            _preferences?.Flush();
            return status;
        }
        finally
        {
            AppDomain.CurrentDomain.UnhandledException -= ReportUnhandled;
            _sdk?.Debug.Dispose();
            AudioDevice.Close();
            Log.RemoveSink(console);
            if (file != null)
            {
                Log.RemoveSink(file);
                file.Dispose();
            }

            dataLock?.Dispose();
        }
    }

    /// <summary>The runs that print a result: the bench, the headless autoplay of some levels and the level dump. The SDK comes up first; they wait for it.</summary>
    private int RunCommand(TimeProvider time)
    {
        var sdk = _sdk = GameLaunch.StartSdk(VelkorStart.ForGame(_options.DataDirectory, time));
        PhysicsWarmUp.Run();
        var seed = Seed();
        if (_options.Bench)
        {
            // The runs that play report through the same edges as the played game.
            var tunables = GameLaunch.WaitForConfiguration(sdk);
            var edges = GameEdges.ForGame(_options.DataDirectory, sdk, time);
            return _options.Headless ? BenchRun.Run(Console.Out, edges, tunables, seed) : DrawnBench.Run(_options, Console.Out, edges, tunables, seed);
        }

        if (_options is { Autoplay: true, Headless: true, Levels: var (first, last) })
        {
            return AutoplayRun.Run(_options.DataDirectory, GameEdges.ForGame(_options.DataDirectory, sdk, time), first, last, Console.Out, GameLaunch.WaitForConfiguration(sdk), seed);
        }

        var preferences = _preferences = PreferenceStore.Open(_options.DataDirectory);
        Log.Info($"Mossgrove starting; data in {_options.DataDirectory}");
        Console.Out.WriteLine(LevelDumpCommand.Run(preferences, _options.DumpLevel!.Value, seed, GameLaunch.WaitForConfiguration(sdk)));
        return 0;
    }

    /// <summary>
    /// Everything the played game needs before its first frame, on <paramref name="scene"/> and, given one, for
    /// <paramref name="window"/>, which it does not touch beyond its input and hooks; false when the options name no known scene.
    /// </summary>
    private bool StartGame(Scene scene, GameWindow? window, TimeProvider time, long launchedAt)
    {
        // The SDK comes up before any scene.
        var sdk = _sdk = GameLaunch.StartSdk(VelkorStart.ForGame(_options.DataDirectory, time));
        if (_options.SceneName == null)
        {
            // The game's first need of its levels comes late in its build; reading them starts now, beside it.
            _ = LevelAssets.Preload();
        }

        var preferences = _preferences = PreferenceStore.Open(_options.DataDirectory);
        Log.Info($"Mossgrove starting; data in {_options.DataDirectory}");
        GlobalRandom.InitState(Seed());

        AudioDevice.Open(_options.Headless);
        TweenSystem.For(scene);
        SceneRebuild.For(scene);
        var pointers = new UiInputSystem(scene, window?.Input);
        scene.AddSystem(pointers);
        var keyboard = new UiKeyboardSystem(pointers, window?.Keyboard, window?.Clipboard);
        scene.AddSystem(keyboard);
        var pause = new GamePause(scene.Clock, static () => SoundManager.Instance);
        // A focused text field has the keys; the pad is never typed with.
        var controls = new PlayerControls(window?.Keyboard, window?.Gamepad, () => keyboard.Focused != null);
        var edges = GameEdges.ForGame(_options.DataDirectory, sdk, time, _options.Headless ? null : FreedesktopNotifier.ForSession());
        var reminders = edges.Reminders;
        if (window == null)
        {
            return BuildContent(scene, preferences, edges, launchedAt, controls, pause);
        }

        var overlay = new CanvasOverlay(scene);
        window.Overlay = overlay;
        window.PauseChanged = paused =>
        {
            GameManager.instance?.OnApplicationPause(paused);
            pause.SetAway(paused);
            sdk.OnFocusChanged(!paused);
            reminders.Focused = !paused;
        };
        return BuildContent(scene, preferences, edges, launchedAt, controls, pause) && overlay.Prepare(_options.WindowSize);
    }

    /// <summary>The level generator's seed: as given, else fixed wherever a run must repeat, and the time in the window.</summary>
    private int Seed()
    {
        if (_options.Seed is { } seed)
        {
            return seed;
        }

        var repeatable = _options.Headless || _options.Bench || _options.DumpLevel != null;
        return repeatable ? GlobalRandom.DEFAULT_SEED : WallClock.TickCount;
    }

    /// <summary>The scene the options ask for: one test scene by name, or the game behind its loading screen.</summary>
    private bool BuildContent(Scene scene, PreferenceStore preferences, GameEdges edges, long launchedAt, PlayerControls controls, GamePause pause)
    {
        if (_options.SceneName is not { } name)
        {
            StartFigure.Attach(scene, "loading screen's first frame", launchedAt, edges.Time);
            var firstBuild = true;
            GameLaunch.OpenLoadingScreen(scene, preferences, edges, _options.DebugMenu, game =>
            {
                if (firstBuild)
                {
                    StartFigure.Attach(scene, "game scene's first frame", launchedAt, edges.Time);
                    firstBuild = false;
                }

                DeviceControls.Attach(scene, game, controls, pause);
                if (_options.Autoplay)
                {
                    AutoplayBot.Attach(scene, game);
                }
            });
            return true;
        }

        var testScene = TestSceneCatalog.Find(name);
        if (testScene == null)
        {
            var known = string.Join(", ", TestSceneCatalog.All.Select(static s => s.Name));
            Log.Error($"No test scene named {name}; known scenes: {(known.Length == 0 ? "none" : known)}");
            return false;
        }

        testScene.Build(scene);
        return true;
    }

    private static void ReportUnhandled(object sender, UnhandledExceptionEventArgs args)
    {
        if (args.ExceptionObject is Exception exception)
        {
            Log.Exception(exception, "Unhandled");
        }
    }

    private static FileLogSink? OpenFileLog(string dataDirectory)
    {
        try
        {
            var sink = new FileLogSink(dataDirectory);
            Log.AddSink(sink);
            return sink;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"No log file in {dataDirectory}: {exception.Message}");
            return null;
        }
    }
}
