/*
 * Compares vectors and rotations within a tolerance, because computed floats rarely match exactly.
 */
using System.Numerics;

namespace Mossgrove.Platform.Tests.Core;

public static class VectorAssert
{
    public const float TOLERANCE = 1e-4f;

    public static void Near(Vector3 expected, Vector3 actual, float tolerance = TOLERANCE)
    {
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}");
    }

    /// <summary>Same rotation: q and -q both count.</summary>
    public static void SameRotation(Quaternion expected, Quaternion actual, float tolerance = TOLERANCE)
    {
        // Normalizing removes length from the comparison; the dot is then the cosine of half the
        // angle between, so 1e-4 admits about 1.6 degrees.
        var dot = MathF.Abs(Quaternion.Dot(Quaternion.Normalize(expected), Quaternion.Normalize(actual)));
        Assert.True(1f - dot <= tolerance, $"Expected {expected}, got {actual}");
    }
}
