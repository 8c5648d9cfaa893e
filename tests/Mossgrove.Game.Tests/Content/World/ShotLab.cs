using System.Numerics;
using Mossgrove.Game.Content.World;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Physics;

namespace Mossgrove.Game.Tests.Content.World;

/// <summary>
/// A field laid out as the game lays one: the player's land at the origin with the ball at the
/// character's start (0.5 along the field, 2.44 up), the ring's land one path part on, the ring
/// assembly on it turned like the path, and the floor below. The field runs along +x, or along
/// +z when turned (a path part at a yaw of 270°). Throws the ball as the game launches it: one
/// step of continuous force F, and F again as torque, with the position across the field frozen.
/// </summary>
public sealed class ShotLab
{
    public const float STEP = 0.02f;

    public const float GRAVITY = -9.81f;

    private const int MAX_STEPS = 250;

    private readonly Scene _scene = new();
    private readonly Transform _board;
    private readonly RigidBody _ball;
    private readonly ShotProbe _probe;
    private readonly Vector3 _along;
    private readonly Vector3 _ballStart;

    public ShotLab(float boardX, float boardY, bool turned = false)
    {
        _along = turned ? Vector3.UnitZ : Vector3.UnitX;
        _ballStart = _along * 0.5f + new Vector3(0f, 2.44f, 0f);
        _scene.AddSystem(new PhysicsWorld { Gravity = new Vector3(0f, GRAVITY, 0f) });
        LandBuilder.Build(_scene, null, "PlayerLand");
        var ringLand = LandBuilder.Build(_scene, null, "RingLand");
        ringLand.Transform.LocalPosition = _along * PathPartBuilder.SPACING;
        var ring = RingAssemblyBuilder.Build(_scene, ringLand.Transform);
        ring.Transform.LocalEulerAngles = new Vector3(0f, turned ? 270f : 0f, 0f);
        _board = ring.Transform.Find("board")!;
        _board.LocalPosition = new Vector3(boardX, boardY, 0f);
        FloorBuilder.Build(_scene);
        var ball = BallBuilder.Build(_scene);
        ball.Transform.Position = _ballStart;
        _ball = ball.GetComponent<RigidBody>()!;
        _ball.Constraints = turned ? RigidBodyConstraints.FreezePositionX : RigidBodyConstraints.FreezePositionZ;
        _probe = ball.AddComponent<ShotProbe>();
        _scene.Step(STEP);
    }

    public Vector3 RingCentre => _board.Find("kolco")!.Position;

    public float Mass => _ball.Mass;

    public ShotProbe Throw(float angleDegrees, float power)
    {
        _ball.IsKinematic = true;
        _ball.Velocity = Vector3.Zero;
        _ball.AngularVelocity = Vector3.Zero;
        _ball.Transform.Position = _ballStart;
        _scene.Step(STEP);
        _probe.Clear();
        var angle = angleDegrees * MathF.PI / 180f;
        var force = (_along * MathF.Cos(angle) + Vector3.UnitY * MathF.Sin(angle)) * power;
        _ball.IsKinematic = false;
        _ball.AddForce(force, ForceMode.Force);
        _ball.AddTorque(force, ForceMode.Force);
        for (var i = 0; i < MAX_STEPS && !_probe.Ended; i++)
        {
            _scene.Step(STEP);
        }

        return _probe;
    }

    /// <summary>
    /// The power whose flight, integrated as the rigid body integrates it, crosses the height of
    /// <paramref name="target"/> on the way down at the target's place along the field; NaN when no power in range does.
    /// </summary>
    public float PowerThrough(float angleDegrees, Vector3 target, float minPower = 100f, float maxPower = 800f)
    {
        var low = minPower;
        var high = maxPower;
        for (var i = 0; i < 40; i++)
        {
            var middle = (low + high) * 0.5f;
            var (height, _) = CrossingAt(angleDegrees, middle, Vector3.Dot(target, _along));
            if (float.IsNaN(height) || height < target.Y)
            {
                low = middle;
            }
            else
            {
                high = middle;
            }
        }

        var power = (low + high) * 0.5f;
        var (reached, falling) = CrossingAt(angleDegrees, power, Vector3.Dot(target, _along));
        return falling && MathF.Abs(reached - target.Y) < 0.01f ? power : float.NaN;
    }

    // Where the flight crosses the distance along the field and whether it is falling there; NaN when it never gets there.
    private (float Height, bool Falling) CrossingAt(float angleDegrees, float power, float distance)
    {
        var angle = angleDegrees * MathF.PI / 180f;
        var velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (power * STEP / Mass);
        var position = new Vector2(Vector3.Dot(_ballStart, _along), _ballStart.Y);
        for (var i = 0; i < MAX_STEPS; i++)
        {
            velocity.Y += GRAVITY * STEP;
            var next = position + velocity * STEP;
            if (next.X >= distance)
            {
                var t = (distance - position.X) / (next.X - position.X);
                return (position.Y + (next.Y - position.Y) * t, velocity.Y < 0f);
            }

            position = next;
        }

        return (float.NaN, false);
    }
}
