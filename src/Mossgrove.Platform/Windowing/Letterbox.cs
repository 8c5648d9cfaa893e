using System.Numerics;
using Mossgrove.Platform.Input;

namespace Mossgrove.Platform.Windowing;

/// <summary>
/// The portrait picture inside a window of another shape: as large as fits, centred, with bars on
/// the sides (or above and below); window points map into it. Pixels from the window's top left.
/// </summary>
public readonly record struct Letterbox(int X, int Y, int Width, int Height)
{
    /// <summary>The largest box of <paramref name="aspect"/> (width over height) centred in the window.</summary>
    public static Letterbox Fit(int windowWidth, int windowHeight, float aspect)
    {
        var width = Math.Min(windowWidth, (int)MathF.Round(windowHeight * aspect));
        var height = Math.Min(windowHeight, (int)MathF.Round(width / aspect));
        return new Letterbox((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    /// <summary>A window point (top left origin) as a point of the box, with y up as the game measures it.</summary>
    public Vector2 FromWindow(Vector2 windowTopLeft) => WindowInput.FromTopLeft(windowTopLeft - new Vector2(X, Y), Height);
}
