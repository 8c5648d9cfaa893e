/*
 * Assembles the whole interface in one pass and returns the manager that runs it. BuildForGame
 * wraps the game controller in a shared context and passes it to Build, which creates one canvas,
 * adds the panels beneath it and finally binds them to the manager. The order of creation is the
 * order of layers: a sibling made later lies above the earlier ones. Builders receive the context
 * and often the manager while both are still incomplete, so during building they can store these
 * references but must not count on what is set further down, such as the context's Gems.
 */
using System.Numerics;
using Mossgrove.Game.Ads;
using Mossgrove.Game.Ads.Views;
using Mossgrove.Game.Core;
using Mossgrove.Game.Core.Services;
using Mossgrove.Game.Items;
using Mossgrove.Game.UI.Canvases;
using Mossgrove.Game.UI.Debug;
using Mossgrove.Game.UI.Feedback;
using Mossgrove.Game.UI.Tutorial;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI;

/// <summary>
/// Builds the game's interface on a placeholder canvas that hands it to the master canvas on the
/// first frame: the HUD under everything, the end screens above it, the toast and the flying gems
/// on top, and the screen manager that runs them, whose object is last so that what is built
/// under it later (the pause overlay) lies over every screen.
/// </summary>
public static class ScreensBuilder
{
    public const int SORT_ORDER = 10;
    public const string PLACEHOLDER_NAME = "ScreensPlaceholder";

    /// <summary>
    /// The screens for the game scene, built before the game controller that they serve: hand the
    /// result's <see cref="UIManager.GameplayPanel"/> and itself to the controller's services as
    /// its HUD and screen manager.
    /// </summary>
    /// <param name="debugMenuReloader">given only when the game was started with its debug option: the debug menu, reloading through it</param>
    public static UIManager BuildForGame(Scene scene, AdsManager ads, ILocalization localization, ISoundEffects sound, IScreenAnalytics? analytics = null, ISceneReloader? debugMenuReloader = null)
    {
        // The lambda looks the controller up when it is called, because none exists yet while the
        // screens are being built.
        var context = new ScreenContext(new GameManagerLevelFlow(static () => GameManager.instance), ads, localization, analytics ?? new LoggingScreenAnalytics(), sound, ScreenLinks.Default)
        {
            // Gives null while there is no controller, which the guided steps take as a reason to
            // wait.
            TutorialProgress = static () => GameManager.instance?.GetGameData(),
        };
        return Build(scene, context, debugMenuReloader);
    }

    public static UIManager Build(Scene scene, ScreenContext context, ISceneReloader? debugMenuReloader = null)
    {
        // Only the effect of this call matters here: a master canvas has to exist before the
        // placeholder can hand its content over.
        MasterCanvas.FindOrCreate(scene);
        var canvasObject = scene.CreateObject(PLACEHOLDER_NAME);
        canvasObject.AddComponent<Canvas>().SortOrder = SORT_ORDER;
        var managerObject = AdViewElements.Stretched(canvasObject, "ScreenManager").SceneObject;
        // Made before the panels because many of their builders take the manager; it receives the
        // finished panels only through the Bind calls near the end.
        var screens = managerObject.AddComponent<UIManager>();

        var gameplay = GameplayPanelBuilder.Build(canvasObject, context, screens);
        var tutorial = TutorialPanelBuilder.Build(canvasObject, context);
        var crossPromo = CrossPromoSlot(canvasObject, managerObject, context);
        var effects = AdViewElements.Stretched(canvasObject, "PerfectAndScorePanel").SceneObject;
        var perfectText = ScreenElements.Title(effects, "PerfectText", ScreenElements.CENTRE, new Vector2(0f, 330f), new Vector2(900f, 150f), 110f, AdViewPalette.STAR);
        var scoreText = ScreenElements.Title(effects, "ScoreText", ScreenElements.CENTRE, new Vector2(0f, 200f), new Vector2(500f, 130f), 100f, UiColor.White);
        // Only the two texts are hidden. Their parent stays active, and with it the component that
        // is added to it below.
        perfectText.SceneObject.SetActive(false);
        scoreText.SceneObject.SetActive(false);
        var perfect = effects.AddComponent<PerfectAndScorePanel>();
        perfect.Bind(context, perfectText, scoreText);

        var announcementText = ScreenElements.Title(canvasObject, "LevelAnnouncementPanel", ScreenElements.CENTRE, new Vector2(0f, 160f), new Vector2(900f, 170f), 120f, UiColor.White);
        announcementText.SceneObject.SetActive(false);
        // The component sits on the manager object, not on the text, so hiding the text does not
        // switch the component off.
        var announcement = managerObject.AddComponent<LevelAnnouncementPanel>();
        announcement.Bind(context, announcementText);

        var characterPictures = new CharacterPictures(scene);
        var leaguePictures = new LeaguePictures(new CupPictures(scene), characterPictures);
        var levelPassed = LevelPassedPanelBuilder.Build(canvasObject, context, screens, leaguePictures);
        var levelComplete = LevelCompletePopupBuilder.Build(canvasObject, context, screens);
        var lastChance = LastChancePopupBuilder.Build(canvasObject, context, screens);
        var failure = FailurePanelBuilder.Build(canvasObject, context, screens);
        var jumpDunk = JumpDunkPopupBuilder.Build(canvasObject, context);

        var rate = RateAppLayoutBuilder.Build(canvasObject, context, screens);
        var feedback = SendFeedbackLayoutBuilder.Build(canvasObject, context);

        // Without a reloader no debug menu is built, and the null travels on to BindLater.
        var debugMenu = debugMenuReloader == null ? null : DebugMenuBuilder.Build(canvasObject, context, debugMenuReloader);

        var pictures = new BallPictures(scene, null);
        var shop = ShopPopupBuilder.Build(canvasObject, context, screens, new BallsData(BallShopItems.Produce()), pictures);
        // The character shop and the character gift receive the same list of ids, in the order of
        // the league items.
        var lineup = CharacterLeagueItems.Produce().ConvertAll(static entry => entry.CharacterId);
        var characterShop = CharactersShopBuilder.Build(canvasObject, context, screens, lineup);
        var gift = GiftPopupsBuilder.BuildGift(canvasObject, context, pictures);
        var characterGift = GiftPopupsBuilder.BuildCharacterGift(canvasObject, context, lineup);
        var ballUnlock = GiftPopupsBuilder.BuildBallUnlock(canvasObject, context, screens, pictures);
        var gemPacks = GiftPopupsBuilder.BuildGemPacks(canvasObject, context);

        var leaderboard = LeaderboardPopupBuilder.Build(canvasObject, context, screens, characterPictures);
        var league = LeagueLeaderboardPopupBuilder.Build(canvasObject, context, screens, leaguePictures);
        var cup = LeagueCupPopupBuilder.Build(canvasObject, context, screens, leaguePictures);
        var unlock = LeagueUnlockPopupBuilder.Build(canvasObject, context, leaguePictures);

        // The guided steps lead into the shops, so their pointer sits above them.
        var blocker = TutorialPopupBuilder.BuildBlocker(canvasObject);
        var tutorialPopup = TutorialPopupBuilder.BuildPopup(canvasObject);
        // The lambda reads the context's property on each call. Passing the delegate itself would
        // fix the one held now, and a TutorialProgress assigned after building would go unnoticed.
        var guidedSteps = TutorialPopupBuilder.BuildManager(managerObject, blocker, context, tutorialPopup, new GuidedStepShops(screens), () => context.TutorialProgress());

        // Made after the popups so that it lies over them; of the layers, only the flying gems and
        // the manager's object end up above it.
        var toast = AdViewElements.Panel(canvasObject, "NotificationPanel", ScreenElements.TOP, new Vector2(0f, -620f), new Vector2(640f, 120f), AdViewPalette.NAVY, 60f);
        AdViewElements.SoftShadow(toast, 20f, 8f);
        var toastText = AdViewElements.Caption(toast.SceneObject, string.Empty, 56f, UiColor.White);
        var notification = toast.SceneObject.AddComponent<NotificationPanel>();
        notification.Bind(context, toastText);
        toast.SceneObject.SetActive(false);

        var flightLayer = AdViewElements.Stretched(canvasObject, "GemsIncomePopup");
        var gems = flightLayer.SceneObject.AddComponent<GemsAnimator>();
        // The animator can be made only here, since its layer belongs above the screens and it
        // needs the HUD's gem icon. ScreenContext.GiveLevelReward goes through this property, so
        // it cannot be used before this point.
        context.Gems = gems;
        gems.Init(context, flightLayer, gameplay.Widgets.GemIcon);

        screens.Bind(context, gameplay, perfect, announcement, levelPassed, levelComplete, lastChance, failure, jumpDunk, notification);
        screens.BindLater(rate, feedback, tutorial, crossPromo, tutorialPopup, guidedSteps, debugMenu);
        screens.BindShops(shop, characterShop, gift, characterGift, ballUnlock, gemPacks);
        screens.BindLeagueScreens(leaderboard, league, cup, unlock);
        screens.CoverPlayfieldOverlays();
        // Reads the panels back from the manager, so it has to follow the calls that hand them
        // over.
        WireAnimationEvents(managerObject.AddComponent<UIEventTrigger>(), screens);
        // This object was created ahead of the panels and would otherwise lie beneath them.
        managerObject.Transform.SetAsLastSibling();
        canvasObject.AddComponent<PlaceholderCanvas>();
        return screens;
    }

    /// <summary>
    /// Connects the end of each panel's hide animation to its handler on the event trigger. The
    /// handlers are assigned, not added, so a HideEnded set earlier on one of these transitions
    /// would be replaced.
    /// </summary>
    private static void WireAnimationEvents(UIEventTrigger events, UIManager screens)
    {
        events.Bind(screens);
        Transition(screens.FailurePanel).HideEnded = events.OnEndPlayHideFailureAnim;
        Transition(screens.LevelPassedPanel).HideEnded = events.OnEndPlayHideLevelPassedAnim;
        Transition(screens.LastChancePopup).HideEnded = events.OnEndPlayHideLastChangeAnim;
        Transition(screens.ShopPopup).HideEnded = events.OnEndPlayHideShopPanelAnim;
        Transition(screens.LeaderboardPopup).HideEnded = events.OnEndPlayHideLeaderboardPanelAnim;
        var characterShop = Transition(screens.CharactersShopPopup);
        characterShop.HideEnded = events.OnEndPlayHideCharacterShopPanelAnim;
        // Of the screens wired here, only the character shop also reports the start of its show
        // animation.
        characterShop.ShowBegan = events.OnShowShopCamera;
    }

    /// <summary>
    /// The null-forgiving mark checks nothing at run time: a screen without a PanelTransition gives
    /// null, and the assignment made on it then throws. A new screen wired above therefore needs
    /// that component first.
    /// </summary>
    private static PanelTransition Transition(Component screen) => screen.GetComponent<PanelTransition>()!;

    /// <summary>A small badge where a banner for another game goes; it takes no taps until it has somewhere to lead.</summary>
    private static OndrelCrossPromo CrossPromoSlot(SceneObject canvasObject, SceneObject managerObject, ScreenContext context)
    {
        var slot = AdViewElements.Panel(canvasObject, "CrossPromo", ScreenElements.CENTRE, new Vector2(OndrelCrossPromo.DEFAULT_X_OFFSET, -560f), new Vector2(300f, 96f), AdViewPalette.BADGE, 48f);
        slot.RaycastTarget = false;
        slot.OutlineColor = UiColor.White;
        slot.OutlineWidth = 5f;
        AdViewElements.SoftShadow(slot, 14f, 6f);
        var caption = AdViewElements.Caption(slot.SceneObject, string.Empty, 44f, AdViewPalette.BADGE_TEXT);
        // The caption lies over the badge, so it must ignore pointers too for taps to pass
        // through.
        caption.RaycastTarget = false;
        caption.RectTransform.Stretch(left: 20f, right: 20f);
        LocalizedText.Attach(caption.SceneObject, context.Localization, "CrossPromo.MoreGames");
        // Placed on the manager's object so that it stays active while the slot itself is hidden
        // below.
        var promo = managerObject.AddComponent<OndrelCrossPromo>();
        promo.Bind(context, slot.RectTransform);
        slot.SceneObject.SetActive(false);
        return promo;
    }
}
