using Mossgrove.Game;
using Mossgrove.Game.Autoplay;
using Mossgrove.Game.Settings;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Rendering;
using Mossgrove.Platform.Services;
using Mossgrove.Platform.UI;
using Raylib_cs;

namespace Mossgrove;

/// <summary>
/// The bench in the window: the same fixed stretch as the headless bench, each frame stepped by a
/// fixed 1/60 s and drawn as fast as it can go, with no frame-rate cap and no vertical sync. Given
/// a frame count it draws that many frames, keeping the last as a screenshot when asked, so
/// pictures of the same moment can be compared between builds.
/// </summary>
public sealed class DrawnBench : IBenchDrawer
{
    private readonly SceneRenderer _renderer = new();
    private readonly UiRenderer _overlay;
    private readonly int? _frameLimit;
    private readonly string? _screenshotPath;
    private int _frames;

    private DrawnBench(int? frameLimit, string? screenshotPath)
    {
        _overlay = new UiRenderer(_renderer.Counter);
        _frameLimit = frameLimit;
        _screenshotPath = screenshotPath;
    }

    public bool Finished => _frames >= _frameLimit;

    public static int Run(AppOptions options, TextWriter output, GameEdges edges, RemoteGameConfig tunables, int seed)
    {
        if (!GameWindow.Open(options.WindowSize))
        {
            return 1;
        }

        var bench = new DrawnBench(options.Frames, options.ScreenshotPath);
        try
        {
            return BenchRun.Run(output, edges, tunables, seed, bench);
        }
        finally
        {
            bench._overlay.Dispose();
            bench._renderer.Dispose();
            Raylib.CloseWindow();
        }
    }

    public (int DrawCalls, int Triangles) Draw(Scene scene)
    {
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        Screen.Set(width, height, Screen.Dpi);
        _renderer.Counter.BeginFrame();
        Raylib.BeginDrawing();
        _renderer.Render(scene, width, height);
        _overlay.Draw(scene);
        _frames++;
        if (Finished && _screenshotPath != null)
        {
            Screenshot.Save(_screenshotPath);
        }

        Raylib.EndDrawing();
        return (_renderer.Counter.DrawCalls, _renderer.Counter.Triangles);
    }
}
