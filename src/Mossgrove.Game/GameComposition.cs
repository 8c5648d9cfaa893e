using Mossgrove.Game.Ads;
using Mossgrove.Game.Ads.Desktop;
using Mossgrove.Game.Ads.Views;
using Mossgrove.Game.Analytics.Sdk;
using Mossgrove.Game.Content.GameScene;
using Mossgrove.Game.Core;
using Mossgrove.Game.Core.Services;
using Mossgrove.Game.Data;
using Mossgrove.Game.Notifications;
using Mossgrove.Game.Settings;
using Mossgrove.Game.UI;
using Mossgrove.Game.UI.Debug;
using Mossgrove.Game.UI.Feedback;
using Mossgrove.Game.UI.Sound;
using Mossgrove.Game.UI.Tutorial;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Storage;

namespace Mossgrove.Game;

/// <summary>
/// The game as it is played: the ad network and its views, the screens, then the game scene,
/// its controller and its start-up, on the given player store and what the game reaches outside
/// itself. Built again on a scene rebuild, it finds the ad network, the sound manager and the
/// master canvas kept from the first build.
/// </summary>
public static class GameComposition
{
    public const string ADS_OBJECT_NAME = "[ApplovinMax]";

    /// <param name="debugMenu">only with the game's debug option: adds the debug menu, whose reload rebuilds the scene</param>
    public static GameSceneObjects Build(Scene scene, PreferenceStore store, GameEdges edges, DesktopAdNetworkSettings? adNetwork = null, bool debugMenu = false)
    {
        var (network, ads) = AdNetwork(scene, store, adNetwork, edges);
        var languageChoice = new LanguageChoice(store);
        var localization = new LocalizationManager(languageChoice);
        // Only a language the player chose is passed on; otherwise the SDK keeps its own detection.
        if (languageChoice.ChosenLocale() is { } chosen)
        {
            edges.Sdk.Localization.OverrideLanugage(VelkorLocales.LanguageOf(chosen));
        }

        // The music pick is cosmetic: a generator of its own leaves the level generator's sequence alone.
        var sound = SoundManager.Create(scene, SoundLibrary.FromResources(), static () => GameManager.instance?.GetPlayerData(), new Random());
        var screens = ScreensBuilder.BuildForGame(scene, ads, localization, sound, edges.Analytics, debugMenu ? new SceneRebuildReloader(scene) : null);
        screens.Context.Feedback = FeedbackOutbox.For(store);
        var rateUs = new RateUsManager(new ReviewData(store), static () => GameManager.instance?.GetPlayerData(), screens);
        screens.Context.Volumes = new VolumeLevels(store);
        screens.Context.Volumes.ApplyTo(sound);
        var notifications = new NotificationsModule(edges.Reminders, localization, edges.Time);
        var game = GameSceneBuilder.Build(scene, store, new GameServices
        {
            Analytics = edges.Analytics,
            Notifications = notifications,
            Hud = screens.GameplayPanel,
            Screens = screens,
            Ads = ads,
            Localization = localization,
            Sound = sound,
            GemsAnimator = screens.Context.Gems,
            JumpDunkPopup = screens.JumpDunkPopup,
            ShotTutorial = new ShotTutorialScreens(screens.TutorialPanel, screens.CrossPromo),
            Progression = new RatePromptProgressionHooks(rateUs),
        });

        var overlay = AdOverlayViewBuilder.Build(scene, network);
        AdBannerViewBuilder.Build(overlay.Canvas, network);
        if (store.IsSavingOff)
        {
            screens.NotificationPanel.ShowSavingOff();
        }

        return game;
    }

    /// <summary>The ad network's object: made on the first build and kept through rebuilds, so loaded ads and pacing carry over.</summary>
    private static (DesktopAdNetwork Network, ApplovinMaxAdsManager Ads) AdNetwork(Scene scene, PreferenceStore store, DesktopAdNetworkSettings? settings, GameEdges edges)
    {
        if (scene.Find(ADS_OBJECT_NAME)?.GetComponent<ApplovinMaxAdsManager>() is { } kept && kept.GetComponent<ApplovinMax>()?.Network is { } keptNetwork)
        {
            return (keptNetwork, kept);
        }

        var network = new DesktopAdNetwork(settings ?? new DesktopAdNetworkSettings());
        var adsObject = scene.CreateObject(ADS_OBJECT_NAME);
        adsObject.SurvivesRebuild = true;
        var mediation = adsObject.AddComponent<ApplovinMax>();
        mediation.Setup(network, edges.Sdk);
        var ads = adsObject.AddComponent<ApplovinMaxAdsManager>();
        ads.Configure(mediation, store, GameSettingsProvider.RemoteConfig);
        return (network, ads);
    }
}
