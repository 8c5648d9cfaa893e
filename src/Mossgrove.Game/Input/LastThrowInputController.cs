using System.Numerics;
using Mossgrove.Game.Settings;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.Input;

/// <summary>
/// The swinging aim: the aim point sweeps left and right below the press by itself, and the next
/// press throws along it.
/// </summary>
public sealed partial class LastThrowInputController : BaseInputControllerNonMB
{
    public const float INITIAL_MAX_RANGE = 200f;

    // Sweep speed is 300 px per game second on a 1125 px wide screen, scaled to the width.
    private const int SPEED_PER_REFERENCE_WIDTH = 300;
    private const int REFERENCE_WIDTH = 1125;
    private const float RANGE_PER_WIDTH = 0.3f;
    private const float OFFSET_PER_WIDTH = 0.35f;
    private const float DROP_PER_HEIGHT = 0.3f;

    private readonly SwingSteps _swing;
    private Vector2 _startDragPosition;
    private Vector2 _currentDragPosition;
    private float _currentRange;
    private float _maxRange = INITIAL_MAX_RANGE;
    private bool _goLeft;
    private bool _swingRunning;

    public LastThrowInputController(IInputHost host, ZelvoraSettings settings)
        : base(host, settings)
    {
        _swing = new SwingSteps(this);
    }

    public bool SwingRunning => _swingRunning;

    public float CurrentRange => _currentRange;

    public float MaxRange => _maxRange;

    public Vector2 CurrentDragPosition => _currentDragPosition;

    /// <summary>True while the sweep heads left; a new sweep carries on the way the last one went.</summary>
    public bool SwingsLeft => _goLeft;

    /// <summary>The range the sweep widens to after its first step.</summary>
    public float FullRange => Host.ScreenWidth * RANGE_PER_WIDTH;

    /// <summary>How far the sweep moves in a frame as long as the last one.</summary>
    public float StepLength => SwingSpeed(Host.ScreenWidth) * Host.Clock.DeltaTime;

    /// <summary>Sweep speed in pixels per game second for a screen <paramref name="screenWidth"/> pixels wide.</summary>
    public static float SwingSpeed(int screenWidth) => screenWidth * SPEED_PER_REFERENCE_WIDTH / REFERENCE_WIDTH;

    public override void OnBeginDrag(PointerEventData eventData)
    {
    }

    public override void OnDrag(PointerEventData eventData)
    {
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        if (_swingRunning)
        {
            StopSwing();
            OnEndDrag(new PointerEventData(_currentDragPosition));
            return;
        }

        _currentRange = 0f;
        _startDragPosition = eventData.Position;
        Host.DrawLine(Vector3.Zero, PowerAt(eventData));
        Host.BallControlStart();
        _swingRunning = true;
        Host.StartRoutine(_swing);
    }

    public override void OnEndDrag(PointerEventData eventData)
    {
        if (_swingRunning)
        {
            return;
        }

        Host.MakeShot(-Direction(eventData.Position - _startDragPosition), PowerAt(eventData));
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        if (IsAtPoint(_startDragPosition, eventData.Position))
        {
            OnEndDrag(eventData);
        }
    }

    public override void StagePassed() =>
        OnPointerDown(new PointerEventData(new Vector2(Host.ScreenWidth / 2, Host.ScreenHeight / 2)));

    public override void ResetState() => StopSwing();

    public void EmulateDrug(PointerEventData eventData) => AimAt(eventData.Position);

    private void AimAt(Vector2 position) =>
        Host.DrawLine(Direction(position - _startDragPosition), PowerAt(position));

    /// <summary>One step of the sweep: it moves on, and turns once it has passed <paramref name="maxRange"/>.</summary>
    public static (float Range, bool GoLeft) Sweep(float range, bool goLeft, float maxRange, float step)
    {
        if (goLeft)
        {
            range -= step;
            return (range, range >= -maxRange);
        }

        range += step;
        return (range, range > maxRange);
    }

    /// <summary>The aim point's offset from the press when the sweep stands at <paramref name="range"/>.</summary>
    public Vector2 PullAt(float range)
    {
        var offset = Host.ScreenWidth * OFFSET_PER_WIDTH;
        return new Vector2(Host.IsRightPosition ? range - offset : offset - range, -Host.ScreenHeight * DROP_PER_HEIGHT);
    }

    private void Swing(float step)
    {
        (_currentRange, _goLeft) = Sweep(_currentRange, _goLeft, _maxRange, step);
        _maxRange = FullRange;
        _currentDragPosition = _startDragPosition + PullAt(_currentRange);
    }

    private void StopSwing()
    {
        _swingRunning = false;
        _swing.Stop();
    }

    private float PowerAt(PointerEventData eventData) => PowerAt(eventData.Position);

    private float PowerAt(Vector2 position) => PowerAt(_startDragPosition, position, Settings.PhysicsSettings.MaxShotForce);
}
