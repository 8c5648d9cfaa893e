/*
 * Mixes 3D vectors per axis with no state of its own; Shift adds whole start-to-end changes, so 5
 * shifted twice by 10 becomes 25.
 */
using System.Numerics;

namespace Mossgrove.Platform.Tweening;

public class Vector3Value : TweenValue<Vector3>
{
    public static readonly Vector3Value Instance = new();

    public override Vector3 Add(Vector3 value, Vector3 offset) => value + offset;

    public override Vector3 Evaluate(Vector3 start, Vector3 end, float t) => start + (end - start) * t;

    public override Vector3 Shift(Vector3 value, Vector3 start, Vector3 end, int times) => value + (end - start) * times;
}
