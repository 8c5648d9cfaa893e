using Mossgrove.Platform.Core;
using Mossgrove.Platform.Input;
using Mossgrove.Platform.Rendering;
using Mossgrove.Platform.Services;
using Raylib_cs;

namespace Mossgrove;

/// <summary>The portrait window and its frame loop: read the pointer, step the scene, draw 3D, then the overlay.</summary>
public sealed class GameWindow
{
    public const string TITLE = "Mossgrove";

    private readonly Scene _scene;
    private readonly AppOptions _options;

    public GameWindow(Scene scene, AppOptions options)
    {
        _scene = scene;
        _options = options;
    }

    /// <summary>The pointer as the UI canvas reads it; current from the first frame on.</summary>
    public WindowInput Input { get; } = new();

    /// <summary>The keyboard as the UI keyboard system reads it, polled with the pointer.</summary>
    public WindowKeyboard Keyboard { get; } = new();

    public WindowClipboard Clipboard { get; } = new();

    /// <summary>2D drawn over each frame, such as the UI canvas.</summary>
    public IOverlayRenderer? Overlay { get; set; }

    /// <summary>Told true when the window loses focus and false when it gets it back, as a phone game is paused and resumed.</summary>
    public Action<bool>? PauseChanged { get; set; }

    /// <summary>Opens the window at <paramref name="size"/>; false, logged, when it could not be.</summary>
    public static bool Open((int Width, int Height) size)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(size.Width, size.Height, TITLE);
        if (!Raylib.IsWindowReady())
        {
            Log.Error("The window could not be opened.");
            return false;
        }

        // Escape belongs to the game (a focused field lets go of the keys on it), not to quitting.
        Raylib.SetExitKey(KeyboardKey.Null);
        return true;
    }

    /// <summary>Opens the window, waits for <paramref name="content"/> (made meanwhile) and runs the frame loop; the usage status when the content could not be made.</summary>
    public int Run(Task<bool> content)
    {
        if (!Open(_options.WindowSize))
        {
            content.Wait();
            return 1;
        }

        if (!content.GetAwaiter().GetResult())
        {
            Raylib.CloseWindow();
            return GameApp.EXIT_USAGE;
        }

        Raylib.SetTargetFPS(_scene.Clock.TargetFrameRate);
        var renderer = new SceneRenderer();
        var status = 0;
        var frame = 0;
        var last = false;
        var focused = true;
        while (!last)
        {
            if (Raylib.IsWindowFocused() != focused)
            {
                focused = !focused;
                PauseChanged?.Invoke(!focused);
            }

            // A close request still gets this one frame drawn, so --screenshot has a last frame to keep.
            var closing = Raylib.WindowShouldClose();
            Input.Poll();
            Keyboard.Poll();
            Screen.Set(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Screen.Dpi);
            _scene.Step(Raylib.GetFrameTime());
            Raylib.BeginDrawing();
            var width = Raylib.GetScreenWidth();
            var height = Raylib.GetScreenHeight();
            renderer.Render(_scene, width, height);
            Overlay?.DrawOverlay(width, height);
            frame++;
            last = closing || (_options.Frames is { } frames && frame >= frames);
            if (last && _options.ScreenshotPath != null && !Screenshot.Save(_options.ScreenshotPath))
            {
                status = 1;
            }

            Raylib.EndDrawing();
            if (frame == 1)
            {
                Log.Info(ProcessAge.FirstFrameLine());
            }
        }

        renderer.Dispose();
        Raylib.CloseWindow();
        return status;
    }
}
