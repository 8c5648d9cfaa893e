using Mossgrove.Game;
using Mossgrove.Game.Autoplay;
using Mossgrove.Game.Content;
using Mossgrove.Game.Core;
using Mossgrove.Platform.Audio;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Services;
using Mossgrove.Platform.Storage;
using Mossgrove.Platform.Tweening;
using Mossgrove.Platform.UI;

namespace Mossgrove;

/// <summary>Start-up and shut-down around the frame loop: log sinks, the preference store, resources, audio, the scene.</summary>
public sealed class GameApp
{
    public const int EXIT_USAGE = 2;

    private readonly AppOptions _options;

    public GameApp(AppOptions options) => _options = options;

    public int Run()
    {
        // Commands that print a result keep standard output for it.
        var console = new ConsoleLogSink(allToStandardError: _options.DumpLevel != null || _options.Bench || (_options.Autoplay && _options.Headless));
        Log.AddSink(console);
        var file = OpenFileLog(_options.DataDirectory);
        try
        {
            Resources.Root = Path.Combine(AppContext.BaseDirectory, "Resources");
            var seed = Seed();
            if (_options.Bench)
            {
                return BenchRun.Run(Console.Out, seed);
            }

            if (_options is { Autoplay: true, Headless: true, Levels: var (first, last) })
            {
                return AutoplayRun.Run(_options.DataDirectory, first, last, Console.Out, seed);
            }

            var preferences = PreferenceStore.Open(_options.DataDirectory);
            Log.Info($"Mossgrove starting; data in {_options.DataDirectory}");
            if (_options.DumpLevel is { } level)
            {
                Console.Out.WriteLine(LevelDumpCommand.Run(preferences, level, seed));
                return 0;
            }

            GlobalRandom.InitState(seed);

            AudioDevice.Open(_options.Headless);
            var scene = new Scene();
            TweenSystem.For(scene);
            var window = _options.Headless ? null : new GameWindow(scene, _options);
            scene.AddSystem(new UiInputSystem(scene, window?.Input));
            if (!BuildContent(scene, preferences))
            {
                return EXIT_USAGE;
            }

            int status;
            if (window == null)
            {
                status = new HeadlessLoop(scene, _options.Frames).Run();
            }
            else
            {
                window.Overlay = new CanvasOverlay(scene);
                window.PauseChanged = static paused => GameManager.instance?.OnApplicationPause(paused);
                status = window.Run();
            }

            preferences.Flush();
            return status;
        }
        finally
        {
            AudioDevice.Close();
            Log.RemoveSink(console);
            if (file != null)
            {
                Log.RemoveSink(file);
                file.Dispose();
            }
        }
    }

    /// <summary>The level generator's seed: as given, else fixed wherever a run must repeat, and the time in the window.</summary>
    private int Seed()
    {
        if (_options.Seed is { } seed)
        {
            return seed;
        }

        var repeatable = _options.Headless || _options.Bench || _options.DumpLevel != null;
        return repeatable ? GlobalRandom.DEFAULT_SEED : Environment.TickCount;
    }

    /// <summary>The scene the options ask for: one test scene by name, or the game.</summary>
    private bool BuildContent(Scene scene, PreferenceStore preferences)
    {
        if (_options.SceneName is not { } name)
        {
            var game = GameComposition.Build(scene, preferences);
            if (_options.Autoplay)
            {
                AutoplayBot.Attach(scene, game);
            }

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
