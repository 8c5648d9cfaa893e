using Mossgrove.Game.Ads;

namespace Mossgrove.Game.Core.Services;

/// <summary>The subsystems the game controller calls out to; each has a stand-in until its own work lands.</summary>
public sealed class GameServices
{
    public IGameAnalytics Analytics { get; init; } = new LoggingGameAnalytics();

    public IScreenManager? Screens { get; init; }

    public IGameplayHud? Hud { get; init; }

    public ISoundEffects Sound { get; init; } = new SilentSoundEffects();

    public IJumpDunkManager JumpDunk { get; init; } = new NeverJumpDunkManager();

    public IAimGuide AimGuide { get; init; } = new HiddenAimGuide();

    public IShotInputModule? Input { get; init; }

    public IProgressionHooks Progression { get; init; } = new NoProgressionHooks();

    public IPlatformServices Platform { get; init; } = new LoggingPlatformServices();

    public ILocalization Localization { get; init; } = new KeyLocalization();

    public AdsManager? Ads { get; init; }
}
