using System.Numerics;

namespace Mossgrove.Game.Input;

/// <summary>The game controller's state and screens that the aiming help and the tutorial hint use.</summary>
public interface IAimingHelpHost
{
    int CurrentLevel { get; }

    int CurrentField { get; }

    bool IsLastField { get; }

    bool IsBonusLevel { get; }

    bool IsRightPosition { get; }

    /// <summary>A shot request is waiting for its post-jump pause.</summary>
    bool WaitingForShoot { get; }

    /// <summary>A ball is in flight.</summary>
    bool IsShot { get; }

    /// <summary>The dunk finale is armed.</summary>
    bool PlayZelvora { get; }

    void DefineRightPosition();

    /// <summary>Sets the player's flag that the tutorial hint is up.</summary>
    void SetShowTutorial(bool value);

    void ShowTutorialHandPanel();

    /// <summary>The tutorial hand places its target dot where the aim-and-fire drag for <paramref name="direction"/> ends.</summary>
    void SetTutorialHandDirection(Vector3 direction);

    void ShowTutorialPanel(bool mirrored, bool failed);

    void SetCrossPromoVisible(bool visible);
}
