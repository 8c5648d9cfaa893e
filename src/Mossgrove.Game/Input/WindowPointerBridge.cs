using Mossgrove.Platform.UI;
using WindowPointer = Mossgrove.Platform.Input.IPointerSource;

namespace Mossgrove.Game.Input;

/// <summary>
/// Feeds the window's pointer (mouse, or touch reported as the left button) to the UI input
/// system, which turns it into press, drag and release events for whatever element lies under
/// it; the full-screen input object gets them only where no other element takes them. A press
/// and release within one frame are listed as two samples so a quick tap is not lost.
/// </summary>
public sealed class WindowPointerBridge : IPointerSource
{
    private const int POINTER_ID = 0;

    private readonly WindowPointer _window;

    public WindowPointerBridge(WindowPointer window)
    {
        _window = window;
    }

    public int Count
    {
        get
        {
            var state = _window.Current;
            if (state.WentDown && state.WentUp && !state.IsDown)
            {
                return 2;
            }

            return state.IsDown || state.WentUp ? 1 : 0;
        }
    }

    public PointerSample Get(int index)
    {
        var state = _window.Current;
        var isDown = state.IsDown || (index == 0 && Count == 2);
        return new PointerSample(POINTER_ID, state.Position, isDown);
    }
}
