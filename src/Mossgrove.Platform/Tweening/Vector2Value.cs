/*
 * Mixes 2D vectors in a straight line without clamping t, so (0, 0) to (10, 0) at t = 1.2
 * overshoots to (12, 0).
 */
using System.Numerics;

namespace Mossgrove.Platform.Tweening;

public sealed class Vector2Value : TweenValue<Vector2>
{
    public static readonly Vector2Value Instance = new();

    public override Vector2 Add(Vector2 value, Vector2 offset) => value + offset;

    public override Vector2 Evaluate(Vector2 start, Vector2 end, float t) => start + (end - start) * t;

    public override Vector2 Shift(Vector2 value, Vector2 start, Vector2 end, int times) => value + (end - start) * times;
}
