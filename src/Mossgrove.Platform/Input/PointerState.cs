using System.Numerics;

namespace Mossgrove.Platform.Input;

/// <summary>
/// The primary pointer (mouse or first touch) in one frame: position in window pixels from the
/// bottom-left (y up), whether it is held, and whether it went down or up during this frame.
/// </summary>
public readonly record struct PointerState(Vector2 Position, bool IsDown, bool WentDown, bool WentUp)
{
    /// <summary>Builds the state from a window position measured from the top (as windowing systems report it).</summary>
    public static PointerState FromWindow(Vector2 topLeftPosition, int windowHeight, bool isDown, bool wentDown, bool wentUp) =>
        new(new Vector2(topLeftPosition.X, windowHeight - topLeftPosition.Y), isDown, wentDown, wentUp);
}
