using System.Numerics;
using Mossgrove.Game.Input;
using Mossgrove.Game.Settings;

namespace Mossgrove.Game.Autoplay;

/// <summary>
/// Steps a copy of the swinging aim's sweep forward a frame at a time, to tell which throw a tap
/// made after so many frames asks for. The sweep's own step runs at the end of each frame, and a
/// tap injected in a frame reaches the controller at the start of the next.
/// </summary>
public struct SwingForecast
{
    /// <summary>How far the throwing tap lands from the first press: a release at the press point would ask for a second, empty shot.</summary>
    public const float TAP_SHIFT = 10f;

    private readonly LastThrowInputController _swing;
    private readonly float _step;
    private readonly float _fullRange;
    private float _range;
    private float _maxRange;
    private bool _goLeft;

    public SwingForecast(LastThrowInputController swing)
    {
        _swing = swing;
        _step = swing.StepLength;
        _fullRange = swing.FullRange;
        Running = swing.SwingRunning;
        _range = Running ? swing.CurrentRange : 0f;
        _maxRange = swing.MaxRange;
        _goLeft = swing.SwingsLeft;
    }

    /// <summary>True when the sweep is on already, so a single tap throws.</summary>
    public bool Running { get; }

    /// <summary>Sweep steps taken so far.</summary>
    public int Steps { get; private set; }

    /// <summary>The fewest steps before the throw: a tap to start the sweep costs its press and its release frame.</summary>
    public readonly int MinSteps => Running ? 1 : 2;

    /// <summary>How many steps make one full sweep there and back, at least one.</summary>
    public readonly int StepsPerPeriod => _step > 0f ? Math.Max(1, (int)MathF.Ceiling(4f * _fullRange / _step)) : 1;

    /// <summary>The throw's screen direction if it came now.</summary>
    public readonly Vector2 Direction => -Vector2.Normalize(_swing.PullAt(_range));

    public void Step()
    {
        (_range, _goLeft) = LastThrowInputController.Sweep(_range, _goLeft, _maxRange, _step);
        _maxRange = _fullRange;
        Steps++;
    }

    /// <summary>The throw's power if it came now.</summary>
    public readonly float Power(ZelvoraSettings settings, float shotForceRate, float hypotenuse) =>
        ShotPower.Compute(
            shotForceRate,
            settings.PhysicsSettings.MaxShotForce,
            settings.GameplaySettings.ShotInputSensitivity,
            settings.PhysicsSettings.MaxPower,
            hypotenuse,
            _swing.PullAt(_range).Length());

    /// <summary>The taps that throw after the steps taken so far, starting the sweep at <paramref name="press"/> when it is not on yet.</summary>
    public readonly ShotGesture Gesture(Vector2 press)
    {
        var tap = press - new Vector2(0f, TAP_SHIFT);
        var steps = Math.Max(Steps, MinSteps);
        return Running ? ShotGesture.TapAfter(tap, steps - 1) : ShotGesture.TwoTaps(press, tap, steps - 2);
    }
}
