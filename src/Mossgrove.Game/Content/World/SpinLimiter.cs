using Mossgrove.Platform.Core;
using Mossgrove.Platform.Physics;

namespace Mossgrove.Game.Content.World;

/// <summary>Keeps its rigid body's spin at or below <see cref="MaxSpin"/> radians per second, after every physics step.</summary>
public sealed class SpinLimiter : Component
{
    private RigidBody? _body;

    public float MaxSpin { get; set; } = 15f;

    protected override void Awake() => _body = SceneObject.GetComponent<RigidBody>();

    protected override void FixedUpdate()
    {
        if (_body == null || _body.IsKinematic)
        {
            return;
        }

        var spin = _body.AngularVelocity;
        var speed = spin.Length();
        if (speed > MaxSpin)
        {
            _body.AngularVelocity = spin * (MaxSpin / speed);
        }
    }
}
