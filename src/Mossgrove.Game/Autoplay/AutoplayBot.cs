using System.Numerics;
using Mossgrove.Game.Ads.Views;
using Mossgrove.Game.Content.GameScene;
using Mossgrove.Game.Core;
using Mossgrove.Game.Input;
using Mossgrove.Game.Minigames;
using Mossgrove.Game.Settings;
using Mossgrove.Game.UI;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Physics;
using Mossgrove.Platform.Services;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.Autoplay;

/// <summary>
/// The player bot. It watches the field like a player would, every frame: the hoop and every
/// collider, copied into a <see cref="FlightSandbox"/> where the <see cref="ThrowSearch"/> tries
/// throws at the moment they would fly, and the physics steps each frame makes, which tell that
/// moment. It makes the throw that scores there with pointer events injected into the UI input,
/// one gesture frame at a time; it never calls the game's shot entry points. It waits while a
/// full-screen ad covers the game and closes it when it may, and goes on from the win screen,
/// as a player does (<see cref="ScreenPresser"/>). Add it to the game scene with <see cref="Attach"/>; it plays
/// until disabled.
/// </summary>
public sealed class AutoplayBot : Component
{
    /// <summary>Twenty seconds: the slowest motion on a field, a wheel swinging to and fro, repeats in about eight.</summary>
    private const int HISTORY_FRAMES = 1200;
    private const int MAX_OBSERVE_FRAMES = 900;
    private const int WAYS_IN_AFTER_FRAMES = 30;

    /// <summary>How long the bot waits for a moment whose goal holds a frame either side before it takes one that holds only at the planned frame.</summary>
    private const int FRAGILE_AFTER_FRAMES = 600;
    private const int SEARCH_INTERVAL_FRAMES = 3;
    private const int MAX_WAIT_FOR_LAUNCH_FRAMES = 120;
    private const int MIN_OBSERVE_FRAMES = 2;
    private const float PRESS_HEIGHT_SHARE = 0.75f;

    /// <summary>The bot's own pointer, apart from the mouse and the first touches a person watching might use.</summary>
    private const int POINTER_ID = 7;

    private readonly MotionHistory _hoop = new(HISTORY_FRAMES);
    private readonly FlightSandbox _sandbox = new(HISTORY_FRAMES);
    private readonly StepSchedule _schedule = new();
    private readonly ThrowSearch _search;
    private GameManager _game = null!;
    private GameSceneObjects _objects = null!;
    private UiInputSystem _pointer = null!;
    private Transform _hoopTransform = null!;
    private RigidBody _ball = null!;
    private float _ballRadius;
    private bool _fieldCopied;
    private bool _obstacleShown;
    private Func<float, Vector3?> _hoopAt = null!;
    private Vector3 _right;
    private BotState _state;
    private ShotGesture _gesture;
    private int _gestureIndex;
    private int _framesInState;
    private int _launchFrame;
    private int _framesAfterGesture = -1;
    private int _steps;
    private int _stepsSeen;
    private int _plannedAtFrame = -1;
    private Func<int, int> _launchFrameFor = null!;
    private AdOverlayView? _ad;
    private ScreenPresser _screens = null!;
    private int _fieldKey = -1;
    private int _missesOnField;
    private int _levelKey = -1;
    private int _missesInLevel;
    private int _resetsSeen;
    private int _resets;
    private JumpDunkManager? _dunk;
    private DunkTapper? _dunkTapper;

    public int Shots { get; private set; }

    public int Goals { get; private set; }

    public int Misses { get; private set; }

    public int Perfects { get; private set; }

    /// <summary>Dunk finales that went in, and ones that failed.</summary>
    public int DunkSuccesses { get; private set; }

    public int DunkFailures { get; private set; }

    /// <summary>Throws made though no trial scored: the nearest miss tried, or a plain lob when nothing was tried.</summary>
    public int BlindShots { get; private set; }

    /// <summary>The ids of the balls bought in the shop so far, in order.</summary>
    public IReadOnlyList<int> BoughtBalls => (_game.Screens as UIManager)?.ShopPopup.BoughtBalls ?? [];

    public int BallsBought => BoughtBalls.Count;

    /// <summary>Gems paid for the balls bought.</summary>
    public int GemsSpent => (_game.Screens as UIManager)?.ShopPopup.GemsSpent ?? 0;

    /// <summary>Continue taps made on the win screen so far.</summary>
    public int WinScreenTaps => _screens.Taps;

    /// <summary>True while a screen covers the field, so the frame is not one of play.</summary>
    public bool IsFieldCovered => _screens.CoversField;

    /// <summary>Throws tried in the sandbox.</summary>
    public int Trials => _search.Trials;

    public AutoplayBot() => _search = new ThrowSearch(_sandbox);

    /// <summary>Puts a bot on the game scene; it takes its pointer from the scene's <see cref="UiInputSystem"/>.</summary>
    public static AutoplayBot Attach(Scene scene, GameSceneObjects objects)
    {
        var pointer = scene.GetSystem<UiInputSystem>() ?? throw new InvalidOperationException("The autoplay bot needs the scene's UI input system.");
        var bot = scene.CreateObject("AutoplayBot").AddComponent<AutoplayBot>();
        bot._game = objects.Game;
        bot._objects = objects;
        bot._pointer = pointer;
        bot._hoopTransform = objects.World.RingBase.Transform.Find("board/kolco")!;
        bot._ball = objects.References.Ball.GetComponent<RigidBody>()!;
        bot._hoopAt = bot.HoopAt;
        bot._launchFrameFor = bot.LaunchFrameFor;
        bot._ad = scene.FindComponent<AdOverlayView>(includeInactive: true);
        bot._screens = new ScreenPresser(pointer, objects.Game.Screens as UIManager, bot._ad, POINTER_ID);
        var sphere = objects.References.Ball.GetComponent<SphereCollider>();
        bot._ballRadius = sphere != null ? sphere.Radius * objects.References.Ball.Transform.LossyScale.X : 0f;
        bot._dunk = objects.Game.SceneObject.GetComponent<JumpDunkManager>();
        if (bot._dunk != null)
        {
            bot._dunkTapper = new DunkTapper(pointer, bot._dunk.Popup, POINTER_ID);
            bot._dunk.MinigameFinished += bot.OnDunkFinished;
        }

        var events = objects.Game.GetEvents();
        events.BallLanded += bot.OnLanded;
        events.BallMiss += bot.OnMiss;
        events.BallReset += bot.OnReset;
        // The field's fixed parts are copied now, before play, and every other field's hidden; a throw copies nothing new.
        bot._sandbox.Build(bot._ball);
        bot._sandbox.PrepareIdleCopies(scene);
        return bot;
    }

    protected override void OnDestroy()
    {
        var events = _game.GetEvents();
        events.BallLanded -= OnLanded;
        events.BallMiss -= OnMiss;
        events.BallReset -= OnReset;
        if (_dunk != null)
        {
            _dunk.MinigameFinished -= OnDunkFinished;
        }
    }

    protected override void Update()
    {
        var player = _game.GetPlayerData();
        if (player.CurrentLevel != _levelKey)
        {
            _levelKey = player.CurrentLevel;
            _missesInLevel = 0;
        }

        var fieldKey = player.CurrentLevel * 1000 + player.CurrentField;
        if (fieldKey != _fieldKey)
        {
            _fieldKey = fieldKey;
            _missesOnField = 0;
            _search.StartField();
            _hoop.Clear();
            _fieldCopied = false;
        }

        _schedule.Record(_steps - _stepsSeen);
        _stepsSeen = _steps;
        _framesInState++;
        switch (_state)
        {
            case BotState.WAITING:
                TryStartThrow();
                break;
            case BotState.GESTURE:
                InjectNextPoint();
                break;
            case BotState.LAUNCH:
                AwaitLaunch();
                break;
            case BotState.FLIGHT:
                AwaitReset();
                break;
            case BotState.DUNK:
                _dunkTapper!.Tick(Clock.Time, FrameSeconds());
                AwaitReset();
                break;
        }
    }

    protected override void FixedUpdate() => _steps++;

    /// <summary>
    /// At the end of the frame: the poses everything moved to, which the next frame's physics
    /// steps meet, and the frame the wind-up let the ball go, which tells how long the next one takes.
    /// </summary>
    protected override void LateUpdate()
    {
        _screens.AfterFrame(idle: _state == BotState.WAITING && CanThrowNow());
        _hoop.Record(_hoopTransform.Position);
        if (_fieldCopied)
        {
            _sandbox.Record();
        }

        if (_plannedAtFrame >= 0 && _game.IsShot)
        {
            _framesAfterGesture = Clock.FrameCount - _plannedAtFrame - _gesture.Frames;
            _plannedAtFrame = -1;
        }
    }

    // A weak press leaves the game's shot request flag set until the next accepted shot, so it says nothing here.
    private bool IsReady() => CanThrowNow() && !_screens.HoldsThrows;

    private bool CanThrowNow() =>
        _game.IsCanShot && !_game.IsShot && !_game.winDelay.Active
        && !_objects.References.Camera.isMoving
        && Clock.Time > _game.lastJumpingTime + GameManager.POST_JUMP_SHOT_DELAY
        && _objects.References.InputController is { ActiveInHierarchy: true }
        && _ad is not { IsShowing: true }
        && !_screens.IsScreenUp;

    private void TryStartThrow()
    {
        if (!IsReady())
        {
            _framesInState = 0;
            return;
        }

        if (!_fieldCopied)
        {
            // The obstacle is shown only now that the field is ready, so its colliders are known only now.
            _sandbox.Build(_ball);
            _obstacleShown = ShownObstacle() != null;
            _fieldCopied = true;
            return;
        }

        var controller = _objects.References.InputController!.GetComponent<PassthroughInputController>()?.InputControllerNonMB;
        if (!GesturePlanner.CanPlay(controller))
        {
            return;
        }

        // A miss here may have met a moving obstacle: wait a little longer each time to meet it at another phase.
        if (_framesInState < MIN_OBSERVE_FRAMES + _missesOnField * 7 % 23 || _framesInState % SEARCH_INTERVAL_FRAMES != 0)
        {
            return;
        }

        var settings = GameSettingsProvider.GetSettings();
        var rate = _game.ShotForceRate;
        var maxPower = GesturePlanner.MaxPower(controller, settings, rate);
        var minPower = settings.PhysicsSettings.MinShotForce;
        var press = new Vector2(Screen.Width * 0.5f, Screen.Height * PRESS_HEIGHT_SHARE);
        _right = _game.GetPathBuilder().GetComponentFromLevelIndex(_game.GetPlayerData().CurrentField)?.Transform.Right ?? Vector3.UnitX;
        // The drags take the same frames whatever the throw; the swinging aim's depend on it and are found with it.
        _launchFrame = LaunchFrameFor(GesturePlanner.DragFrames(controller));
        var query = new ThrowQuery(_ball, _right, _hoopAt, _ballRadius, minPower, maxPower, _schedule, _launchFrame, _obstacleShown && _framesInState >= WAYS_IN_AFTER_FRAMES, Caution(), _framesInState >= FRAGILE_AFTER_FRAMES);
        bool found;
        if (IsDunkField())
        {
            // The throw only starts the leap, so any accepted power does; the ball is dropped through the ring.
            var leap = Lob(maxPower);
            _gesture = GesturePlanner.Plan(controller, press, leap.ScreenDirection, leap.Power, settings, rate, _game.Hypotenuse);
            found = true;
        }
        else if (controller is LastThrowInputController swing)
        {
            found = _search.TryFindSwing(query, new SwingForecast(swing), press, _launchFrameFor, settings, rate, _game.Hypotenuse, out _gesture);
        }
        else
        {
            found = _search.TryFind(query, out var plan);
            if (found)
            {
                _gesture = GesturePlanner.Plan(controller, press, plan.ScreenDirection, plan.Power, settings, rate, _game.Hypotenuse);
            }
        }

        if (!found)
        {
            if (_framesInState < MAX_OBSERVE_FRAMES)
            {
                return;
            }

            BlindShots++;
            Log.Warning($"Autoplay: no throw scores for level {_game.GetPlayerData().CurrentLevel} field {_game.GetPlayerData().CurrentField}; throwing the nearest");
            if (!_search.TryNearest(out var nearest))
            {
                nearest = Lob(maxPower);
            }

            _gesture = GesturePlanner.Plan(controller, press, nearest.ScreenDirection, nearest.Power, settings, rate, _game.Hypotenuse);
        }

        _plannedAtFrame = Clock.FrameCount;
        _gestureIndex = 0;
        Enter(BotState.GESTURE);
        InjectNextPoint();
    }

    /// <summary>One frame of the gesture: a pointer event, or nothing in its still frames.</summary>
    private void InjectNextPoint()
    {
        _gesture.Inject(_pointer, _gestureIndex++, POINTER_ID);
        if (_gestureIndex == _gesture.Frames)
        {
            Enter(BotState.LAUNCH);
        }
    }

    private void AwaitLaunch()
    {
        if (_game.IsShot)
        {
            Shots++;
            Enter(BotState.FLIGHT);
            return;
        }

        // On a dunk finale the throw turns into the leap, and the minigame's taps follow.
        if (_dunkTapper != null && _game.IsJumpDunkArmed && _dunk!.IsPlaying)
        {
            _dunkTapper.Restart();
            Enter(BotState.DUNK);
            return;
        }

        if (_framesInState > MAX_WAIT_FOR_LAUNCH_FRAMES)
        {
            Log.Warning("Autoplay: the game took no throw from the gesture");
            Enter(BotState.WAITING);
        }
    }

    private SceneObject? ShownObstacle()
    {
        var holder = _objects.Obstacles.Transform;
        for (var i = 0; i < holder.ChildCount; i++)
        {
            var child = holder.GetChild(i).SceneObject;
            if (child.ActiveSelf)
            {
                return child;
            }
        }

        return null;
    }

    private bool IsDunkField() =>
        _game.IsJumpDunkArmed && _game.GetPlayerData().CurrentField == _game.GetOrProduceCurrentLevelData().fields.Length - 1;

    /// <summary>A plain throw up and along the field, at <paramref name="power"/>.</summary>
    private ShotPlan Lob(float power) => ShotSolver.ToPlan(_right, Vector3.Normalize(_right + Vector3.UnitY) * power, 1f);

    /// <summary>
    /// The frame, from now, that lets the ball go after a gesture of <paramref name="gestureFrames"/>
    /// frames started now: its frames, then as many as the wind-up took after the last gesture
    /// (or, before the first, the wind-up's length).
    /// </summary>
    private int LaunchFrameFor(int gestureFrames)
    {
        var after = _framesAfterGesture >= 0 ? _framesAfterGesture : (int)MathF.Ceiling(GameManager.SHOT_WIND_UP / FrameSeconds());
        return gestureFrames + after;
    }

    private float FrameSeconds() => Clock.DeltaTime > 0f ? Clock.DeltaTime : Clock.FixedDeltaTime;

    /// <summary>The hoop's centre the given game seconds after the launch, as the history predicts it.</summary>
    private Vector3? HoopAt(float secondsAfterLaunch)
    {
        var ahead = _launchFrame + 1 + (int)MathF.Round(secondsAfterLaunch / FrameSeconds());
        return _hoop.TryPredict(ahead, out var position) ? position : null;
    }

    private void Enter(BotState state)
    {
        _state = state;
        _framesInState = 0;
    }

    private void OnLanded(bool perfect)
    {
        Goals++;
        if (perfect)
        {
            Perfects++;
        }
    }

    private void OnMiss()
    {
        Misses++;
        _missesOnField++;
        _missesInLevel++;
        _search.NoteMiss();
    }

    private void OnReset() => _resets++;

    private void AwaitReset()
    {
        if (_resets != _resetsSeen)
        {
            _resetsSeen = _resets;
            Enter(BotState.WAITING);
        }
    }

    private void OnDunkFinished(bool success)
    {
        if (success)
        {
            DunkSuccesses++;
        }
        else
        {
            DunkFailures++;
        }
    }

    /// <summary>Each miss on the field, and each life the level has cost, asks the next throws for more room: the lives are few.</summary>
    private int Caution() => _missesOnField + _missesInLevel;

    private enum BotState
    {
        WAITING,
        GESTURE,
        LAUNCH,
        FLIGHT,
        DUNK,
    }
}
