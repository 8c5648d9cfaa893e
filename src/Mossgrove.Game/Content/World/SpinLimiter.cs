using Mossgrove.Platform.Core;
using Mossgrove.Platform.Physics;

namespace Mossgrove.Game.Content.World;

/// <summary>Keeps its rigid body's spin at or below <see cref="MaxSpin"/> radians per second, after every physics step.</summary>
public sealed class SpinLimiter : Component
{
    private RigidBody? _body;

    public float MaxSpin { get; set; } = 15f;

    protected override void Awake() => _body = SceneObject.GetComponent<RigidBody>();

    /// <summary>Brings <paramref name="body"/>'s spin down to <paramref name="maxSpin"/> when it is over; the bot's trial ball uses it too.</summary>
    public static void Limit(RigidBody body, float maxSpin)
    {
        var spin = body.AngularVelocity;
        var speed = spin.Length();
        if (speed > maxSpin)
        {
            body.AngularVelocity = spin * (maxSpin / speed);
        }
    }

    protected override void FixedUpdate()
    {
        if (_body == null || _body.IsKinematic)
        {
            return;
        }

        Limit(_body, MaxSpin);
    }
}
