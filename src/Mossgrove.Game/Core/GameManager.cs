/*
 * Holds the state that start-up, shots and level flow share, and gives other code access to it and
 * to the managers. The constructor makes the pools of shot routines, Awake claims the static
 * instance, and Init fills the fields declared with null!, so getters over those have nothing to
 * give before Init. The current level is produced on first demand and cached on the player. Gem
 * rewards go through the animator service when there is one, and otherwise straight to the player
 * and the HUD.
 */
using Mossgrove.Game.Ads;
using Mossgrove.Game.Core.Services;
using Mossgrove.Game.Data;
using Mossgrove.Game.Field;
using Mossgrove.Game.Field.Obstacles;
using Mossgrove.Game.Input;
using Mossgrove.Game.Items;
using Mossgrove.Game.Leagues;
using Mossgrove.Game.Levels;
using Mossgrove.Game.Quests;
using Mossgrove.Game.Shared;
using Mossgrove.Platform.Animation;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Physics;
using Mossgrove.Platform.Services;

namespace Mossgrove.Game.Core;

/// <summary>
/// The one controller of the game scene. It builds every manager at start-up in a fixed order and
/// runs the level flow: shots, goals, misses, lives, victory, failure and the move to the next field.
/// Split by concern over several files.
/// </summary>
public sealed partial class GameManager : Component, IRingMotionHost, IInputHost
{
    public const string PLAYER_PREFIX = "Basketman";
    /// <summary>
    /// Game seconds after lastJumpingTime during which a shot request is held. After a jump at 20
    /// the request waits through 21.5 and goes on at the first step past it.
    /// </summary>
    public const float POST_JUMP_SHOT_DELAY = 1.5f;
    public const float SHOT_WIND_UP = 0.2f;
    /// <summary>
    /// CheckEndOfFlight needs the count to go above this, so the 51st check that finds the ball at
    /// rest ends the shot.
    /// </summary>
    public const int REST_CHECKS_TO_END_SHOT = 50;

    public static GameManager? instance;

    /// <summary>
    /// Clears the static reference with the scene's lifetime, so a manager from one scene isn't
    /// still reachable through it in the next.
    /// </summary>
    static GameManager() => ProcessStatics.Register(static () => instance = null, StaticLifetime.Scene);

    public GameManager()
    {
        // Made here and not in field initialisers because the factories capture this, which an
        // initialiser can't use.
        _shotRequests = new(() => new ShotRequestSteps(this));
        _shotDelays = new(() => new ShotDelaySteps(this));
    }

    private int _levelIndex;
    private int _ringCount;
    /// <summary>
    /// True from Throw until CheckEndOfFlight finds the ball at rest or out of play. Meanwhile
    /// Throw won't launch again and DrawLine draws no path.
    /// </summary>
    private bool _isShot;
    private bool _isGoal;
    /// <summary>
    /// Read when the post-jump pause is over, not when the shot is asked for, so a change during
    /// the pause counts.
    /// </summary>
    private bool _isCanShot;
    /// <summary>
    /// TryJumpDunk replaces the throw only when this is set and the player is on the level's last
    /// field.
    /// </summary>
    private bool _playZelvora;
    private bool _lostLifeCurrentTurn;
    private int _zeroVelocityCounter;

    public int countOfLose;
    public float hypotenuse;
    public int lives;
    /// <summary>
    /// Set by the first step of a shot request and cleared when RequestShot starts the wind-up.
    /// </summary>
    public bool waitingForShoot;
    /// <summary>
    /// Negative infinity plus the delay is still negative infinity, so before any jump a request
    /// passes without waiting.
    /// </summary>
    public float lastJumpingTime = float.NegativeInfinity;
    public GameTimer winDelay = new(1f);
    public GameTimer driglingMoveIdleTimer = new(10f);

    private Player _player = null!;
    private GameData _gameData = null!;
    private DataManager _dataManager = null!;
    private EventsAggregator _events = null!;
    private LevelProductionManager _levelProductionManager = null!;
    private PathBuilderManager _pathBuilderManager = null!;
    private FieldGeneratorManager _fieldGeneratorManager = null!;
    private BannerManager? _bannerManager;
    private AdsManager? _ads;
    private GameServices _services = null!;
    private IScreenManager _screens = null!;
    private IGameplayHud _hud = null!;
    private IShotInputModule _input = null!;
    /// <summary>
    /// Starts as a guide that shows nothing, so calls made before Init picks the real one need no
    /// null check.
    /// </summary>
    private IAimGuide _aimGuide = new HiddenAimGuide();
    private QuestsManager _questsManager = null!;
    private LeaderboardsManager? _leaderboardsManager;
    private LeaguesManager _leaguesManager = null!;
    private LeaguesProgressController _leaguesProgress = null!;
    private RigidBody? _rigidBody;
    private Animator? _characterAnimator;

    /// <summary>Raised on every perfect goal with the streak after it.</summary>
    public event Action<int>? PerfectHitEvent;

    /// <summary>Raised on every goal with its points and whether the score has reached the best score.</summary>
    public event Action<int, bool>? ScoreAddEvent;

    public bool IsBonusLevel { get; private set; }

    /// <summary>
    /// True when the current field's right axis has a Z of exactly 0. DefineRightPosition then
    /// freezes the ball along Z, and otherwise along X, which keeps its flight in one vertical
    /// plane.
    /// </summary>
    public bool IsRightPosition { get; private set; } = true;

    public bool IsShot => _isShot;

    public bool IsGoal => _isGoal;

    public bool IsCanShot => _isCanShot;

    public int RingCount => _ringCount;

    public int LevelIndex => _levelIndex;

    public int ZeroVelocityCounter => _zeroVelocityCounter;

    public bool LostLifeCurrentTurn => _lostLifeCurrentTurn;

    public ISoundEffects Sound => _services.Sound;

    public IScreenManager Screens => _screens;

    public IGameplayHud Hud => _hud;

    public GameServices Services => _services;

    /// <summary>The predicted path while aiming and the tutorial's guides.</summary>
    public IAimGuide AimGuide => _aimGuide;

    public float Hypotenuse => hypotenuse;

    public float ShotForceRate => _player.GetCurrentCharacterInfo().ShotForceRate;

    public int ScreenWidth => Platform.Services.Screen.Width;

    public int ScreenHeight => Platform.Services.Screen.Height;

    public int CurrentLevel => _player.CurrentLevel;

    /// <summary>
    /// Not a plain read: if no level is cached yet, this produces one and stores it.
    /// </summary>
    public bool IsCurrentLevelBonus => GetOrProduceCurrentLevelData().IsBonus();

    public EventsAggregator GetEvents() => _events;

    public QuestsManager GetQuestsManager() => _questsManager;

    public LeaguesManager GetLeaguesManager() => _leaguesManager;

    public LeaderboardsManager? GetLeaderboardsManager() => _leaderboardsManager;

    public LeaguesProgressController GetLeaguesProgress() => _leaguesProgress;

    public Player GetPlayerData() => _player;

    public GameData GetGameData() => _gameData;

    /// <summary>When gifts come between levels and what they hold.</summary>
    public GiftSchedule Gifts { get; private set; } = null!;

    public AdsManager? GetAdManager() => _ads;

    public ILocalization GetLocalization() => _services.Localization;

    public BannerManager? GetBannerManager() => _bannerManager;

    public IReadOnlyList<LandShowComponent> GetLands() => _fieldGeneratorManager.Lands;

    public PathBuilderManager GetPathBuilder() => _pathBuilderManager;

    public FieldGeneratorManager GetFieldGenerator() => _fieldGeneratorManager;

    public LevelProductionManager GetLevelProductionManager() => _levelProductionManager;

    public LevelData GetOrProduceCurrentLevelData()
    {
        // Only an empty cache leads to production, so repeated calls return the same level until
        // the cache is cleared. The return relies on SetLevelData having filled it.
        if (_player.LevelDataCache == null)
        {
            var level = _levelProductionManager.Produce(_player.CurrentLevel);
            Log.Info($"Taking this one: {level.name}");
            _player.SetLevelData(level);
        }

        return _player.LevelDataCache!;
    }

    public Gamefield GetCurrentField()
    {
        var level = GetOrProduceCurrentLevelData();
        // The clamp keeps a field number past the end on the last field: with 3 fields, 3 gives
        // index 2. The level needs at least one field, since Math.Clamp throws when the upper
        // bound is below the lower.
        return level.fields[Math.Clamp(_player.CurrentField, 0, level.fields.Length - 1)];
    }

    /// <summary>
    /// One gem per field but at least 3, so 2 fields give 3 and 5 fields give 5.
    /// </summary>
    public int GetSessionGems() => Math.Max(3, GetOrProduceCurrentLevelData().fields.Length);

    public void AddCoin(int amount)
    {
        _player.Gems += amount;
        _hud.ShowGems(_player.Gems);
    }

    /// <summary>
    /// Leaves the HUD's gem count as it was, unlike AddCoin, so the caller has to see to the
    /// display.
    /// </summary>
    public void AddGemsSilently(int amount) => _player.Gems += amount;

    /// <summary>Only gem prizes credit anything; the boards pay nothing else.</summary>
    public void ClaimLeaderBoardReward(LeaderBoardReward reward)
    {
        if (reward.Type == LeaderBoardRewardType.GEMS)
        {
            GiveLevelReward(reward.Data);
        }
    }

    public void GiveLevelReward(int amount) => GiveLevelReward(amount, amount);

    /// <summary>The gem reward, credited at once; the fly-in then shows <paramref name="visualAmount"/> arriving.</summary>
    public void GiveLevelReward(int amount, int visualAmount)
    {
        // The animator does the crediting itself, so the early return keeps AddCoin from paying a
        // second time. Without it, visualAmount has no use and the HUD jumps to the new total.
        if (_services.GemsAnimator is { } gems)
        {
            gems.AnimateAndAdd(amount, visualAmount);
            return;
        }

        AddCoin(amount);
    }

    public void ShowLeaderBoard() => _services.Platform.ShowLeaderBoard();

    public void UnlockAchievement(string id) => _services.Platform.UnlockAchievement(id);

    public void HandleGameSettingsUpdated()
    {
        _dataManager.RefreshData();
        Log.Info("Game settings updated");
    }

    public void BallControlStart() => _events.OnBallControlStart();

    /// <summary>
    /// Does nothing while there is no character animator, so callers needn't check for one.
    /// </summary>
    public void SetPlayerTrigger(string trigger) => _characterAnimator?.SetTrigger(trigger);

    public void SetPlayerAnimatorState(string stateName, bool stateActive) => _characterAnimator?.SetBool(stateName, stateActive);

    protected override void Awake()
    {
        // The newest manager wins: a live older one is destroyed with its scene object, through
        // its own scene, before this one takes its place.
        if (instance != null && instance != this && !instance.IsDestroyed)
        {
            instance.Scene.Destroy(instance.SceneObject);
        }

        instance = this;
    }

    protected override void OnDestroy()
    {
        // A replaced manager may be torn down after its successor has claimed the reference, so
        // only the current holder clears it.
        if (instance == this)
        {
            instance = null;
        }
    }
}
