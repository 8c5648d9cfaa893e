using System.Numerics;
using Mossgrove.Platform.Core;

namespace Mossgrove.Game.Core.Services;

/// <summary>The predicted path while aiming, the aiming help and the tutorial hint.</summary>
public interface IAimGuide
{
    /// <summary>True while the tutorial hint is up.</summary>
    bool IsTutorialShown { get; }

    void SetTraectoryForDirection(SceneObject ball, Vector3 right, Vector3 force, float lengthFactor);

    void Hide();

    void ShowTrajectoryProjection();

    void HideTutorialTrajectory();

    void ShowTutorial(bool afterFailure);

    void HideTutorial();

    void HideTutorialHand();
}
