using System.Numerics;
using Mossgrove.Game.Content.World;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Physics;

namespace Mossgrove.Game.Tests.Content.World;

/// <summary>
/// A field laid out as the game lays one: the player's land at the origin with the ball at the
/// character's start (0.5, 2.44), the ring's land one path part on, the ring assembly on it and
/// the floor below. Throws the ball as the game launches it: one step of continuous force F, and
/// F again as torque, on a right-facing field (position z frozen).
/// </summary>
public sealed class ShotLab
{
    public const float STEP = 0.02f;

    public const float GRAVITY = -9.81f;

    public static readonly Vector3 BallStart = new(0.5f, 2.44f, 0f);

    private const int MAX_STEPS = 250;

    private readonly Scene _scene = new();
    private readonly Transform _board;
    private readonly RigidBody _ball;
    private readonly ShotProbe _probe;

    public ShotLab(float boardX, float boardY)
    {
        _scene.AddSystem(new PhysicsWorld { Gravity = new Vector3(0f, GRAVITY, 0f) });
        LandBuilder.Build(_scene, null, "PlayerLand");
        var ringLand = LandBuilder.Build(_scene, null, "RingLand");
        ringLand.Transform.LocalPosition = new Vector3(PathPartBuilder.SPACING, 0f, 0f);
        var ring = RingAssemblyBuilder.Build(_scene, ringLand.Transform);
        _board = ring.Transform.Find("board")!;
        _board.LocalPosition = new Vector3(boardX, boardY, 0f);
        FloorBuilder.Build(_scene);
        var ball = BallBuilder.Build(_scene);
        ball.Transform.Position = BallStart;
        _ball = ball.GetComponent<RigidBody>()!;
        _ball.Constraints = RigidBodyConstraints.FreezePositionZ;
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
        _ball.Transform.Position = BallStart;
        _scene.Step(STEP);
        _probe.Clear();
        var angle = angleDegrees * MathF.PI / 180f;
        var force = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f) * power;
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
    /// <paramref name="target"/> on the way down at the target's x; NaN when no power in range does.
    /// </summary>
    public float PowerThrough(float angleDegrees, Vector3 target, float minPower = 100f, float maxPower = 800f)
    {
        var low = minPower;
        var high = maxPower;
        for (var i = 0; i < 40; i++)
        {
            var middle = (low + high) * 0.5f;
            var (height, _) = CrossingAt(angleDegrees, middle, target.X);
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
        var (reached, falling) = CrossingAt(angleDegrees, power, target.X);
        return falling && MathF.Abs(reached - target.Y) < 0.01f ? power : float.NaN;
    }

    // Where the flight crosses x and whether it is falling there; NaN when it never gets there.
    private (float Height, bool Falling) CrossingAt(float angleDegrees, float power, float x)
    {
        var angle = angleDegrees * MathF.PI / 180f;
        var velocity = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f) * (power * STEP / Mass);
        var position = BallStart;
        for (var i = 0; i < MAX_STEPS; i++)
        {
            velocity.Y += GRAVITY * STEP;
            var next = position + velocity * STEP;
            if (next.X >= x)
            {
                var t = (x - position.X) / (next.X - position.X);
                return (position.Y + (next.Y - position.Y) * t, velocity.Y < 0f);
            }

            position = next;
        }

        return (float.NaN, false);
    }
}
