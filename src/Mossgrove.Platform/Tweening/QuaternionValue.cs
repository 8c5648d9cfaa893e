/*
 * Composes and blends rotations for tweens, applying each change by multiplying on the left and
 * normalizing every result to unit length.
 */
using System.Numerics;

namespace Mossgrove.Platform.Tweening;

/// <summary>Rotations turn the shortest way (spherical interpolation).</summary>
public sealed class QuaternionValue : TweenValue<Quaternion>
{
    public static readonly QuaternionValue Instance = new();

    public override Quaternion Add(Quaternion value, Quaternion offset) => Quaternion.Normalize(offset * value);

    public override Quaternion Evaluate(Quaternion start, Quaternion end, float t) => Quaternion.Normalize(Quaternion.Slerp(start, end, t));

    public override Quaternion Shift(Quaternion value, Quaternion start, Quaternion end, int times)
    {
        // Chosen so that step * start gives end; swapping the factors would generally turn about
        // another axis.
        var step = end * Quaternion.Inverse(start);
        // With zero times, value is only normalized.
        for (var i = 0; i < times; i++)
        {
            value = step * value;
        }

        return Quaternion.Normalize(value);
    }
}
