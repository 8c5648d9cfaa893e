using System.Numerics;
using Mossgrove.Game.Content.World;
using Mossgrove.Game.Core;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Physics;

namespace Mossgrove.Game.Autoplay;

/// <summary>
/// A ball of the sandbox, made like the game's ball. Between trials it waits far below the
/// field, without gravity, rather than leaving the world: leaving and coming back would build
/// its body afresh for every throw tried.
/// </summary>
public sealed class TrialBall
{
    private static readonly Vector3 PARKED = new(0f, -1000f, 0f);

    private readonly SceneObject _ball;
    private readonly RigidBody _body;
    private readonly SphereCollider _sphere;
    private bool _useGravity = true;

    public TrialBall(Scene scene)
    {
        _ball = scene.CreateObject(CustomRingCollision.BALL_NAME);
        _ball.Transform.Position = PARKED;
        _sphere = _ball.AddComponent<SphereCollider>();
        _body = _ball.AddComponent<RigidBody>();
        Probe = _ball.AddComponent<SandboxBallProbe>();
        Park();
    }

    public SandboxBallProbe Probe { get; }

    public Vector3 Position => _ball.Transform.Position;

    /// <summary>Takes the game ball's body and surface; its radius comes with each launch.</summary>
    public void CopyFrom(RigidBody ball)
    {
        var sphere = ball.GetComponent<SphereCollider>();
        _sphere.Material = sphere?.Material ?? BallBuilder.Surface;
        _body.Mass = ball.Mass;
        _body.LinearDrag = ball.LinearDrag;
        _body.AngularDrag = ball.AngularDrag;
        _body.ContinuousCollision = ball.ContinuousCollision;
        _useGravity = ball.UseGravity;
        _ball.Layer = ball.SceneObject.Layer;
        _ball.Tag = ball.SceneObject.Tag;
    }

    /// <summary>Throws it from <paramref name="start"/> as the game throws its ball: the force and a torque equal to it, in one step.</summary>
    public void Launch(RigidBody ball, Vector3 start, float radius, Vector3 force)
    {
        if (_sphere.Radius != radius)
        {
            _sphere.Radius = radius;
        }

        _ball.Transform.Position = start;
        _ball.Transform.Rotation = Quaternion.Identity;
        _ball.Transform.LocalScale = ball.Transform.LossyScale;
        _body.Constraints = ball.Constraints;
        _body.UseGravity = _useGravity;
        _body.Velocity = Vector3.Zero;
        _body.AngularVelocity = Vector3.Zero;
        _body.AddForce(force, ForceMode.Force);
        _body.AddTorque(force, ForceMode.Force);
        Probe.Restart();
    }

    public void Park()
    {
        _body.UseGravity = false;
        _body.Velocity = Vector3.Zero;
        _body.AngularVelocity = Vector3.Zero;
        _ball.Transform.Position = PARKED;
    }

    /// <summary>Holds its spin below the game ball's limit, as the game does after every step.</summary>
    public void LimitSpin() => SpinLimiter.Limit(_body, BallBuilder.MAX_SPIN);
}
