using System.Numerics;

namespace Mossgrove.Game.Core.Services;

/// <summary>The shot tutorial's screens: the hand that demonstrates a good drag, the gesture hint panel and the cross-promotion badge.</summary>
public interface IShotTutorialScreens
{
    void ShowHandPanel();

    /// <summary>Places the hand's target dot where the aim-and-fire drag for <paramref name="direction"/> ends.</summary>
    void SetHandDirection(Vector3 direction);

    void HideHand();

    void ShowHintPanel(bool flipX, bool failed);

    void HideHintPanel();

    void SetCrossPromoVisible(bool visible);
}
