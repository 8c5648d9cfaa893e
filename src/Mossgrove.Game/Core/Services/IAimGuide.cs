using System.Numerics;
using Mossgrove.Platform.Core;

namespace Mossgrove.Game.Core.Services;

/// <summary>The predicted path while aiming, the aiming help with its tutorial guide, and the tutorial hint.</summary>
public interface IAimGuide
{
    void SetTraectoryForDirection(SceneObject ball, Vector3 right, Vector3 force, float lengthFactor);

    /// <summary>Hides the predicted path.</summary>
    void Hide();

    /// <summary>On the tutorial levels: searches a good throw, draws it and lets the hand demonstrate it.</summary>
    void ShowTrajectoryProjection();

    void HideTutorialTrajectory();

    void ShowTutorial(bool afterFailure);

    void HideTutorial();

    void HideTutorialHand();
}
