using System.Numerics;
using Mossgrove.Game.Autoplay;
using Mossgrove.Game.Settings;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.Input;

/// <summary>
/// Throws from the keyboard and the gamepad by playing the pointer gesture a finger would make on
/// the input surface, so the aim line, the tutorial and every shot mechanic see an ordinary drag.
/// The arrows turn the aim; holding space pulls the drag out, to full power in
/// <see cref="POWER_BUILD_SECONDS"/>, and letting go releases it. The stick pulled back is the drag
/// itself, its deflection the power. Enter and the pad's confirm tap; so does space for the
/// swinging aim, which takes taps only.
/// </summary>
public sealed class ControlThrow
{
    /// <summary>Its own pointer, apart from the mouse, the touches and the bot's.</summary>
    public const int POINTER_ID = 8;

    /// <summary>Where the gestures press, as a share of the screen's height from the bottom: clear of the HUD's buttons.</summary>
    public const float PRESS_HEIGHT_SHARE = 0.75f;

    public const float POWER_BUILD_SECONDS = 1f;

    /// <summary>Radians a second the held arrows turn the aim.</summary>
    public const float AIM_TURN_SPEED = 1f;

    /// <summary>Radians either side of straight up the aim may turn.</summary>
    public const float MAX_AIM_ANGLE = 1.2f;

    public const float STICK_DEAD_ZONE = 0.25f;

    /// <summary>A stick falling back this much in one frame is springing home after a let-go, not being eased back: the drag stays.</summary>
    public const float STICK_SPRING_BACK = 0.15f;

    private readonly UiInputSystem _pointer;
    private readonly IInputHost _host;
    private readonly Func<BaseInputControllerNonMB?> _controller;
    private Gesture _mode;
    private ShotGesture _anchors;
    private int _sent;
    private Vector2 _last;
    private Vector2 _direction;
    private float _heldSeconds;
    private float _stickLength;

    public ControlThrow(UiInputSystem pointer, IInputHost host, Func<BaseInputControllerNonMB?> controller)
    {
        _pointer = pointer;
        _host = host;
        _controller = controller;
    }

    private enum Gesture
    {
        NONE,
        TAP,
        KEYS,
        STICK,
    }

    /// <summary>The keyboard's aim, radians right of straight up.</summary>
    public float AimAngle { get; set; }

    public bool IsThrowing => _mode != Gesture.NONE;

    /// <summary>The shot direction in screen axes for an aim of <paramref name="angle"/> radians right of straight up.</summary>
    public static Vector2 AimDirection(float angle) => new(MathF.Sin(angle), MathF.Cos(angle));

    /// <summary>The shot power the held space has built after <paramref name="heldSeconds"/>.</summary>
    public static float PowerAfter(float heldSeconds, float maxPower) => maxPower * MathF.Min(1f, heldSeconds / POWER_BUILD_SECONDS);

    /// <summary>The shot power of a stick <paramref name="length"/> out of the middle.</summary>
    public static float StickPower(float length, float maxPower) =>
        maxPower * Math.Clamp((length - STICK_DEAD_ZONE) / (1f - STICK_DEAD_ZONE), 0f, 1f);

    public Vector2 PressPoint() => new(_host.ScreenWidth * 0.5f, _host.ScreenHeight * PRESS_HEIGHT_SHARE);

    /// <summary>Lets go of a gesture in progress where it stands, as a finger lifted; a menu opening over the field does this.</summary>
    public void Cancel()
    {
        if (_mode != Gesture.NONE)
        {
            _pointer.InjectPointerUp(_last, POINTER_ID);
            _mode = Gesture.NONE;
        }
    }

    public void Update(PlayerControls controls, float deltaTime)
    {
        var controller = _controller();
        switch (_mode)
        {
            case Gesture.NONE:
                Begin(controls, controller, deltaTime);
                break;
            case Gesture.TAP:
                Cancel();
                break;
            case Gesture.KEYS when !controls.IsDown(Control.POWER):
                Cancel();
                break;
            case Gesture.KEYS:
                _heldSeconds += deltaTime;
                Pull(controller, _direction, PowerAfter(_heldSeconds, MaxPower(controller)));
                break;
            case Gesture.STICK:
                FollowStick(controls.Stick, controller);
                break;
        }
    }

    private void Begin(PlayerControls controls, BaseInputControllerNonMB? controller, float deltaTime)
    {
        var turn = (controls.IsDown(Control.RIGHT) ? 1f : 0f) - (controls.IsDown(Control.LEFT) ? 1f : 0f);
        AimAngle = Math.Clamp(AimAngle + turn * AIM_TURN_SPEED * deltaTime, -MAX_AIM_ANGLE, MAX_AIM_ANGLE);
        var drags = GesturePlanner.CanPlay(controller) && controller is not LastThrowInputController;
        if (controls.WasPressed(Control.TAP) || (!drags && controls.WasPressed(Control.POWER)))
        {
            _last = PressPoint();
            _pointer.InjectPointerDown(_last, POINTER_ID);
            _mode = Gesture.TAP;
        }
        else if (drags && controls.WasPressed(Control.POWER))
        {
            StartDrag(controller, AimDirection(AimAngle), Gesture.KEYS);
            _heldSeconds = 0f;
        }
        else if (drags && controls.Stick.Length() > STICK_DEAD_ZONE && controls.Stick.Y < 0f)
        {
            _stickLength = controls.Stick.Length();
            StartDrag(controller, -controls.Stick / _stickLength, Gesture.STICK);
        }
    }

    private void StartDrag(BaseInputControllerNonMB? controller, Vector2 direction, Gesture mode)
    {
        _direction = direction;
        // The gesture's first points do not depend on the power: they are sent as planned, one a frame.
        _anchors = Plan(controller, direction, 0f);
        _last = _anchors[0];
        _sent = 1;
        _pointer.InjectPointerDown(_last, POINTER_ID);
        _mode = mode;
    }

    private void FollowStick(Vector2 stick, BaseInputControllerNonMB? controller)
    {
        var length = stick.Length();
        if (length < STICK_DEAD_ZONE)
        {
            Cancel();
            return;
        }

        var springing = length < _stickLength - STICK_SPRING_BACK;
        _stickLength = length;
        if (springing)
        {
            return;
        }

        if (stick.Y < 0f)
        {
            _direction = -stick / length;
        }

        Pull(controller, _direction, StickPower(length, MaxPower(controller)));
    }

    private void Pull(BaseInputControllerNonMB? controller, Vector2 direction, float power)
    {
        var lastAnchor = _anchors.Count - 2;
        if (_sent <= lastAnchor)
        {
            _last = _anchors[_sent++];
        }
        else
        {
            // The drag goes on from the anchors already sent, so a stick turned mid-pull turns the aim, not the start.
            var plan = Plan(controller, direction, power);
            _last = plan[plan.Count - 1] + (_anchors[lastAnchor] - plan[lastAnchor]);
        }

        _pointer.InjectPointerMove(_last, POINTER_ID);
    }

    private ShotGesture Plan(BaseInputControllerNonMB? controller, Vector2 direction, float power) =>
        GesturePlanner.Plan(controller, PressPoint(), direction, power, GameSettingsProvider.GetSettings(), _host.ShotForceRate, _host.Hypotenuse);

    private float MaxPower(BaseInputControllerNonMB? controller) =>
        GesturePlanner.MaxPower(controller, GameSettingsProvider.GetSettings(), _host.ShotForceRate);
}
