using System.Numerics;
using Mossgrove.Platform.Core;

namespace Mossgrove.Game.Content.World;

/// <summary>Keeps its object under <see cref="Target"/> across the ground plane; its height stays.</summary>
public sealed class GroundFollower : Component
{
    public Transform? Target { get; set; }

    protected override void LateUpdate()
    {
        if (Target == null)
        {
            return;
        }

        var target = Target.Position;
        var position = Transform.Position;
        if (target.X != position.X || target.Z != position.Z)
        {
            Transform.Position = new Vector3(target.X, position.Y, target.Z);
        }
    }
}
