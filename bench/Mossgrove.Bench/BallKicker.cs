using System.Numerics;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Physics;

namespace Mossgrove.Bench;

/// <summary>Throws its ball up again whenever it slows down, so the benchmark never settles into sleep.</summary>
public sealed class BallKicker : Component
{
    private RigidBody _body = null!;

    public Vector3 Kick { get; set; } = new(1f, 7f, 0.5f);

    protected internal override void Awake() => _body = GetComponent<RigidBody>()!;

    protected internal override void FixedUpdate()
    {
        if (_body.Velocity.LengthSquared() < 0.25f)
        {
            _body.Velocity = Kick;
        }
    }
}
