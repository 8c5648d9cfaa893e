using Mossgrove.Game.Ads;
using Mossgrove.Game.Core.Services;

namespace Mossgrove.Game.UI.TestScenes;

/// <summary>
/// What a test scene's game calls out to: its own screens, and nothing reported, heard, taught or
/// prompted beyond them, so the scene shows just the moment it is made for.
/// </summary>
public static class TestSceneServices
{
    public static GameServices Bare() => new()
    {
        Analytics = new LoggingGameAnalytics(),
        Sound = new SilentSoundEffects(),
        ShotTutorial = new NoShotTutorialScreens(),
        Progression = new NoProgressionHooks(),
        Localization = new KeyLocalization(),
    };

    public static GameServices WithScreens(UIManager screens, AdsManager ads, ILocalization localization, ISoundEffects sound, bool withDunk = true) => new()
    {
        Analytics = new LoggingGameAnalytics(),
        Sound = sound,
        ShotTutorial = new NoShotTutorialScreens(),
        Progression = new NoProgressionHooks(),
        Localization = localization,
        Hud = screens.GameplayPanel,
        Screens = screens,
        Ads = ads,
        GemsAnimator = screens.Context.Gems,
        JumpDunkPopup = withDunk ? screens.JumpDunkPopup : null,
    };
}
