using System.Numerics;
using Mossgrove.Game.Input;

namespace Mossgrove.Game.Tests.Input;

/// <summary>A wall on one layer at a given distance along the ray's axis; records the last ray.</summary>
internal sealed class FakeRaycaster : IAimRaycaster
{
    public int WallLayer { get; set; } = -1;

    public float WallAt { get; set; } = float.PositiveInfinity;

    public (Vector3 Origin, Vector3 Direction, float Length, int Layer)? LastRay { get; private set; }

    public bool RayHitsLayer(Vector3 origin, Vector3 direction, float maxDistance, int layer)
    {
        LastRay = (origin, direction, maxDistance, layer);
        var along = Vector3.Dot(origin, direction);
        return layer == WallLayer && WallAt >= along && WallAt - along <= maxDistance;
    }
}
