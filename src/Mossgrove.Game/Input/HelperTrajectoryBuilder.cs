/*
 * Tries up to 101 launch directions, steepest first, and keeps the one whose predicted path comes
 * nearest the ring target. FindTrajectoryPath drives the search: each candidate goes through
 * CalculateTrajectoryPoints, which turns the drag direction into a force and has Trajectory fill
 * the shared point list. The winner is lifted, computed again and passed to the tutorial's own
 * TrajectoryController for drawing.
 */
using System.Numerics;
using Mossgrove.Game.Settings;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Physics;

namespace Mossgrove.Game.Input;

/// <summary>
/// The tutorial's guide: searches for a launch direction whose full-power aim-and-fire path
/// passes through the ring from above, and draws it.
/// </summary>
public sealed class HelperTrajectoryBuilder
{
    public const int CANDIDATE_COUNT = 101;
    public const float CANDIDATE_STEP = 0.01f;
    public const float GOOD_ENOUGH_DISTANCE = 0.01f;
    public const int POINTS_ABOVE_BEFORE_A_MATCH = 8;
    public const float FAR_RING_X = 4f;
    public const float FAR_RING_LIFT = 1.225f;
    public const float NEAR_RING_LIFT = 1.22f;

    private readonly Transform _ringTargetPoint;
    /// <summary>
    /// Reused by every calculation, so a path returned earlier, or read through TmpPos, changes its
    /// contents on the next call.
    /// </summary>
    private readonly List<Vector3> _tmpPos = new();
    private readonly List<Vector3> _velocities = new();
    private readonly RigidBody _rigidBody;
    private readonly TrajectoryController _tutorTrajectoryController;
    private readonly IInputHost _host;
    private readonly ZelvoraSettings _settings;

    public HelperTrajectoryBuilder(
        Transform ringTargetPoint, RigidBody rigidBody, SceneObject tutorTrajectory,
        IInputHost host, ZelvoraSettings settings, PhysicsWorld physics)
    {
        _ringTargetPoint = ringTargetPoint;
        _rigidBody = rigidBody;
        _host = host;
        _settings = settings;
        _tutorTrajectoryController = new TrajectoryController(tutorTrajectory, host, settings, physics);
    }

    public TrajectoryController TutorTrajectoryController => _tutorTrajectoryController;

    /// <summary>The last computed path.</summary>
    public IReadOnlyList<Vector3> TmpPos => _tmpPos;

    public Vector3 FindTrajectoryPath()
    {
        var target = _ringTargetPoint.Position;
        // Starting at 1 also sets the reach of the search: if no path comes closer than 1 unit,
        // chosen stays zero and the path drawn has no launch force.
        var bestDistance = 1f;
        var chosen = Vector3.Zero;
        for (var i = 0; i < CANDIDATE_COUNT && bestDistance > GOOD_ENOUGH_DISTANCE; i++)
        {
            // Directions are drags, opposite to the throw: i = 0 throws straight up, i = 50 gives
            // (-0.5, -1, 0), and i = 100 gives 45 degrees. They are not normalised, so flatter
            // candidates also carry more force.
            var candidate = new Vector3(-i * CANDIDATE_STEP, -1f, 0f);
            var path = CalculateTrajectoryPoints(candidate, 1f);
            var above = 0;
            for (var p = 0; p < path.Count; p++)
            {
                if (path[p].Y > target.Y)
                {
                    above++;
                }

                var distance = Vector3.Distance(path[p], target);
                // The count includes this point and is not reset, so the ninth point above the
                // ring is the first that can match. This keeps early points of the climb from
                // being taken as a hit.
                if (distance < bestDistance && above > POINTS_ABOVE_BEFORE_A_MATCH)
                {
                    bestDistance = distance;
                    chosen = candidate;
                }
            }
        }

        // The best line is lifted a little before it is drawn and handed to the tutorial hand.
        chosen.Y *= target.X > FAR_RING_X ? FAR_RING_LIFT : NEAR_RING_LIFT;
        // This refills the list the search was reading, which is fine only because the search is
        // over by now.
        var shown = CalculateTrajectoryPoints(chosen, _settings.GameplaySettings.TutorialTrajectoryPowerModifier);
        _tutorTrajectoryController.SetActive(true);
        _tutorTrajectoryController.SetTrajectory(_rigidBody, shown, true);
        return chosen;
    }

    /// <summary>The path for <paramref name="direction"/> thrown with the aim-and-fire power cap.</summary>
    public IReadOnlyList<Vector3> CalculateTrajectoryPoints(Vector3 direction, float trajectoryLengthRate)
    {
        var f = _settings.PhysicsSettings.MaxShotForce * _host.ShotForceRate;
        // The minus signs turn the drag into a throw. With f = 100, (-0.5, -1, 0) becomes (50,
        // 100, 0), or (0, 100, 50) when the field runs along z.
        var force = _host.IsRightPosition
            ? new Vector3(-direction.X * f, -direction.Y * f, -direction.Z * f)
            : new Vector3(0f, -direction.Y * f, -direction.X * f);
        Trajectory.GetTrajectory(_rigidBody, force, ForceMode.Force, _tmpPos, _velocities, trajectoryLengthRate, 1f, false);
        return _tmpPos;
    }

    public void SetActive(bool value) => _tutorTrajectoryController.SetActive(value);
}
