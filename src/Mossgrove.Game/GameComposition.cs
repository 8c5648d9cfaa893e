using Mossgrove.Game.Ads;
using Mossgrove.Game.Ads.Desktop;
using Mossgrove.Game.Ads.Views;
using Mossgrove.Game.Analytics.Sdk;
using Mossgrove.Game.Content.GameScene;
using Mossgrove.Game.Core.Services;
using Mossgrove.Game.Settings;
using Mossgrove.Game.UI;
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

    public static GameSceneObjects Build(Scene scene, PreferenceStore store, DesktopAdNetworkSettings? adNetwork = null)
    {
        var network = new DesktopAdNetwork(adNetwork ?? new DesktopAdNetworkSettings());
        var adsObject = scene.CreateObject(ADS_OBJECT_NAME);
        var mediation = adsObject.AddComponent<ApplovinMax>();
        mediation.Setup(network, new LoggingVelkorEventSender());
        var ads = adsObject.AddComponent<ApplovinMaxAdsManager>();
        ads.Configure(mediation, store, GameSettingsProvider.RemoteConfig);

        var localization = new LocalizationManager();
        var sound = new SilentSoundEffects();
        var screens = ScreensBuilder.BuildForGame(scene, ads, localization, sound);
        var game = GameSceneBuilder.Build(scene, store, new GameServices { Hud = screens.GameplayPanel, Screens = screens, Ads = ads, Localization = localization, Sound = sound, GemsAnimator = screens.Context.Gems, JumpDunkPopup = screens.JumpDunkPopup });

        var overlay = AdOverlayViewBuilder.Build(scene, network);
        AdBannerViewBuilder.Build(overlay.Canvas, network);
        return game;
    }
}
