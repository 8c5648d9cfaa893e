using Mossgrove.Platform.Audio;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Services;
using Mossgrove.Platform.Storage;

namespace Mossgrove;

/// <summary>Start-up and shut-down around the frame loop: log sinks, the preference store, resources, audio, the scene.</summary>
public sealed class GameApp
{
    private readonly AppOptions _options;

    public GameApp(AppOptions options) => _options = options;

    public int Run()
    {
        var console = new ConsoleLogSink();
        Log.AddSink(console);
        var file = OpenFileLog(_options.DataDirectory);
        try
        {
            Resources.Root = Path.Combine(AppContext.BaseDirectory, "Resources");
            var preferences = PreferenceStore.Open(_options.DataDirectory);
            Log.Info($"Mossgrove starting; data in {_options.DataDirectory}");
            AudioDevice.Open(_options.Headless);
            var scene = new Scene();
            DemoScene.Build(scene);
            var status = _options.Headless
                ? new HeadlessLoop(scene, _options.Frames).Run()
                : new GameWindow(scene, _options).Run();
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
