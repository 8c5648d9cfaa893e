using Mossgrove.Game.Ads;
using Mossgrove.Game.Ads.Desktop;
using Mossgrove.Game.Ads.Views;
using Mossgrove.Game.Analytics;
using Mossgrove.Game.Analytics.Sdk;
using Mossgrove.Game.Content.GameScene;
using Mossgrove.Game.Core;
using Mossgrove.Game.Notifications;
using Mossgrove.Game.Core.Services;
using Mossgrove.Game.Settings;
using Mossgrove.Game.UI;
using Mossgrove.Game.UI.Sound;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Storage;

namespace Mossgrove.Game;

/// <summary>
/// The game as it is played: the ad network and its views, the screens, then the game scene,
/// its controller and its start-up, on the given player store. The played game passes what it
/// reaches outside itself; without that (tests) events only log and no reminders are planned.
/// </summary>
public static class GameComposition
{
    public const string ADS_OBJECT_NAME = "[ApplovinMax]";

    public static GameSceneObjects Build(Scene scene, PreferenceStore store, DesktopAdNetworkSettings? adNetwork = null, GameEdges? edges = null)
    {
        var network = new DesktopAdNetwork(adNetwork ?? new DesktopAdNetworkSettings());
        var adsObject = scene.CreateObject(ADS_OBJECT_NAME);
        var mediation = adsObject.AddComponent<ApplovinMax>();
        mediation.Setup(network, edges?.Sdk ?? (IVelkorEventSender)new LoggingVelkorEventSender());
        var ads = adsObject.AddComponent<ApplovinMaxAdsManager>();
        ads.Configure(mediation, store, GameSettingsProvider.RemoteConfig);

        var localization = new LocalizationManager(new LanguageChoice(store));
        // The music pick is cosmetic: a generator of its own leaves the level generator's sequence alone.
        var sound = SoundManager.Create(scene, SoundLibrary.FromResources(), static () => GameManager.instance?.GetPlayerData(), new Random());
        var screens = ScreensBuilder.BuildForGame(scene, ads, localization, sound, edges?.Analytics);
        screens.Context.Volumes = new VolumeLevels(store);
        screens.Context.Volumes.ApplyTo(sound);
        var notifications = edges == null ? null : new NotificationsModule(edges.Reminders, localization, edges.Time);
        var game = GameSceneBuilder.Build(scene, store, new GameServices { Analytics = edges?.Analytics ?? (IGameAnalytics)new LoggingGameAnalytics(), Notifications = notifications, Hud = screens.GameplayPanel, Screens = screens, Ads = ads, Localization = localization, Sound = sound, GemsAnimator = screens.Context.Gems });

        var overlay = AdOverlayViewBuilder.Build(scene, network);
        AdBannerViewBuilder.Build(overlay.Canvas, network);
        if (store.IsSavingOff)
        {
            screens.NotificationPanel.ShowSavingOff();
        }

        return game;
    }
}
