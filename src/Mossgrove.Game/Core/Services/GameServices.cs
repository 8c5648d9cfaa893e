using Mossgrove.Game.Ads;
using Mossgrove.Game.Minigames;
using Mossgrove.Game.Notifications;

namespace Mossgrove.Game.Core.Services;

/// <summary>The subsystems the game controller calls out to; those it always calls are required, the others optional.</summary>
public sealed class GameServices
{
    public required IGameAnalytics Analytics { get; init; }

    public IScreenManager? Screens { get; init; }

    public IGameplayHud? Hud { get; init; }

    /// <summary>The reminder plan, rebuilt at each start of the game scene; without one no reminders are planned.</summary>
    public NotificationsModule? Notifications { get; init; }

    public required ISoundEffects Sound { get; init; }

    /// <summary>Without one, the last field of a level is always played as a thrown shot.</summary>
    public JumpDunkPopup? JumpDunkPopup { get; init; }

    /// <summary>Without one, the controller draws on the scene's two trajectory guides, if it has them.</summary>
    public IAimGuide? AimGuide { get; init; }

    public IShotInputModule? Input { get; init; }

    public required IShotTutorialScreens ShotTutorial { get; init; }

    public required IProgressionHooks Progression { get; init; }

    public IPlatformServices Platform { get; init; } = new DesktopPlatformServices();

    public required ILocalization Localization { get; init; }

    public AdsManager? Ads { get; init; }

    /// <summary>Without one, rewards are credited straight to the counter.</summary>
    public IGemsAnimator? GemsAnimator { get; init; }
}
