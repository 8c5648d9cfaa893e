using System.Numerics;
using Mossgrove.Game.Input;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Physics;

namespace Mossgrove.Game.Core.Services;

/// <summary>The predicted path while aiming, drawn by the trajectory controller; the tutorial hint is not shown yet.</summary>
public sealed class TrajectoryAimGuide : IAimGuide
{
    private readonly TrajectoryController _trajectory;

    public TrajectoryAimGuide(TrajectoryController trajectory) => _trajectory = trajectory;

    public bool IsTutorialShown => false;

    public void SetTraectoryForDirection(SceneObject ball, Vector3 right, Vector3 force, float lengthFactor)
    {
        var body = ball.GetComponent<RigidBody>();
        if (body != null)
        {
            _trajectory.SetTraectoryForDirection(body, right, force, lengthFactor);
        }
    }

    public void Hide() => _trajectory.SetActive(false);

    public void ShowTrajectoryProjection()
    {
    }

    public void HideTutorialTrajectory()
    {
    }

    public void ShowTutorial(bool afterFailure)
    {
    }

    public void HideTutorial()
    {
    }

    public void HideTutorialHand()
    {
    }
}
