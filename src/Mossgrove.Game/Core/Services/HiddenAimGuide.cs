using System.Numerics;
using Mossgrove.Platform.Core;

namespace Mossgrove.Game.Core.Services;

/// <summary>For a scene without the guide objects: shows no path, no tutorial guide and no hint.</summary>
public sealed class HiddenAimGuide : IAimGuide
{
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
