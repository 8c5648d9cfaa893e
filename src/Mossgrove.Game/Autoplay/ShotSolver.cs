using System.Numerics;
using Mossgrove.Game.Core;
using Mossgrove.Game.Input;
using Mossgrove.Platform.Physics;

namespace Mossgrove.Game.Autoplay;

/// <summary>
/// Finds the launch force that drops the ball through the hoop, with the game's own flight
/// prediction: a first guess from the flight time without drag, then corrections along the
/// field's right axis until the predicted path crosses the hoop's plane, going down, at the
/// hoop's centre as it will stand at that moment. The path is followed from the ball as origin:
/// far along the path the world's coordinates keep only a millimetre, and a path summed there
/// moves in steps of it, so the corrections would never settle on the hoop.
/// </summary>
public sealed class ShotSolver
{
    /// <summary>How long the path is followed past the wanted flight time, to see it drop through the hoop.</summary>
    public const float EXTRA_PREDICTION_SECONDS = 0.6f;

    private const int CORRECTIONS = 6;
    private const float ACCURACY = 0.005f;

    private readonly List<Vector3> _positions = new(256);
    private readonly List<Vector3> _velocities = new(256);
    private readonly Func<float, Vector3?> _hoopFromBall;
    private Func<float, Vector3?> _hoopAt = static _ => null;
    private Vector3 _ball;

    public ShotSolver() => _hoopFromBall = HoopFromBall;

    /// <summary>Predicted ball centres, one a fixed step, of the last solved throw, measured from where the ball stood.</summary>
    public IReadOnlyList<Vector3> Path => _positions;

    /// <summary>The hoop's centre a given number of game seconds after launch, measured as <see cref="Path"/> is.</summary>
    public Func<float, Vector3?> HoopAlongPath => _hoopFromBall;

    /// <summary>Index in <see cref="Path"/> of the last point before the hoop plane is crossed.</summary>
    public int CrossingIndex { get; private set; }

    /// <param name="hoopAt">the hoop's centre a given number of game seconds after launch, or null when unknown</param>
    /// <param name="beyond">how far past the hoop's centre, along the right axis, the crossing should be</param>
    /// <param name="lift">how far above the hoop the crossed plane lies: a way in over the hoop, such as a tube's mouth</param>
    public bool TrySolve(RigidBody ball, Vector3 right, float flightSeconds, Func<float, Vector3?> hoopAt, float beyond, float lift, out ShotPlan plan)
    {
        plan = default;
        if (hoopAt(flightSeconds) is not { } hoop)
        {
            return false;
        }

        var world = ball.Scene.GetSystem<PhysicsWorld>();
        var gravity = world?.Gravity ?? new Vector3(0f, -9.81f, 0f);
        var dt = ball.Clock.FixedDeltaTime;
        _ball = ball.Position;
        _hoopAt = hoopAt;
        var target = hoop - _ball + beyond * right + lift * Vector3.UnitY;
        for (var attempt = 0; attempt < CORRECTIONS; attempt++)
        {
            var velocity = target / flightSeconds - 0.5f * gravity * flightSeconds;
            var force = velocity * ball.Mass / dt;
            Trajectory.GetTrajectory(ball, Vector3.Zero, force, ForceMode.Force, _positions, _velocities, 1f, flightSeconds + EXTRA_PREDICTION_SECONDS, false);
            if (!TryCross(_hoopFromBall, right, beyond, lift, dt, out var error, out var crossingSeconds))
            {
                return false;
            }

            if (MathF.Abs(error) < ACCURACY)
            {
                plan = ToPlan(right, force, crossingSeconds);
                return true;
            }

            target += error * right;
        }

        return false;
    }

    /// <summary>The screen direction and power whose launch force, as the game turns it, is <paramref name="force"/>.</summary>
    public static ShotPlan ToPlan(Vector3 right, Vector3 force, float flightSeconds)
    {
        var power = force.Length();
        var screen = right.Z == 0f ? new Vector2(force.X, force.Y) : new Vector2(-force.Z, force.Y);
        return new ShotPlan(screen / power, power, GameManager.LaunchForce(right, new Vector3(screen / power, 0f), power), flightSeconds);
    }

    private Vector3? HoopFromBall(float secondsAfterLaunch) => _hoopAt(secondsAfterLaunch) - _ball;

    /// <summary>Where the predicted path goes down through the plane <paramref name="lift"/> above the hoop, against where the hoop will be then.</summary>
    private bool TryCross(Func<float, Vector3?> hoopAt, Vector3 right, float beyond, float lift, float dt, out float error, out float crossingSeconds)
    {
        error = 0f;
        crossingSeconds = 0f;
        for (var i = 1; i < _positions.Count - 1; i++)
        {
            var from = _positions[i];
            var to = _positions[i + 1];
            if (to.Y >= from.Y || hoopAt(i * dt) is not { } hoop || from.Y < hoop.Y + lift || to.Y >= hoop.Y + lift)
            {
                continue;
            }

            var share = (from.Y - hoop.Y - lift) / (from.Y - to.Y);
            var crossing = Vector3.Lerp(from, to, share);
            crossingSeconds = (i + share) * dt;
            error = Vector3.Dot(hoop - crossing, right) + beyond;
            CrossingIndex = i;
            return true;
        }

        return false;
    }
}
