using System.Numerics;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Physics;
using Mossgrove.Platform.Services;

namespace Mossgrove.Game.Core;

/// <summary>On a shattered board's glass: blows the shards apart from a point when it appears.</summary>
public sealed class DestroyedGlassScript : Component
{
    public float force = 300f;
    public float variety = 50f;
    public float radius = 3f;

    /// <summary>Where the blast comes from, in the glass's local space.</summary>
    public Vector3 explosionPosition;

    private readonly List<RigidBody> _shards = new();

    protected override void Start()
    {
        var centre = Transform.TransformPoint(explosionPosition);
        SceneObject.CollectComponentsInChildren(_shards);
        foreach (var shard in _shards)
        {
            var away = shard.Transform.Position - centre;
            var distance = away.Length();
            if (distance > radius || radius <= 0f)
            {
                continue;
            }

            var direction = distance > 1e-5f ? away / distance : Vector3.UnitY;
            var strength = CosmeticRandom.Range(force - variety, force + variety) * (1f - distance / radius);
            shard.AddForce(direction * strength, ForceMode.Impulse);
        }
    }
}
