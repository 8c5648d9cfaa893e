using System.Numerics;
using Mossgrove.Platform.Core;

namespace Mossgrove.Game.Core;

/// <summary>Turns its object every physics step by <see cref="Speed"/> degrees per second about each axis.</summary>
public sealed class Rotator3D : Component
{
    public Vector3 Speed;

    protected override void FixedUpdate() => Transform.Rotate(Speed * Clock.FixedDeltaTime);
}
