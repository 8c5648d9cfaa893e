using Mossgrove.Game.Ads;
using Mossgrove.Game.Analytics;
using Mossgrove.Game.Core.Services;
using Mossgrove.Game.Items;
using Mossgrove.Game.Minigames;
using Mossgrove.Game.Settings;
using Mossgrove.Game.UI.Canvases;
using Mossgrove.Game.UI.Debug;
using Mossgrove.Game.UI.Feedback;
using Mossgrove.Game.UI.Sound;
using Mossgrove.Game.UI.Tutorial;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Services;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI;

/// <summary>
/// The root of the 2D interface: sets the screens up in their fixed order, ticks the ones with
/// timers each frame, and takes every button of the HUD and the end screens; each handler ends
/// with the click sound.
/// </summary>
public sealed class UIManager : Component, IScreenManager
{
    static UIManager() => ProcessStatics.Register(static () => Instance = null, StaticLifetime.Scene);

    public static UIManager? Instance { get; private set; }

    private ScreenContext _context = null!;
    private UiRaycaster? _raycaster;
    private Action? _lastChanceBack;
    private Action? _settingsBack;

    public GameplayPanel GameplayPanel { get; private set; } = null!;

    public PerfectAndScorePanel PerfectAndScorePanel { get; private set; } = null!;

    public LevelAnnouncementPanel LevelAnnouncementPanel { get; private set; } = null!;

    public LevelPassedPanel LevelPassedPanel { get; private set; } = null!;

    public LevelCompletePopup LevelCompletePopup { get; private set; } = null!;

    public LastChancePopup LastChancePopup { get; private set; } = null!;

    public FailurePanel FailurePanel { get; private set; } = null!;

    public JumpDunkPopup JumpDunkPopup { get; private set; } = null!;

    public NotificationPanel NotificationPanel { get; private set; } = null!;

    public RateAppLayout RateAppLayout { get; private set; } = null!;

    public SendFeedbackLayout SendFeedbackLayout { get; private set; } = null!;

    public TutorialPanel TutorialPanel { get; private set; } = null!;

    public OndrelCrossPromo CrossPromo { get; private set; } = null!;

    public TutorialPopup TutorialPopup { get; private set; } = null!;

    public TutorialManager GuidedSteps { get; private set; } = null!;

    /// <summary>Only with the game's debug option.</summary>
    public DebugMenu? DebugMenu { get; private set; }

    public ShopPopup ShopPopup { get; private set; } = null!;

    public GiftPopup GiftPopup { get; private set; } = null!;

    public CharacterGiftPopup CharacterGiftPopup { get; private set; } = null!;

    public BallUnlockPopup BallUnlockPopup { get; private set; } = null!;

    public CharactersShopPopup CharactersShopPopup { get; private set; } = null!;

    /// <summary>Reachable only in debug builds: its packs pay without payment.</summary>
    public GemsShopPopup GemsShopPopup { get; private set; } = null!;

    public LeaderboardPopup LeaderboardPopup { get; private set; } = null!;

    public LeagueLeaderboardPopup LeagueLeaderboardPopup { get; private set; } = null!;

    public LeagueCupPopup LeagueCupPopup { get; private set; } = null!;

    public LeagueUnlockPopup LeagueUnlockPopup { get; private set; } = null!;

    public ScreenContext Context => _context;

    /// <summary>Last chances used in the current attempt.</summary>
    public int CountOfWatchAds { get; private set; }

    private bool _isShowStartPanels = true;

    public bool IsShowStartPanels
    {
        get => _isShowStartPanels;
        set
        {
            _isShowStartPanels = value;
            if (value)
            {
                _context?.Flow.SwitchOffConfettiEffect();
            }
        }
    }

    public bool IsLastChanceOrFailureShowing => LastChancePopup.IsShown || FailurePanel.IsShown;

    /// <summary>A shop, the showroom, a popup or an end screen over the playfield.</summary>
    public bool IsScreenOverPlayfield =>
        ShopPopup.IsShown || CharactersShopPopup.IsShown || CharacterGiftPopup.IsShown || GiftPopup.IsShown || BallUnlockPopup.IsShown
        || GemsShopPopup.IsShown || LeaderboardPopup.IsShown || LeagueLeaderboardPopup.IsShown || LeagueCupPopup.IsShown || LeagueUnlockPopup.IsShown
        || LevelPassedPanel.IsShown || LevelCompletePopup.SceneObject.ActiveSelf || IsLastChanceOrFailureShowing
        || RateAppLayout.SceneObject.ActiveSelf || SendFeedbackLayout.SceneObject.ActiveSelf;

    /// <summary>
    /// A screen or a guided step over the playfield: the playfield's own overlays (the level
    /// title, the shot hand, the promotion slot) stay out of sight.
    /// </summary>
    public bool IsPlayfieldCovered => IsScreenOverPlayfield || TutorialPopup.IsShown;

    /// <summary>
    /// The topmost open popup or menu, in the order they are drawn: the end screens, then the HUD
    /// while its settings column is open. Back closes what has a way to close. Asked every frame,
    /// so the back actions are made once.
    /// </summary>
    public MenuLayer? TopMenu()
    {
        if (FailurePanel.IsShown)
        {
            return new MenuLayer(FailurePanel.SceneObject, null);
        }

        if (LastChancePopup.IsShown)
        {
            return new MenuLayer(LastChancePopup.SceneObject, _lastChanceBack ??= OnNoThanksClick);
        }

        if (LevelCompletePopup.SceneObject.ActiveSelf)
        {
            return new MenuLayer(LevelCompletePopup.SceneObject, null);
        }

        if (LevelPassedPanel.IsShown)
        {
            return new MenuLayer(LevelPassedPanel.SceneObject, null);
        }

        return GameplayPanel.IsSettingsOpen ? new MenuLayer(GameplayPanel.SceneObject, _settingsBack ??= OnSettingsButtonClick) : null;
    }

    /// <summary>The controller hears of the screens from <see cref="Start"/>, once they are all set up.</summary>
    public bool AnnouncesSetUp => true;

    internal void Bind(ScreenContext context, GameplayPanel gameplay, PerfectAndScorePanel perfect, LevelAnnouncementPanel announcement,
        LevelPassedPanel levelPassed, LevelCompletePopup levelComplete, LastChancePopup lastChance, FailurePanel failure, JumpDunkPopup jumpDunk, NotificationPanel notification)
    {
        _context = context;
        GameplayPanel = gameplay;
        PerfectAndScorePanel = perfect;
        LevelAnnouncementPanel = announcement;
        LevelPassedPanel = levelPassed;
        LevelCompletePopup = levelComplete;
        LastChancePopup = lastChance;
        FailurePanel = failure;
        JumpDunkPopup = jumpDunk;
        NotificationPanel = notification;
    }

    internal void BindLater(RateAppLayout rate, SendFeedbackLayout feedback, TutorialPanel tutorial, OndrelCrossPromo crossPromo,
        TutorialPopup tutorialPopup, TutorialManager guidedSteps, DebugMenu? debugMenu)
    {
        DebugMenu = debugMenu;
        TutorialPopup = tutorialPopup;
        GuidedSteps = guidedSteps;
        RateAppLayout = rate;
        SendFeedbackLayout = feedback;
        TutorialPanel = tutorial;
        CrossPromo = crossPromo;
    }

    internal void BindShops(ShopPopup shop, CharactersShopPopup characterShop, GiftPopup gift, CharacterGiftPopup characterGift, BallUnlockPopup ballUnlock, GemsShopPopup gemPacks)
    {
        GemsShopPopup = gemPacks;
        ShopPopup = shop;
        CharactersShopPopup = characterShop;
        GameplayPanel.BadgeSources[1] = characterShop.HasNotification;
        GiftPopup = gift;
        CharacterGiftPopup = characterGift;
        // Like the showroom, the gift's stage is a 3D scene of its own: the HUD would float over it.
        characterGift.StageShown = shown => GameplayPanel.SceneObject.SetActive(!shown);
        BallUnlockPopup = ballUnlock;
        GameplayPanel.BadgeSources[0] = shop.HasNotification;
    }

    /// <summary>
    /// Hides the playfield's overlays while <see cref="IsPlayfieldCovered"/>: the shot hand, also
    /// while the level title is up, as the hand's gestures sweep through the title; the
    /// level title, also while a goal's points show where it stands; the promotion slot, also
    /// while the shot hand is up, as the hand's pull sweeps over the slot's side. The HUD's level
    /// name, score and bottom buttons hide while a screen is over them, where they would show
    /// through behind the screen's titles and its lower buttons.
    /// Each is left on or off as its owner set it. Called once every screen is bound.
    /// </summary>
    internal void CoverPlayfieldOverlays()
    {
        Cover([TutorialPanel.Panel], () => IsPlayfieldCovered || LevelAnnouncementPanel.IsShowing);
        Cover([LevelAnnouncementPanel.Text.SceneObject], () => IsPlayfieldCovered || PerfectAndScorePanel.ScoreText.SceneObject.ActiveSelf);
        Cover([CrossPromo.Slot.SceneObject], () => IsPlayfieldCovered || TutorialPanel.IsHandShown);
        var hud = GameplayPanel.Widgets;
        Cover([hud.LevelTitle.SceneObject, hud.Score.SceneObject, hud.BestScore.SceneObject, hud.BottomRow.SceneObject], () => IsScreenOverPlayfield);
    }

    private static void Cover(SceneObject[] overlays, Func<bool> covered)
    {
        foreach (var overlay in overlays)
        {
            overlay.AddComponent<FullScreenCover>().Bind(covered);
        }
    }

    internal void BindLeagueScreens(LeaderboardPopup leaderboard, LeagueLeaderboardPopup league, LeagueCupPopup cup, LeagueUnlockPopup unlock)
    {
        LeaderboardPopup = leaderboard;
        LeagueLeaderboardPopup = league;
        LeagueCupPopup = cup;
        LeagueUnlockPopup = unlock;
    }

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        FailurePanel.Init();
        LevelPassedPanel.Init();
        // The shops before the HUD: its badges read what the shops have new as it sets up.
        ShopPopup.Init();
        CharactersShopPopup.Init();
        GemsShopPopup.Init();
        GameplayPanel.Init();
        IsShowStartPanels = true;
        LastChancePopup.Init();
        LeaderboardPopup.Init();
        PerfectAndScorePanel.Init();
        TutorialPanel.Init();
        TutorialPopup.Init();
        RateAppLayout.Init();
        DebugMenu?.Init();
        ShowLevelAnnouncement();
        _context.Flow.OnUIInitialized();
    }

    protected override void Update()
    {
        var dt = Clock.DeltaTime;
        GameplayPanel.ShowHideBottomButtons(IsShowStartPanels, dt);
        GameplayPanel.ShowHideSettingsButtons(IsShowStartPanels, dt);
        LastChancePopup.UpdatePanel(dt);
        LevelPassedPanel.Tick(dt);
        TutorialPopup.Tick();
        LeaderboardPopup.Tick();
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>What lies under a touch on the interface's canvas; found on first use.</summary>
    public UiRaycaster? GetRaycaster()
    {
        if (_raycaster == null)
        {
            CanvasProvider.GetCanvas(Scene);
            _raycaster = Scene.GetSystem<UiInputSystem>()?.Raycaster;
        }

        return _raycaster;
    }

    public void FailureAction()
    {
        var player = _context.Player;
        var hasProgress = player.CurrentField > 0 || player.Score > 10;
        if (_context.Ads.CheckRewardedIsReady(RewardedPlacement.LAST_CHANCE) && hasProgress
            && CountOfWatchAds < GameSettingsProvider.GetSettings().GameplaySettings.LastChancesAmount)
        {
            CountOfWatchAds++;
            LastChancePopup.SetActive(true);
            return;
        }

        CountOfWatchAds = 0;
        FailurePanel.SetActive(true, false);
    }

    /// <summary>The end of a last chance without the ad: the level fails, and the failure screen shows only to offer its skip.</summary>
    internal void FailAfterLastChance()
    {
        _context.Flow.Failure();
        if (!FailurePanel.SetActive(true, true))
        {
            _context.Flow.CountOfLose++;
        }
    }

    public void HideFailureScreen() => FailurePanel.SetActive(false, false);

    public void ResetLastChanceCount() => RestartAdsWatched();

    public void RestartAdsWatched() => CountOfWatchAds = 0;

    public void SetLevelCompletePopupActive(bool active)
    {
        if (GameSettingsProvider.RemoteConfig.UseLeagueLeaderboard && !(active && _context.Flow.IsBonusLevel))
        {
            if (active)
            {
                LevelCompletePopup.Show();
            }
            else
            {
                LevelCompletePopup.Hide();
            }

            return;
        }

        if (active)
        {
            OpenLevelPassedPanel();
        }
        else
        {
            LevelPassedPanel.SetActive(false);
        }
    }

    /// <summary>The daily and weekly boards in classic mode; the league board with league leaderboards on.</summary>
    public void LeaderboardSetActive(bool active, bool showOnLevelFinish)
    {
        if (!GameSettingsProvider.RemoteConfig.UseLeagueLeaderboard)
        {
            LeaderboardPopup.SetActive(active);
            return;
        }

        if (active)
        {
            LeagueLeaderboardPopup.Show(showOnLevelFinish);
        }
        else
        {
            LeagueLeaderboardPopup.Hide();
        }
    }

    public void SetLeagueCupPopupActive(bool active)
    {
        if (active)
        {
            LeagueCupPopup.Show();
        }
        else
        {
            LeagueCupPopup.Hide();
        }
    }

    /// <summary>Every way onto the win screen lays it out again, which also drops the offer where the tunables forbid it.</summary>
    private void OpenLevelPassedPanel()
    {
        LevelPassedPanel.SetActive(true);
        LevelPassedPanel.StartRoutine(LevelPassedPanel.FixLayoutIssues());
    }

    /// <summary>
    /// How the level-complete popup and the league screens move on to the next level.
    /// <paramref name="unpaidReward"/> is the level's reward still owed: the league board has
    /// paid it already, so it passes 0; the win screen never opened to pay it.
    /// </summary>
    public void ContinueSequence(int unpaidReward)
    {
        SetLevelCompletePopupActive(false);
        LeaderboardSetActive(false, false);
        LevelPassedPanel.IsCanSkip = true;
        GoToNextLevel(unpaidReward);
    }

    public void HideLevelPassedScreen() => LevelPassedPanel.SetActive(false);

    public void OnBallShopButtonClick()
    {
        _context.Analytics.LogScreenOpened("balls");
        ShopPopup.SetActive(true);
        GameplayPanel.UpdateNotificationPanel();
        Click();
    }

    /// <summary>Closing the shop may show an interstitial, and the HUD's badges catch up with what was bought.</summary>
    public void BallShopSetActive(bool active)
    {
        ShopPopup.SetActive(active);
        if (!active)
        {
            _context.Ads.ShowInterstitialAd(InterstitialPlacement.BALL_SHOP_CLOSED);
            GameplayPanel.UpdateNotificationPanel();
        }
    }

    public void OnCharacterShopButtonClick()
    {
        _context.Analytics.LogScreenOpened("players");
        CharactersShopPopup.SetActive(true);
        // The showroom is a 3D scene of its own: the HUD would float over it.
        GameplayPanel.SceneObject.SetActive(!CharactersShopPopup.IsShown);
        Click();
    }

    /// <summary>Closing the showroom may show an interstitial.</summary>
    public void CharacterShopSetActive(bool active)
    {
        CharactersShopPopup.SetActive(active);
        GameplayPanel.SceneObject.SetActive(!CharactersShopPopup.IsShown);
        if (!active)
        {
            _context.Ads.ShowInterstitialAd(InterstitialPlacement.CHARACTER_SHOP_CLOSED);
            GameplayPanel.UpdateNotificationPanel();
        }
    }

    /// <summary>The random unlock: with too few gems the player is told so, and nothing is spent.</summary>
    public void OnBuyBallClick()
    {
        var player = _context.Player;
        if (player.Gems < player.GetRandomBallPrice())
        {
            NotificationPanel.ShowNoGems();
        }
        else
        {
            ShopPopup.BuyRandomItem();
        }

        Click();
    }

    /// <summary>The character shop's showroom and its camera, switched on as the shop's show animation begins.</summary>
    public void TurnOnUiCamera() => CharactersShopPopup.TurnOnShowroom();

    /// <summary>A quest ball just earned is claimed here first; the level-complete screen follows when it closes.</summary>
    public void ShowBallUnlockPopup(BallData ball) => BallUnlockPopup.Show(ball);

    public void ShowGiftPopup() => GiftPopup.Show();

    public void ShowCharacterGiftPopup() => CharacterGiftPopup.Show();

    public void ShowRateAppPoppup() => RateAppLayout.Show();

    public void ShowSendFeedbackPopup() => SendFeedbackLayout.Show();

    public void ShowLeagueUnlockPopup(CharacterLeagueData league) => LeagueUnlockPopup.Show(league);

    /// <summary>Not over a screen that covers the playfield: the title would float over it.</summary>
    public void ShowLevelAnnouncement()
    {
        if (!IsPlayfieldCovered)
        {
            LevelAnnouncementPanel.Announce();
        }
    }

    public void RefreshLevelHeader() => GameplayPanel.SetLevelHeaderText();

    public void LevelPassedPlayNextLevelButtonClick()
    {
        PlayNextLevel();
        Click();
    }

    private void PlayNextLevel()
    {
        if (LevelPassedPanel.IsCanSkip)
        {
            GoToNextLevel(LevelPassedPanel.WasRewardReceived() ? 0 : LevelPassedPanel.GetBaseReward());
        }
    }

    private void GoToNextLevel(int unpaidReward)
    {
        var ads = _context.Ads;
        var flow = _context.Flow;
        ads.ShowInterstitialAd(InterstitialPlacement.LEVEL_COMPLETED);
        GameplayPanel.SetMaxValue(_context.Player.CurrentLevel, true);
        flow.PlayNextLevel();
        if (unpaidReward > 0)
        {
            _context.GiveLevelReward(unpaidReward, unpaidReward);
        }

        flow.JumpToTheNext();
        ads.ShowInterstitialAd(InterstitialPlacement.LEVEL_COMPLETED_NEXT);
    }

    public void OnLevelPassedAdsWatchButtonClick()
    {
        LevelPassedPanel.OnWatchAdsClick();
        Click();
    }

    public void OnLastChanceWatchAdsClick()
    {
        LastChancePopup.OnWatchAdsButtonClick();
        LastChancePopup.IsTimerOn = false;
        Click();
    }

    public void OnNoThanksClick()
    {
        if (LastChancePopup.OnNoThanksClick())
        {
            FailAfterLastChance();
        }

        Click();
    }

    public void OnLoseButtonClick()
    {
        FailurePanel.RestartLevelButtonHandler();
        Click();
    }

    public void FailureWatchAdsButtonClick()
    {
        FailurePanel.WatchAdsButtonHandler();
        Click();
    }

    public void OnClickSkipLevel()
    {
        FailurePanel.WatchAdsSkipLevelButtonHandler();
        Click();
    }

    public void OnClickResetButton()
    {
        IsShowStartPanels = true;
        Log.Info("Reset level");
        _context.Analytics.LogResetButtonClicked(_context.Player.CurrentLevel);
        _context.Flow.Failure();
        Click();
    }

    public void OnSettingsButtonClick()
    {
        GameplayPanel.OnSettingsButtonClick();
        Click();
    }

    public void OnVibroButtonClick()
    {
        GameplayPanel.OnVibroButtonClick();
        Click();
    }

    public void OnSoundButtonClick()
    {
        GameplayPanel.OnSoundButtonClick();
        Click();
    }

    public void OnMusicButtonClick()
    {
        GameplayPanel.OnMusicButtonClick();
        _context.Sound.PlayMusic();
        Click();
    }

    /// <summary>Steps the button's volume level down, round to full after silent, and plays it at once.</summary>
    public void OnVolumeButtonClick(VolumeButton button)
    {
        var volumes = _context.Volumes;
        volumes?.Step(button.Channel);
        volumes?.ApplyTo(_context.Sound as SoundManager);
        button.Refresh();
        Click();
    }

    /// <summary>Steps to the next language, keeps it, and rebuilds the scene at the end of the frame so every screen shows it at once.</summary>
    public void OnLanguageButtonClick()
    {
        var locale = _context.Localization.ChooseNextLanguage();
        GameplayPanel.Widgets.Language.Value = LocalizationManager.LanguageNameOf(locale);
        Click();
        SceneRebuild.Request(Scene);
    }

    public void OnPolicyButtonClick()
    {
        UrlOpener.Open(_context.Links.PrivacyPolicyUrl);
        Click();
    }

    public void OnFeedbackButtonClick()
    {
        UrlOpener.Open(_context.Links.FeedbackMailUrl());
        Click();
    }

    /// <summary>The boards of the mode in play; the report tells the home screen's button from the win screen's.</summary>
    public void OnLeaderboardButtonClick(bool fromHomeScreen)
    {
        LeaderboardSetActive(true, false);
        _context.Analytics.LogLeaderboardOpen(fromHomeScreen ? LeaderboardOpenSource.HOME : LeaderboardOpenSource.VICTORY);
        Click();
    }

    public void OnRateAppButtonClick()
    {
        _context.Analytics.LogRateAppClick();
        Click();
    }

    /// <summary>Every button ends with the click, after its action, so a button that turns sound on already clicks.</summary>
    private void Click() => _context.Sound.PlayUiClick();
}
