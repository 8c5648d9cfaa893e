using Raylib_cs;

namespace Mossgrove.Platform.Input;

/// <summary>Reads raylib's mouse (touch arrives as the left button) once per frame; call <see cref="Poll"/> after the window's events were processed.</summary>
public sealed class WindowInput : IPointerSource
{
    public PointerState Current { get; private set; }

    public int Width { get; private set; }

    public int Height { get; private set; }

    public void Poll()
    {
        Width = Raylib.GetScreenWidth();
        Height = Raylib.GetScreenHeight();
        Current = PointerState.FromWindow(
            Raylib.GetMousePosition(),
            Height,
            Raylib.IsMouseButtonDown(MouseButton.Left),
            Raylib.IsMouseButtonPressed(MouseButton.Left),
            Raylib.IsMouseButtonReleased(MouseButton.Left));
    }
}
