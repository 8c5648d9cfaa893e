using System.Numerics;
using Mossgrove.Platform.Core;

namespace Mossgrove.Bench;

/// <summary>Turns its object about y every frame, like the game's rotating obstacles.</summary>
public sealed class Rotator : Component
{
    public float DegreesPerFrame { get; set; } = 3f;

    protected internal override void Update() =>
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, DegreesPerFrame * MathF.PI / 180f);
}
