/*
 * Compares axis by axis with the bound included, so a vector with a NaN component equals nothing.
 */
using System.Numerics;

namespace Mossgrove.Platform.Tests.Rendering;

/// <summary>Equal when every component is within the tolerance.</summary>
internal sealed class Vector3Comparer : IEqualityComparer<Vector3>
{
    private readonly float _tolerance;

    public Vector3Comparer(float tolerance) => _tolerance = tolerance;

    public bool Equals(Vector3 x, Vector3 y) => Vector3.Abs(x - y) is var d && d.X <= _tolerance && d.Y <= _tolerance && d.Z <= _tolerance;

    /// <summary>
    /// Vectors within tolerance must share a hash, and a constant is what guarantees it.
    /// </summary>
    public int GetHashCode(Vector3 obj) => 0;
}
