using Mossgrove.Game.Ads;
using Mossgrove.Game.Ads.Desktop;
using Mossgrove.Game.Ads.Views;
using Mossgrove.Game.Analytics.Sdk;
using Mossgrove.Game.Content.GameScene;
using Mossgrove.Game.Core;
using Mossgrove.Game.Core.Services;
using Mossgrove.Game.Settings;
using Mossgrove.Game.Data;
using Mossgrove.Game.UI;
using Mossgrove.Game.UI.Debug;
using Mossgrove.Game.UI.Feedback;
using Mossgrove.Game.UI.Tutorial;
using Mossgrove.Game.UI.Sound;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Storage;

namespace Mossgrove.Game;

/// <summary>
/// The game as it is played: the ad network and its views, the screens, then the game scene,
/// its controller and its start-up, on the given player store.
/// </summary>
public static class GameComposition
{
    public const string ADS_OBJECT_NAME = "[ApplovinMax]";

    /// <param name="debugMenuReloader">only with the game's debug option: adds the debug menu, which reloads through it</param>
    public static GameSceneObjects Build(Scene scene, PreferenceStore store, DesktopAdNetworkSettings? adNetwork = null, ISceneReloader? debugMenuReloader = null)
    {
        var network = new DesktopAdNetwork(adNetwork ?? new DesktopAdNetworkSettings());
        var adsObject = scene.CreateObject(ADS_OBJECT_NAME);
        var mediation = adsObject.AddComponent<ApplovinMax>();
        mediation.Setup(network, new LoggingVelkorEventSender());
        var ads = adsObject.AddComponent<ApplovinMaxAdsManager>();
        ads.Configure(mediation, store, GameSettingsProvider.RemoteConfig);

        var localization = new LocalizationManager();
        // The music pick is cosmetic: a generator of its own leaves the level generator's sequence alone.
        var sound = SoundManager.Create(scene, SoundLibrary.FromResources(), static () => GameManager.instance?.GetPlayerData(), new Random());
        var screens = ScreensBuilder.BuildForGame(scene, ads, localization, sound, debugMenuReloader: debugMenuReloader);
        screens.Context.Feedback = FeedbackOutbox.For(store);
        var rateUs = new RateUsManager(new ReviewData(store), static () => GameManager.instance?.GetPlayerData(), screens);
        var game = GameSceneBuilder.Build(scene, store, new GameServices
        {
            Hud = screens.GameplayPanel,
            Screens = screens,
            Ads = ads,
            Localization = localization,
            Sound = sound,
            GemsAnimator = screens.Context.Gems,
            ShotTutorial = new ShotTutorialScreens(screens.TutorialPanel, screens.CrossPromo),
            Progression = new RatePromptProgressionHooks(new NoProgressionHooks(), rateUs),
        });

        var overlay = AdOverlayViewBuilder.Build(scene, network);
        AdBannerViewBuilder.Build(overlay.Canvas, network);
        if (store.IsSavingOff)
        {
            screens.NotificationPanel.ShowSavingOff();
        }

        return game;
    }
}
