/*
 * Gives the game one entry point for aiming help and passes the calls on to four collaborators
 * handed in by the constructor. The live aiming path goes to TrajectoryController, the searched
 * throw to AimingHelp and HelperTrajectoryBuilder, and the hand and hint panel to the tutorial
 * screens. It keeps no state of its own beyond those references.
 */
using System.Numerics;
using Mossgrove.Game.Input;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Physics;

namespace Mossgrove.Game.Core.Services;

/// <summary>
/// The two guides of the scene: the predicted path while aiming, and on the tutorial levels the
/// searched throw with the hand and the hint panel that demonstrate it.
/// </summary>
public sealed class TrajectoryAimGuide : IAimGuide
{
    private readonly TrajectoryController _trajectory;
    private readonly HelperTrajectoryBuilder _helperTrajectoryBuilder;
    private readonly AimingHelp _aimingHelp;
    private readonly IShotTutorialScreens _tutorial;

    public TrajectoryAimGuide(TrajectoryController trajectory, HelperTrajectoryBuilder helperTrajectoryBuilder, AimingHelp aimingHelp, IShotTutorialScreens tutorial)
    {
        _trajectory = trajectory;
        _helperTrajectoryBuilder = helperTrajectoryBuilder;
        _aimingHelp = aimingHelp;
        _tutorial = tutorial;
    }

    public TrajectoryController Trajectory => _trajectory;

    public void SetTraectoryForDirection(SceneObject ball, Vector3 right, Vector3 force, float lengthFactor)
    {
        var body = ball.GetComponent<RigidBody>();
        // A ball without a rigid body is skipped, which leaves the guide as the previous call set
        // it.
        if (body != null)
        {
            _trajectory.SetTraectoryForDirection(body, right, force, lengthFactor);
        }
    }

    public void Hide() => _trajectory.SetActive(false);

    public void ShowTrajectoryProjection() => _aimingHelp.ShowTrajectoryProjection();

    public void HideTutorialTrajectory() => _helperTrajectoryBuilder.SetActive(false);

    public void ShowTutorial(bool afterFailure) => _aimingHelp.ShowTutorial(afterFailure);

    /// <summary>
    /// Covers the hint panel only; the hand and the helper path have separate hide calls, so ending
    /// a whole demonstration takes all three.
    /// </summary>
    public void HideTutorial() => _tutorial.HideHintPanel();

    public void HideTutorialHand() => _tutorial.HideHand();
}
