using System.Numerics;

namespace Mossgrove.Game.Input;

/// <summary>The physics ray cast the aim guide needs: does a ray meet any collider on a layer.</summary>
public interface IAimRaycaster
{
    bool RayHitsLayer(Vector3 origin, Vector3 direction, float maxDistance, int layer);
}
