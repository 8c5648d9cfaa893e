using Mossgrove.Game.Ads;
using Mossgrove.Game.Core.Services;
using Mossgrove.Game.Items;
using Mossgrove.Game.Settings;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Services;

namespace Mossgrove.Game.UI;

/// <summary>
/// The root of the 2D interface: sets the screens up in their fixed order, ticks the ones with
/// timers each frame, and takes every button of the HUD and the end screens. Screens that come
/// later (shops, gifts, tutorial, rating) keep their buttons; those lead to the notification
/// panel's "coming soon" until then.
/// </summary>
public sealed class UIManager : Component, IScreenManager
{
    public static UIManager? Instance { get; private set; }

    private ScreenContext _context = null!;

    public GameplayPanel GameplayPanel { get; private set; } = null!;

    public PerfectAndScorePanel PerfectAndScorePanel { get; private set; } = null!;

    public LevelAnnouncementPanel LevelAnnouncementPanel { get; private set; } = null!;

    public LevelPassedPanel LevelPassedPanel { get; private set; } = null!;

    public LevelCompletePopup LevelCompletePopup { get; private set; } = null!;

    public LastChancePopup LastChancePopup { get; private set; } = null!;

    public FailurePanel FailurePanel { get; private set; } = null!;

    public NotificationPanel NotificationPanel { get; private set; } = null!;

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

    /// <summary>The controller hears of the screens from <see cref="Start"/>, once they are all set up.</summary>
    public bool AnnouncesSetUp => true;

    internal void Bind(ScreenContext context, GameplayPanel gameplay, PerfectAndScorePanel perfect, LevelAnnouncementPanel announcement,
        LevelPassedPanel levelPassed, LevelCompletePopup levelComplete, LastChancePopup lastChance, FailurePanel failure, NotificationPanel notification)
    {
        _context = context;
        GameplayPanel = gameplay;
        PerfectAndScorePanel = perfect;
        LevelAnnouncementPanel = announcement;
        LevelPassedPanel = levelPassed;
        LevelCompletePopup = levelComplete;
        LastChancePopup = lastChance;
        FailurePanel = failure;
        NotificationPanel = notification;
    }

    internal void BindLeagueScreens(LeaderboardPopup leaderboard, LeagueLeaderboardPopup league, LeagueCupPopup cup, LeagueUnlockPopup unlock)
    {
        LeaderboardPopup = leaderboard;
        LeagueLeaderboardPopup = league;
        LeagueCupPopup = cup;
        LeagueUnlockPopup = unlock;
    }

    public static void ResetStatics() => Instance = null;

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        FailurePanel.Init();
        LevelPassedPanel.Init();
        GameplayPanel.Init();
        IsShowStartPanels = true;
        LastChancePopup.Init();
        LeaderboardPopup.Init();
        PerfectAndScorePanel.Init();
        LevelAnnouncementPanel.Announce();
        _context.Flow.OnUIInitialized();
    }

    protected override void Update()
    {
        var dt = Clock.DeltaTime;
        GameplayPanel.ShowHideBottomButtons(IsShowStartPanels, dt);
        GameplayPanel.ShowHideSettingsButtons(IsShowStartPanels, dt);
        LastChancePopup.UpdatePanel(dt);
        LevelPassedPanel.Tick(dt);
        LeaderboardPopup.Tick();
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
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

    public void OnLeaderboardButtonClick(bool fromHomeScreen)
    {
        _context.Analytics.LogLeaderboardOpen(fromHomeScreen);
        LeaderboardSetActive(true, false);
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

    public void ShowBallUnlockPopup(BallData ball)
    {
        Log.Info($"Screens: ball {ball.Id} unlocked");
        SetLevelCompletePopupActive(true);
    }

    public void ShowGiftPopup() => NotificationPanel.ShowComingSoon();

    public void ShowCharacterGiftPopup() => NotificationPanel.ShowComingSoon();

    public void ShowLeagueUnlockPopup(CharacterLeagueData league) => LeagueUnlockPopup.Show(league);

    public void ShowLevelAnnouncement() => LevelAnnouncementPanel.Announce();

    public void RefreshLevelHeader() => GameplayPanel.SetLevelHeaderText();

    public void LevelPassedPlayNextLevelButtonClick()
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

    public void OnLevelPassedAdsWatchButtonClick() => LevelPassedPanel.OnWatchAdsClick();

    public void OnLastChanceWatchAdsClick()
    {
        LastChancePopup.OnWatchAdsButtonClick();
        LastChancePopup.IsTimerOn = false;
    }

    public void OnNoThanksClick()
    {
        if (LastChancePopup.OnNoThanksClick())
        {
            FailAfterLastChance();
        }
    }

    public void OnLoseButtonClick() => FailurePanel.RestartLevelButtonHandler();

    public void FailureWatchAdsButtonClick() => FailurePanel.WatchAdsButtonHandler();

    public void OnClickSkipLevel() => FailurePanel.WatchAdsSkipLevelButtonHandler();

    public void OnClickResetButton()
    {
        IsShowStartPanels = true;
        Log.Info("Reset level");
        _context.Analytics.LogResetButtonClicked(_context.Player.CurrentLevel);
        _context.Flow.Failure();
    }

    public void OnSettingsButtonClick() => GameplayPanel.OnSettingsButtonClick();

    public void OnVibroButtonClick() => GameplayPanel.OnVibroButtonClick();

    public void OnSoundButtonClick() => GameplayPanel.OnSoundButtonClick();

    public void OnMusicButtonClick()
    {
        GameplayPanel.OnMusicButtonClick();
        _context.Sound.PlayMusic();
    }

    public void OnPolicyButtonClick() => UrlOpener.Open(_context.Links.PrivacyPolicyUrl);

    public void OnFeedbackButtonClick() => UrlOpener.Open(_context.Links.FeedbackMailUrl());

    /// <summary>Shops, leaderboards and the player screen arrive later; their buttons say so meanwhile.</summary>
    public void OnComingSoonButtonClick(string screen)
    {
        _context.Analytics.LogScreenOpened(screen);
        NotificationPanel.ShowComingSoon();
    }

    public void OnRateAppButtonClick() => _context.Analytics.LogRateAppClick();
}
