using System.Numerics;

namespace Mossgrove.Platform.UI;

/// <summary>
/// One textured quad of a UI frame: the graphic's raster with its corners in window pixels (y up),
/// its colour (tint times group alpha, straight alpha) and the scissor it is drawn through, if any.
/// </summary>
public readonly record struct UiDrawCommand(
    Graphic Graphic,
    Vector2 TopLeft,
    Vector2 BottomLeft,
    Vector2 BottomRight,
    Vector2 TopRight,
    UiColor Color,
    UiRect Scissor,
    bool IsScissored)
{
    public UiRaster Raster => Graphic.Raster;

    /// <summary>The axis-aligned bounds of the quad in window pixels.</summary>
    public UiRect Bounds
    {
        get
        {
            var min = Vector2.Min(Vector2.Min(TopLeft, BottomLeft), Vector2.Min(BottomRight, TopRight));
            var max = Vector2.Max(Vector2.Max(TopLeft, BottomLeft), Vector2.Max(BottomRight, TopRight));
            return new UiRect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        }
    }

    /// <summary>What of the quad reaches the window: its bounds cut by the scissor.</summary>
    public UiRect VisibleBounds => IsScissored ? Bounds.Intersect(Scissor) : Bounds;
}
