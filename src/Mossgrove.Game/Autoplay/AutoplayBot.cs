using System.Numerics;
using Mossgrove.Game.Content.GameScene;
using Mossgrove.Game.Core;
using Mossgrove.Game.Input;
using Mossgrove.Game.Settings;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Physics;
using Mossgrove.Platform.Services;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.Autoplay;

/// <summary>
/// The player bot. It watches the field like a player would, picks a throw with the
/// <see cref="ShotSolver"/> and makes it with pointer events injected into the UI input, one
/// point a frame; it never calls the game's shot entry points. Add it to the game scene with
/// <see cref="Attach"/>; it plays until disabled.
/// </summary>
public sealed class AutoplayBot : Component
{
    private const int HISTORY_FRAMES = 1200;
    private const int OBSTACLE_HISTORY_FRAMES = 800;
    private const int MAX_OBSERVE_FRAMES = 900;
    private const int MAX_OBSTACLE_WAIT_FRAMES = 300;
    private const int MAX_WAIT_FOR_LAUNCH_FRAMES = 120;
    private const int MIN_OBSERVE_FRAMES = 2;
    private const float PRESS_HEIGHT_SHARE = 0.75f;

    private readonly MotionHistory _hoop = new(HISTORY_FRAMES);
    private readonly ThrowSearch _search = new();
    private readonly ObstacleClearance _clearance = new(OBSTACLE_HISTORY_FRAMES);
    private readonly Func<ShotSolver, bool> _anyPath = static _ => true;
    private GameManager _game = null!;
    private GameSceneObjects _objects = null!;
    private UiInputSystem _pointer = null!;
    private Transform _hoopTransform = null!;
    private RigidBody _ball = null!;
    private PhysicsWorld _physics = null!;
    private float _ballRadius;
    private bool _obstaclesTracked;
    private Func<float, Vector3?> _hoopAt = null!;
    private Func<ShotSolver, bool> _isClear = null!;
    private Vector3 _right;
    private BotState _state;
    private ShotGesture _gesture;
    private int _gestureIndex;
    private int _framesInState;
    private int _launchFrames;
    private int _fieldKey = -1;
    private int _missesOnField;
    private int _resetsSeen;
    private int _resets;

    public int Shots { get; private set; }

    public int Goals { get; private set; }

    public int Misses { get; private set; }

    public int Perfects { get; private set; }

    /// <summary>Throws made without a plan: the solver found no throw in range, or the hoop's motion was never learned.</summary>
    public int BlindShots { get; private set; }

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
        bot._isClear = bot.ClearOfObstacles;
        bot._physics = scene.GetSystem<PhysicsWorld>()!;
        var sphere = objects.References.Ball.GetComponent<SphereCollider>();
        bot._ballRadius = sphere != null ? sphere.Radius * objects.References.Ball.Transform.LossyScale.X : 0f;
        var events = objects.Game.GetEvents();
        events.BallLanded += bot.OnLanded;
        events.BallMiss += bot.OnMiss;
        events.BallReset += bot.OnReset;
        return bot;
    }

    protected override void OnDestroy()
    {
        var events = _game.GetEvents();
        events.BallLanded -= OnLanded;
        events.BallMiss -= OnMiss;
        events.BallReset -= OnReset;
    }

    protected override void Update()
    {
        var player = _game.GetPlayerData();
        var fieldKey = player.CurrentLevel * 1000 + player.CurrentField;
        if (fieldKey != _fieldKey)
        {
            _fieldKey = fieldKey;
            _missesOnField = 0;
            _search.ForgetMisses();
            _hoop.Clear();
            _obstaclesTracked = false;
        }

        _hoop.Record(_hoopTransform.Position);
        if (_obstaclesTracked)
        {
            _clearance.Record();
        }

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
                if (_resets != _resetsSeen)
                {
                    _resetsSeen = _resets;
                    Enter(BotState.WAITING);
                }

                break;
        }
    }

    private bool IsReady() =>
        _game.IsCanShot && !_game.IsShot && !_game.waitingForShoot && !_game.winDelay.Active
        && !_objects.References.Camera.isMoving
        && Clock.Time > _game.lastJumpingTime + GameManager.POST_JUMP_SHOT_DELAY
        && _objects.References.InputController is { ActiveInHierarchy: true };

    private void TryStartThrow()
    {
        if (!IsReady())
        {
            _framesInState = 0;
            return;
        }

        if (!_obstaclesTracked)
        {
            // Shown only now that the field is ready, so its colliders are known only now.
            _clearance.Track(ShownObstacle());
            _obstaclesTracked = true;
            return;
        }

        var controller = _objects.References.InputController!.GetComponent<PassthroughInputController>()?.InputControllerNonMB;
        if (!GesturePlanner.CanPlay(controller))
        {
            return;
        }

        // A miss here may have met a moving obstacle: wait a little longer each time to meet it at another phase.
        if (_framesInState < MIN_OBSERVE_FRAMES + _missesOnField * 7 % 23)
        {
            return;
        }

        var settings = GameSettingsProvider.GetSettings();
        var rate = _game.ShotForceRate;
        var maxPower = GesturePlanner.MaxPower(controller, settings, rate);
        var minPower = settings.PhysicsSettings.MinShotForce;
        _right = _game.GetPathBuilder().GetComponentFromLevelIndex(_game.GetPlayerData().CurrentField)?.Transform.Right ?? Vector3.UnitX;
        _launchFrames = EstimatedLaunchFrames();
        // An obstacle that no flight passes in the open (a tube the ball rolls down) still leaves the throw that best meets the hoop.
        var isClear = _framesInState < MAX_OBSTACLE_WAIT_FRAMES ? _isClear : _anyPath;
        if (!_search.TryFind(_ball, _right, _hoopAt, _ballRadius, minPower, maxPower, isClear, out var plan))
        {
            if (_framesInState < MAX_OBSERVE_FRAMES)
            {
                return;
            }

            BlindShots++;
            Log.Warning($"Autoplay: no planned throw for level {_game.GetPlayerData().CurrentLevel} field {_game.GetPlayerData().CurrentField}; throwing blind");
            plan = ShotSolver.ToPlan(_right, Vector3.Normalize(_right + Vector3.UnitY) * maxPower, 1f);
        }

        var press = new Vector2(Screen.Width * 0.5f, Screen.Height * PRESS_HEIGHT_SHARE);
        _gesture = GesturePlanner.Plan(controller, press, plan.ScreenDirection, plan.Power, settings, rate, _game.Hypotenuse);
        _gestureIndex = 0;
        Enter(BotState.GESTURE);
        InjectNextPoint();
    }

    private bool ClearOfObstacles(ShotSolver solver) =>
        _clearance.IsClear(_physics, solver.Path, solver.CrossingIndex + 1, Clock.FixedDeltaTime, FrameSeconds(), _launchFrames, _ballRadius, Vector3.Cross(_right, Vector3.UnitY));

    private void InjectNextPoint()
    {
        var point = _gesture[_gestureIndex];
        if (_gestureIndex == 0)
        {
            _pointer.InjectPointerDown(point);
        }
        else if (_gestureIndex == _gesture.Count - 1)
        {
            _pointer.InjectPointerUp(point);
        }
        else
        {
            _pointer.InjectPointerMove(point);
        }

        _gestureIndex++;
        if (_gestureIndex == _gesture.Count)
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

    private float FrameSeconds() => Clock.DeltaTime > 0f ? Clock.DeltaTime : Clock.FixedDeltaTime;

    /// <summary>Frames from the press to the launch: one per gesture point, then the wind-up.</summary>
    private int EstimatedLaunchFrames()
    {
        return ShotGesture.MAX_POINTS + (int)MathF.Ceiling(GameManager.SHOT_WIND_UP / FrameSeconds()) + 1;
    }

    /// <summary>The hoop's centre the given game seconds after the launch, as the history predicts it.</summary>
    private Vector3? HoopAt(float secondsAfterLaunch)
    {
        var ahead = _launchFrames + (int)MathF.Round(secondsAfterLaunch / FrameSeconds());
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
        _search.NoteMiss();
    }

    private void OnReset() => _resets++;

    private enum BotState
    {
        WAITING,
        GESTURE,
        LAUNCH,
        FLIGHT,
    }
}
