using Mossgrove.Game.Ads;
using Mossgrove.Game.Minigames;
using Mossgrove.Game.Notifications;

namespace Mossgrove.Game.Core.Services;

/// <summary>The subsystems the game controller calls out to; each has a stand-in until its own work lands.</summary>
public sealed class GameServices
{
    public IGameAnalytics Analytics { get; init; } = new LoggingGameAnalytics();

    public IScreenManager? Screens { get; init; }

    public IGameplayHud? Hud { get; init; }

    /// <summary>The reminder plan, rebuilt at each start of the game scene; without one no reminders are planned.</summary>
    public NotificationsModule? Notifications { get; init; }

    public ISoundEffects Sound { get; init; } = new SilentSoundEffects();

    /// <summary>Without one, the last field of a level is always played as a thrown shot.</summary>
    public JumpDunkPopup? JumpDunkPopup { get; init; }

    /// <summary>Without one, the controller draws on the scene's two trajectory guides, if it has them.</summary>
    public IAimGuide? AimGuide { get; init; }

    public IShotInputModule? Input { get; init; }

    public IShotTutorialScreens ShotTutorial { get; init; } = new NoShotTutorialScreens();

    public IProgressionHooks Progression { get; init; } = new NoProgressionHooks();

    public IPlatformServices Platform { get; init; } = new DesktopPlatformServices();

    public ILocalization Localization { get; init; } = new KeyLocalization();

    public AdsManager? Ads { get; init; }

    /// <summary>Without one, rewards are credited straight to the counter.</summary>
    public IGemsAnimator? GemsAnimator { get; init; }
}
