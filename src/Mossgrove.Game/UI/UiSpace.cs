using System.Numerics;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI;

/// <summary>Where one element lies in another's own units, for things that fly between unrelated parts of a screen.</summary>
public static class UiSpace
{
    public static Vector2 CentreIn(RectTransform target, RectTransform space)
    {
        var rect = target.Rect;
        var canvasPoint = Vector2.Transform(new Vector2(rect.X + rect.Width * 0.5f, rect.Y + rect.Height * 0.5f), target.LocalToCanvas);
        return Matrix3x2.Invert(space.LocalToCanvas, out var canvasToSpace) ? Vector2.Transform(canvasPoint, canvasToSpace) : canvasPoint;
    }
}
