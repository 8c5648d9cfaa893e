/*
 * Brings the game scene to its first level and then drives it frame by frame. Init stores the
 * scene references and services, loads the saved data, builds the managers, lays out the path and
 * field, and announces the level last. Many steps read fields that earlier steps set, so they
 * can't be reordered freely. Start uses the services that Init stored, so Init must come first.
 * From then on Update ticks the leaderboards and analytics, while LateUpdate watches the ball's
 * flight and two timers.
 */
using System.Numerics;
using Mossgrove.Game.Ads;
using Mossgrove.Game.Analytics;
using Mossgrove.Game.Core.Services;
using Mossgrove.Game.Data;
using Mossgrove.Game.Field;
using Mossgrove.Game.Input;
using Mossgrove.Game.Items;
using Mossgrove.Game.Leagues;
using Mossgrove.Game.Levels;
using Mossgrove.Game.Minigames;
using Mossgrove.Game.Quests;
using Mossgrove.Game.Settings;
using Mossgrove.Platform.Animation;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Physics;
using Mossgrove.Platform.Rendering;
using Mossgrove.Platform.Services;
using Mossgrove.Platform.Storage;
using Screen = Mossgrove.Platform.Services.Screen;
using Mossgrove.Game.Shared;

namespace Mossgrove.Game.Core;

public sealed partial class GameManager
{
    public const float TIME_SCALE = 1.5f;

    private GameSceneReferences _refs = null!;
    /// <summary>
    /// Filled from the children of the thrown-ball holder in child order. The index is the ball id,
    /// and ShowOnly switches on the one model whose index matches.
    /// </summary>
    private readonly List<SceneObject> _ballsModels = new();
    private readonly List<SceneObject> _animBallsModels = new();
    private readonly List<SceneObject> _ballIdleTrailEffects = new();
    private readonly List<SceneObject> _ringEffects = new();
    private readonly List<SceneObject> _ballTrailEffects = new();
    /// <summary>
    /// The ball seen in the character's hand. Throw hides it as it shows the physical one, and a
    /// dunk is handed both.
    /// </summary>
    private SceneObject? _fakeBall;
    private AnalyticsTracker? _analyticsTracker;
    private StarController? _stars;

    /// <summary>The start-up of the game scene, in its fixed order; the last step announces the first level.</summary>
    public void Init(PreferenceStore store, GameSceneReferences references, GameServices services, LevelsList defaultLevels)
    {
        // Both fields come first because helpers called further down, such as SetCurrentBall and
        // CreateAimGuide, read them instead of taking parameters.
        _refs = references;
        _services = services;

        _jumpDunk = services.JumpDunkPopup is { } popup ? JumpDunkManager.AddTo(SceneObject, popup, this) : null;
        _jumpDunk?.ResetManager();

        _services.Localization.LoadSystemLanguage();

        _services.Notifications?.Init();

        Clock.TimeScale = TIME_SCALE;

        // Player and GameData share one store. DataManager needs both of them, and its load runs
        // before the player's own.
        _player = new Player(store);
        _gameData = new GameData(store);
        _dataManager = new DataManager(_player, _gameData);
        _dataManager.LoadData();
        _player.LoadPlayerData();
        Gifts = new GiftSchedule(_player, _gameData.GetLastBonusLevel);

        _input = services.Input ?? CreateInputModule(store, references.InputController);
        // The fallback gets a function, so it looks up the static instance when it asks and
        // doesn't hold on to this object.
        _screens = services.Screens ?? new AutoContinueScreenManager(() => instance);
        var gameplay = GameSettingsProvider.GetSettings().GameplaySettings;
        _hud = services.Hud ?? new TextGameplayHud(gameplay.HasLives, gameplay.LivesAmount);

        _events = new EventsAggregator();

        _levelProductionManager = new LevelProductionManager(new GameLevelProductionContext(_player, _gameData, static () => instance != null), defaultLevels);
        _levelProductionManager.Init();

        references.CitiesManager?.Init();
        references.CitiesManager?.SetTarget(references.Player.Transform);

        var physics = Scene.GetSystem<PhysicsWorld>();
        if (physics != null)
        {
            physics.Gravity = new Vector3(0f, GameSettingsProvider.GetSettings().PhysicsSettings.Gravity, 0f);
        }

        // Stays null if the ball has no rigid body. Throw then applies no force, CheckEndOfFlight
        // returns early and CreateAimGuide falls back to a hidden guide.
        _rigidBody = references.Ball.GetComponent<RigidBody>();
        references.Ball.GetComponent<CollisionController>()?.Bind(_events);
        references.Camera.SetCameraState(CameraState.SHOT);
        references.Camera.Stopped += CameraStopped;
        references.Player.startPanelsShown = () => _screens.IsShowStartPanels;
        // The method is bound to the HUD object held at this moment, so _hud must be set by now.
        // The line above differs: its lambda reads _screens at each call.
        references.Player.ShowGameLogo += _hud.ShowGameLogo;

        // The two managers need each other. The lambda puts off reading _fieldGeneratorManager,
        // which the next statement assigns, so it must not be called before then.
        _pathBuilderManager = new PathBuilderManager(references.PathHolder, _player, () => _fieldGeneratorManager.LandTransforms());
        _fieldGeneratorManager = new FieldGeneratorManager(references.Field, _player, _pathBuilderManager);

        CollectChildren(references.ActionBallsHolder, _ballsModels);
        _questsManager = new QuestsManager(new QuestContext(_player, _events, UnlockAchievement));
        _leaderboardsManager = new LeaderboardsManager(_player, _player.LeaderboardsData!);
        _leaguesManager = new LeaguesManager(_player, _questsManager, _events);
        _leaguesProgress = new LeaguesProgressController(_player, SetCurrentCharacter);
        _leaguesManager.TryAddLeagueToQuestManager();

        InitCurrentCharacter();

        // The first call produces the level and caches it on the player, so the path, the field
        // and later readers work from the same data.
        var level = GetOrProduceCurrentLevelData();
        _pathBuilderManager.BuildLevelPath(level, false);
        _fieldGeneratorManager.PrepareField(_levelIndex, level, true);

        PlaceLookPoint(0, true);
        LookAtPathPart(0);
        references.Camera.ResetCamera();

        CollectChildren(references.RingEffectsHolder, _ringEffects);
        // Must be filled before SetCurrentBall, which colours the first trail for the current ball
        // and skips that step while the list is empty.
        CollectChildren(references.BallTrailEffectsHolder, _ballTrailEffects);
        SetCurrentBall();
        RingEffectSwitcher(-1);
        TrailEffectSwitcher(0);

        // RequestShot drops each request while this is false, so finishing Init doesn't by itself
        // allow a throw.
        _isCanShot = false;
        _levelIndex = 0;
        _zeroVelocityCounter = 0;
        IsRightPosition = true;

        // Comes after the rigid body is looked up, since CreateAimGuide needs it. Until here the
        // field holds a HiddenAimGuide, so it isn't null.
        _aimGuide = services.AimGuide ?? CreateAimGuide(references);
        _aimGuide.Hide();

        // The screen diagonal in pixels: 600 by 800 gives 1000. The casts make the products float,
        // so they can't overflow an int.
        hypotenuse = MathF.Sqrt((float)Screen.Width * Screen.Width + (float)Screen.Height * Screen.Height);

        // Before a throw only the held ball shows. Throw swaps the two.
        references.Ball.SetActive(false);
        _fakeBall?.SetActive(true);

        _aimGuide.ShowTutorial(true);
        ChangeBackground();

        _hud.ShowScore(_player.Score, _player.BestScore);
        _hud.ShowGems(_player.Gems);
        _ads = _services.Ads ?? Scene.FindComponent<AdsManager>();
        _ads?.Init();

        _hud.SetMaxValue(_player.CurrentLevel, true);
        _hud.SetLevel(_player.CurrentLevel, true);
        _hud.RefreshLevelHeader(_player.CurrentLevel);

        // Only the dribble timer is switched on here; both replace the ones made with the fields.
        winDelay = new GameTimer(1f);
        driglingMoveIdleTimer = new GameTimer(10f) { Active = true };

        _aimGuide.HideTutorialTrajectory();

        SetPlatformColor();

        _analyticsTracker = new AnalyticsTracker(_gameData);
        if (_player.CurrentLevel == 0)
        {
            _services.Platform.RegisterForNotifications();
        }

        // Without an ads manager there are no banners, and Start skips them through the null
        // check.
        _bannerManager = _ads != null ? new BannerManager(_ads) : null;
        _services.Sound.PlayMusic();

        _stars = Scene.FindComponent<StarController>();
        // Raised after the quests and leagues managers have been given _events, so they exist when
        // the level is announced.
        _events.OnLevelStarted();
        _services.Analytics.LogLevelStarted(_player.CurrentLevel);
        _services.Analytics.LogStageStarted(_player.CurrentLevel, _player.CurrentField);
    }

    /// <summary>Called once every screen has been set up.</summary>
    public void OnUIInitialized()
    {
        ResetLivesBar();
        _events.OnUIInitialized();
    }

    public void OnApplicationPause(bool paused)
    {
        if (!paused)
        {
            _questsManager.OnResume();
        }

        // Clearing comes before scheduling, so a pause doesn't add its notifications on top of
        // earlier ones. A resume only clears.
        _services.Platform.ClearNotifications();
        if (paused)
        {
            _services.Platform.ScheduleNotifications();
        }

        _analyticsTracker?.OnPause();
    }

    protected override void Start()
    {
        _services.Platform.Authenticate();
        _bannerManager?.OnStart();
    }

    protected override void Update()
    {
        _leaderboardsManager?.Tick();
        _analyticsTracker?.Tick(Clock.DeltaTime);
    }

    protected override void LateUpdate()
    {
        // Declared with null!, yet null until Init has run, so frames before that do nothing.
        if (_player == null)
        {
            return;
        }

        // Called once a frame, so the rest count that ends a shot is a count of frames, not of
        // seconds.
        CheckEndOfFlight();
        if (winDelay.CheckTimeEvent(Clock.DeltaTime))
        {
            winDelay.ClearCurrentValue();
            WinDelayEnded();
        }

        if (driglingMoveIdleTimer.CheckTimeEvent(Clock.DeltaTime))
        {
            // Active is set again after the clear so that the next idle spell is timed too, giving
            // a dribble about every 10 game seconds. DrawLine clears the timer when the player
            // aims.
            driglingMoveIdleTimer.ClearCurrentValue();
            driglingMoveIdleTimer.Active = true;
            DribblingAction();
        }
    }

    private IAimGuide CreateAimGuide(GameSceneReferences references)
    {
        var physics = Scene.GetSystem<PhysicsWorld>();
        // The guides need all of these, so one missing part gives up both the predicted path and
        // the tutorial, and the game goes on with a guide that shows nothing.
        if (physics == null || _rigidBody == null || references.SpiteTrajectory == null || references.TutorTrajectory == null || references.RingTargetPoint == null)
        {
            Log.Warning("The scene has no trajectory guides: aiming shows no path and no tutorial");
            return new HiddenAimGuide();
        }

        var settings = GameSettingsProvider.GetSettings();
        var helper = new HelperTrajectoryBuilder(references.RingTargetPoint, _rigidBody, references.TutorTrajectory, this, settings, physics);
        return new TrajectoryAimGuide(
            new TrajectoryController(references.SpiteTrajectory, this, settings, physics),
            helper,
            new AimingHelp(this, helper, GameSettingsProvider.RemoteConfig),
            _services.ShotTutorial);
    }

    private IShotInputModule CreateInputModule(PreferenceStore store, SceneObject? holder)
    {
        if (holder == null)
        {
            return new HolderShotInputModule(null);
        }

        var module = new InputModule(store, GameSettingsProvider.GetSettings(), this);
        // The holder is set before the controller is created, and is passed on to the wrapper as
        // well.
        module.SetInputControllerHolder(holder);
        module.CreateInputController();
        return new InputModuleShotInput(module, holder);
    }

    private static void CollectChildren(SceneObject? holder, List<SceneObject> into)
    {
        // Emptied first, so a repeated call doesn't double the entries and a null holder leaves an
        // empty list.
        into.Clear();
        if (holder == null)
        {
            return;
        }

        for (var i = 0; i < holder.Transform.ChildCount; i++)
        {
            into.Add(holder.Transform.GetChild(i).SceneObject);
        }
    }
}
