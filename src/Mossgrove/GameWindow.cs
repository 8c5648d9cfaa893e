using Mossgrove.Platform.Core;
using Mossgrove.Platform.Input;
using Mossgrove.Platform.Rendering;
using Mossgrove.Platform.Services;
using Mossgrove.Platform.Windowing;
using Raylib_cs;

namespace Mossgrove;

/// <summary>The portrait window and its frame loop: read the pointer, step the scene, draw 3D, then the overlay; in fullscreen the picture keeps its shape between bars.</summary>
public sealed class GameWindow
{
    public const string TITLE = "Mossgrove";

    /// <summary>The layout's shape, kept in fullscreen between bars.</summary>
    private const float PORTRAIT_ASPECT = (float)AppOptions.DEFAULT_WINDOW_WIDTH / AppOptions.DEFAULT_WINDOW_HEIGHT;

    private readonly Scene _scene;
    private readonly AppOptions _options;
    private readonly WindowPlacementStore _placements;
    private readonly List<MonitorArea> _monitors = new();
    private WindowPlacement _windowed;

    public GameWindow(Scene scene, AppOptions options)
    {
        _scene = scene;
        _options = options;
        _placements = new WindowPlacementStore(options.DataDirectory);
    }

    /// <summary>The pointer as the UI canvas reads it; current from the first frame on.</summary>
    public WindowInput Input { get; } = new();

    /// <summary>The keyboard as the UI keyboard system reads it, polled with the pointer.</summary>
    public WindowKeyboard Keyboard { get; } = new();

    public WindowClipboard Clipboard { get; } = new();

    /// <summary>The first gamepad, polled with the keyboard.</summary>
    public WindowGamepad Gamepad { get; } = new();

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

        Restore();
        Raylib.SetTargetFPS(_scene.Clock.TargetFrameRate);
        var renderer = new SceneRenderer();
        var target = new LetterboxTarget();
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

            if (Raylib.IsKeyPressed(KeyboardKey.F11) || (Raylib.IsKeyPressed(KeyboardKey.Enter) && (Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt))))
            {
                ToggleFullscreen();
            }

            // A close request still gets this one frame drawn, so --screenshot has a last frame to keep.
            var closing = Raylib.WindowShouldClose();
            var box = FullscreenBox();
            Input.Box = box;
            Input.Poll();
            Keyboard.Poll();
            Gamepad.Poll();
            var width = box?.Width ?? Raylib.GetScreenWidth();
            var height = box?.Height ?? Raylib.GetScreenHeight();
            Screen.Set(width, height, Screen.Dpi);
            _scene.Step(Raylib.GetFrameTime());
            if (box is { } letterbox)
            {
                renderer.RenderPendingPictures(_scene);
                target.Begin(letterbox);
            }
            else
            {
                Raylib.BeginDrawing();
            }

            renderer.Render(_scene, width, height);
            Overlay?.DrawOverlay(width, height);
            if (box is { } drawn)
            {
                target.EndInto(drawn);
            }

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

        _placements.Save(CurrentPlacement());
        target.Dispose();
        renderer.Dispose();
        (Overlay as IDisposable)?.Dispose();
        Raylib.CloseWindow();
        return status;
    }

    /// <summary>In fullscreen, the portrait picture's box on the monitor; null while windowed, where the window is the picture.</summary>
    private static Letterbox? FullscreenBox()
    {
        if (!Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode))
        {
            return null;
        }

        var box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), PORTRAIT_ASPECT);
        return box.Width == Raylib.GetScreenWidth() && box.Height == Raylib.GetScreenHeight() ? null : box;
    }

    /// <summary>Puts the window back where it was last time, on a monitor that is still there; --window-size keeps its size.</summary>
    private void Restore()
    {
        _windowed = CurrentPlacement();
        if (_placements.Load() is not { } stored)
        {
            return;
        }

        if (_options.WindowSizeGiven)
        {
            stored = stored with { Width = _options.WindowSize.Width, Height = _options.WindowSize.Height };
        }

        _windowed = stored.ClampTo(Monitors()) with { Fullscreen = false };
        Raylib.SetWindowSize(_windowed.Width, _windowed.Height);
        Raylib.SetWindowPosition(_windowed.X, _windowed.Y);
        if (stored.Fullscreen)
        {
            ToggleFullscreen();
        }
    }

    /// <summary>Borderless at the monitor's size and back; the windowed place is kept to come back to and to remember.</summary>
    private void ToggleFullscreen()
    {
        if (!Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode))
        {
            _windowed = CurrentPlacement();
        }

        Raylib.ToggleBorderlessWindowed();
    }

    private WindowPlacement CurrentPlacement()
    {
        if (Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode))
        {
            return _windowed with { Fullscreen = true };
        }

        var position = Raylib.GetWindowPosition();
        return new WindowPlacement((int)position.X, (int)position.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), false);
    }

    private List<MonitorArea> Monitors()
    {
        _monitors.Clear();
        for (var i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var position = Raylib.GetMonitorPosition(i);
            _monitors.Add(new MonitorArea((int)position.X, (int)position.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i)));
        }

        return _monitors;
    }
}
