using System.Numerics;
using Mossgrove.Platform.Windowing;
using Raylib_cs;

namespace Mossgrove.Platform.Input;

/// <summary>
/// The window's touches, or its mouse when nothing touches the screen, read once per frame;
/// call <see cref="Poll"/> after the window's events were processed. Positions in pixels, y up.
/// </summary>
public sealed class WindowInput : IPointerSource
{
    private const int MAX_POINTERS = 10;
    private const int MOUSE_POINTER_ID = 0;

    private readonly PointerSample[] _samples = new PointerSample[MAX_POINTERS];

    public int Count { get; private set; }

    public PointerSample Get(int index) => _samples[index];

    /// <summary>The letter-boxed picture pointers are read in, while the window shows one; null reads the whole window.</summary>
    public Letterbox? Box { get; set; }

    /// <summary>Windowing systems measure from the top; the game measures from the bottom.</summary>
    public static Vector2 FromTopLeft(Vector2 topLeftPosition, int windowHeight) =>
        new(topLeftPosition.X, windowHeight - topLeftPosition.Y);

    public void Poll()
    {
        var box = Box ?? new Letterbox(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var touches = Math.Min(Raylib.GetTouchPointCount(), MAX_POINTERS);
        if (touches > 0)
        {
            for (var i = 0; i < touches; i++)
            {
                _samples[i] = new PointerSample(Raylib.GetTouchPointId(i), box.FromWindow(Raylib.GetTouchPosition(i)), true);
            }

            Count = touches;
            return;
        }

        _samples[0] = new PointerSample(MOUSE_POINTER_ID, box.FromWindow(Raylib.GetMousePosition()), Raylib.IsMouseButtonDown(MouseButton.Left));
        Count = 1;
    }
}
