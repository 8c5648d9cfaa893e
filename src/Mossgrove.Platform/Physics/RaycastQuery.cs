using System.Numerics;
using Jitter2.LinearMath;

namespace Mossgrove.Platform.Physics;

/// <summary>
/// Ray casts against the registered colliders, one hit per collider (its nearest), nearest
/// first. A scan of the colliders is simpler than the tree and quick for a scene's few dozen.
/// </summary>
internal static class RaycastQuery
{
    public static int Cast(List<Collider> colliders, Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool hitTriggers, Span<RaycastHit> results)
    {
        var length = direction.Length();
        if (results.IsEmpty || length < 1e-12f || !float.IsFinite(length) || !(maxDistance >= 0f))
        {
            return 0;
        }

        var unit = (direction / length).ToJitter();
        var from = origin.ToJitter();
        var count = 0;
        foreach (var collider in colliders)
        {
            if ((layerMask & (1 << collider.Layer)) == 0 || (collider.IsTrigger && !hitTriggers))
            {
                continue;
            }

            if (NearestOn(collider, from, unit, maxDistance, out var distance, out var normal))
            {
                var hit = new RaycastHit(collider, origin + (direction / length) * distance, normal, distance);
                count = Insert(results, count, hit);
            }
        }

        return count;
    }

    private static bool NearestOn(Collider collider, JVector origin, JVector direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = float.PositiveInfinity;
        normal = Vector3.Zero;
        foreach (var shape in collider.Binding.Shapes)
        {
            if (shape.RayCast(origin, direction, out var shapeNormal, out var lambda) && lambda <= maxDistance && lambda < distance)
            {
                distance = lambda;
                normal = shapeNormal.ToNumerics();
            }
        }

        return float.IsFinite(distance);
    }

    /// <summary>Keeps the buffer sorted by distance; when it is full the farthest hit drops out.</summary>
    private static int Insert(Span<RaycastHit> results, int count, RaycastHit hit)
    {
        var index = count;
        while (index > 0 && results[index - 1].Distance > hit.Distance)
        {
            index--;
        }

        if (index >= results.Length)
        {
            return count;
        }

        var last = Math.Min(count, results.Length - 1);
        for (var i = last; i > index; i--)
        {
            results[i] = results[i - 1];
        }

        results[index] = hit;
        return Math.Min(count + 1, results.Length);
    }
}
