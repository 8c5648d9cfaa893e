using System.Numerics;
using Mossgrove.Platform.Core;

namespace Mossgrove.Game.Core.Services;

/// <summary>Shows no path and no hint until the aim guides arrive.</summary>
public sealed class HiddenAimGuide : IAimGuide
{
    public bool IsTutorialShown => false;

    public void SetTraectoryForDirection(SceneObject ball, Vector3 right, Vector3 force, float lengthFactor)
    {
    }

    public void Hide()
    {
    }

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
