using System.Numerics;

namespace Mossgrove.Game.Tests.Field;

/// <summary>Vectors equal within a thousandth on each axis.</summary>
public sealed class VectorComparer : IEqualityComparer<Vector3>
{
    public static readonly VectorComparer Instance = new();

    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-3f;

    public int GetHashCode(Vector3 value) => 0;
}
