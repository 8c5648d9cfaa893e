using Mossgrove.Game.Autoplay;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Rendering;
using Mossgrove.Platform.Services;
using Mossgrove.Platform.UI;
using Raylib_cs;

namespace Mossgrove;

/// <summary>
/// The bench in the window: the same fixed stretch as the headless bench, each frame stepped by a
/// fixed 1/60 s and drawn as fast as it can go, with no frame-rate cap and no vertical sync.
/// </summary>
public sealed class DrawnBench : IBenchDrawer
{
    private readonly SceneRenderer _renderer = new();
    private readonly UiRenderer _overlay;

    private DrawnBench() => _overlay = new UiRenderer(_renderer.Counter);

    public static int Run((int Width, int Height) windowSize, TextWriter output)
    {
        if (!GameWindow.Open(windowSize))
        {
            return 1;
        }

        var bench = new DrawnBench();
        try
        {
            return BenchRun.Run(output, bench);
        }
        finally
        {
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
        Raylib.EndDrawing();
        return (_renderer.Counter.DrawCalls, _renderer.Counter.Triangles);
    }
}
