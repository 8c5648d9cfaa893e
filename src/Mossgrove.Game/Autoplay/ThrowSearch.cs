using System.Numerics;
using Mossgrove.Game.Core;
using Mossgrove.Game.Settings;

namespace Mossgrove.Game.Autoplay;

/// <summary>
/// Picks the throw for the field. Plain throws at the hoop come first: a spread of flight times
/// and crossing points, ranked by how far they keep from the rim, each tried in the
/// <see cref="FlightSandbox"/>. When none scores, throws at points over the hoop (the mouth of a
/// tube, the gap between blades) are tried too, a share per search so waiting stays cheap, going
/// on where the last search stopped. Where anything on the field moves, a goal must also hold
/// with the ball let go a frame early or late, further after misses. The swinging aim offers its own
/// throws, one a frame, and each is tried as it comes. A throw that missed is not trusted again
/// on the same field: its flight time goes to the back.
/// </summary>
public sealed class ThrowSearch
{
    private const float SHORTEST_FLIGHT = 0.6f;
    private const float FLIGHT_STEP = 0.05f;
    private const int FLIGHT_COUNT = 32;

    /// <summary>The longest flight tried, with the drop through the hoop after it: how far ahead the hoop must be known.</summary>
    public const float LONGEST_FLIGHT = SHORTEST_FLIGHT + (FLIGHT_COUNT - 1) * FLIGHT_STEP + ShotSolver.EXTRA_PREDICTION_SECONDS;

    /// <summary>How long a trial follows the ball past its planned crossing: down a tube, or bouncing in off the rim.</summary>
    public const float TRIAL_EXTRA_SECONDS = 2.4f;

    /// <summary>How far past the launch the field's motion must be foretold before any throw is tried: a usual flight.</summary>
    private const float KNOWN_AHEAD_SECONDS = 1.6f;

    /// <summary>The swinging aim's throws are not solved for a flight time; a trial follows them this long before its extra time.</summary>
    private const float SWING_FLIGHT_SECONDS = 1.6f;

    /// <summary>
    /// Where things move, the plain throws must pass them with this much room, and more after
    /// each miss on the field: their foretold poses can be a frame's motion off. The ways in are
    /// tight by nature and get none.
    /// </summary>
    private const float TIMING_MARGIN = 0.03f;

    private const int HOOP_TRIALS = 16;
    private const int MAX_TRIAL_STEPS = 300;
    private const int WAY_IN_TRIALS = 40;
    private const float WAY_IN_SHORTEST = 0.7f;
    private const float WAY_IN_STEP = 0.1f;
    private const int WAY_IN_FLIGHTS = 15;

    private const int MAX_MISSES_KEPT = 8;
    private const float MISSED_NEARBY = 0.08f;
    private const float MISSED_PENALTY = 1f;

    /// <summary>Crossing points along the right axis from the hoop's centre: the centre first, then just short and just long.</summary>
    private static readonly float[] OFFSETS = [0f, -0.06f, 0.06f];

    /// <summary>Heights over the hoop, and places along the right axis, of the ways in tried when no plain throw scores.</summary>
    private static readonly float[] WAY_IN_LIFTS = [0.6f, 1f, 1.4f, 1.8f, 2.2f];

    private static readonly float[] WAY_IN_BEYONDS = [0f, -0.4f, -0.8f, -1.2f, -1.6f, 0.3f];

    private static readonly int WAY_IN_COUNT = WAY_IN_LIFTS.Length * WAY_IN_BEYONDS.Length * WAY_IN_FLIGHTS;

    private readonly FlightSandbox _sandbox;
    private readonly ShotSolver _solver = new();
    private readonly float[] _seconds = new float[FLIGHT_COUNT * OFFSETS.Length];
    private readonly float[] _offsets = new float[FLIGHT_COUNT * OFFSETS.Length];
    private readonly float[] _scores = new float[FLIGHT_COUNT * OFFSETS.Length];
    private readonly float[] _missed = new float[MAX_MISSES_KEPT];
    private readonly int[] _stepFrames = new int[MAX_TRIAL_STEPS];
    private int _missedCount;
    private int _wayInCursor;
    private float _chosenSeconds;
    private ShotPlan _nearest;
    private float _nearestDistance;

    public ThrowSearch(FlightSandbox sandbox) => _sandbox = sandbox;

    /// <summary>Throws tried in the sandbox so far.</summary>
    public int Trials { get; private set; }

    /// <summary>Of all throws tried on this field, the one that came nearest the hoop; for when nothing scores.</summary>
    public bool TryNearest(out ShotPlan plan)
    {
        plan = _nearest;
        return _nearestDistance < float.MaxValue;
    }

    /// <summary>A new field: forget its misses and where the last search stopped.</summary>
    public void StartField()
    {
        _missedCount = 0;
        _wayInCursor = 0;
        _nearestDistance = float.MaxValue;
    }

    /// <summary>The last throw found missed: rank throws of about its flight time last from now on.</summary>
    public void NoteMiss()
    {
        if (_missedCount < MAX_MISSES_KEPT)
        {
            _missed[_missedCount++] = _chosenSeconds;
        }
    }

    public bool TryFind(in ThrowQuery query, out ShotPlan plan)
    {
        plan = default;
        var step = query.Ball.Clock.FixedDeltaTime;
        // Until the hoop's motion is known for every flight, the ranking would favour the short ones;
        // until the field's is known for a common one, no trial could tell.
        if (query.HoopAt(LONGEST_FLIGHT) == null || !_sandbox.CanPredict(query.LaunchFrame + KnownAheadFrames(query)))
        {
            return false;
        }

        var timed = _sandbox.HasMotion || query.HoopAt(0f) != query.HoopAt(LONGEST_FLIGHT);
        var count = RankHoopThrows(query, step);
        ShotPlan fragile = default;
        var hasFragile = false;
        for (var k = 0; k < count && k < HOOP_TRIALS; k++)
        {
            if (_solver.TrySolve(query.Ball, query.Right, _seconds[k], query.HoopAt, _offsets[k], 0f, out plan)
                && TryInSandbox(query, plan, query.LaunchFrame, timed, timed ? TimingMargin(query) : 0f, ref fragile, ref hasFragile))
            {
                _chosenSeconds = _seconds[k];
                return true;
            }
        }

        if (query.SeekWaysIn && TryWaysIn(query, timed, ref fragile, ref hasFragile, out plan))
        {
            return true;
        }

        plan = fragile;
        return hasFragile && query.TakeFragile;
    }

    /// <summary>True for a goal that holds; a goal that holds only at the planned step is kept as <paramref name="fragile"/>.</summary>
    private bool TryInSandbox(in ThrowQuery query, in ShotPlan plan, int launchFrame, bool timed, float margin, ref ShotPlan fragile, ref bool hasFragile)
    {
        if (plan.Power < query.MinPower || plan.Power > query.MaxPower)
        {
            return false;
        }

        var steps = Math.Min((int)((plan.FlightSeconds + TRIAL_EXTRA_SECONDS) / query.Ball.Clock.FixedDeltaTime), MAX_TRIAL_STEPS);
        if (!FlyLaunchedAt(query, plan, launchFrame, steps, margin))
        {
            return false;
        }

        if (!timed || HoldsEarlyAndLate(query, plan, launchFrame, steps))
        {
            return true;
        }

        if (!hasFragile)
        {
            fragile = plan;
            hasFragile = true;
        }

        return false;
    }

    /// <summary>
    /// Whether the goal holds with the ball let go up to a frame early and late (the wind-up's
    /// frames vary by one), further after each miss.
    /// </summary>
    private bool HoldsEarlyAndLate(in ThrowQuery query, in ShotPlan plan, int launchFrame, int steps)
    {
        for (var shift = 1; shift <= 1 + query.Caution; shift++)
        {
            if (!FlyLaunchedAt(query, plan, Math.Max(launchFrame - shift, 0), steps, 0f) || !FlyLaunchedAt(query, plan, launchFrame + shift, steps, 0f))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>A trial of the throw let go in frame <paramref name="launchFrame"/>, each of its steps in the frame the schedule gives it.</summary>
    private bool FlyLaunchedAt(in ThrowQuery query, in ShotPlan plan, int launchFrame, int steps, float margin)
    {
        var stepFrames = _stepFrames.AsSpan(0, steps);
        query.Schedule.FillStepFrames(launchFrame, stepFrames);
        return Fly(query, plan, stepFrames, margin);
    }

    private static float TimingMargin(in ThrowQuery query) => TIMING_MARGIN * (1 + query.Caution);

    private bool Fly(in ThrowQuery query, in ShotPlan plan, ReadOnlySpan<int> stepFrames, float margin)
    {
        Trials++;
        var flight = _sandbox.Fly(query.Ball, query.Ball.Position, plan.Force, stepFrames, margin);
        if (!flight.Scored && flight.Closest < _nearestDistance)
        {
            _nearestDistance = flight.Closest;
            _nearest = plan;
        }

        return flight.Scored;
    }

    /// <summary>
    /// The swinging aim offers one throw a frame, its direction and power both set by how far the
    /// sweep has gone: each throw of a sweep there and back is tried, at the launch step its taps
    /// would give, and the first that scores is made.
    /// </summary>
    /// <param name="launchFrameFor">the frame, from now, a gesture that lasts so many frames lets the ball go in</param>
    public bool TryFindSwing(in ThrowQuery query, SwingForecast forecast, Vector2 press, Func<int, int> launchFrameFor, ZelvoraSettings settings, float shotForceRate, float hypotenuse, out ShotGesture gesture)
    {
        gesture = default;
        if (!_sandbox.CanPredict(query.LaunchFrame + KnownAheadFrames(query)))
        {
            return false;
        }

        var timed = _sandbox.HasMotion;
        ShotPlan fragile = default;
        var hasFragile = false;
        var last = forecast.MinSteps + forecast.StepsPerPeriod;
        while (forecast.Steps < last)
        {
            forecast.Step();
            if (forecast.Steps < forecast.MinSteps)
            {
                continue;
            }

            var direction = forecast.Direction;
            var power = forecast.Power(settings, shotForceRate, hypotenuse);
            var plan = new ShotPlan(direction, power, GameManager.LaunchForce(query.Right, new Vector3(direction, 0f), power), SWING_FLIGHT_SECONDS);
            var candidate = forecast.Gesture(press);
            var hadFragile = hasFragile;
            if (TryInSandbox(query, plan, launchFrameFor(candidate.Frames), timed, timed ? TimingMargin(query) : 0f, ref fragile, ref hasFragile))
            {
                gesture = candidate;
                return true;
            }

            if (hasFragile && !hadFragile)
            {
                gesture = candidate;
            }
        }

        return hasFragile && query.TakeFragile;
    }

    private bool TryWaysIn(in ThrowQuery query, bool timed, ref ShotPlan fragile, ref bool hasFragile, out ShotPlan plan)
    {
        plan = default;
        var trials = 0;
        for (var tried = 0; tried < WAY_IN_COUNT && trials < WAY_IN_TRIALS; tried++)
        {
            var index = _wayInCursor;
            _wayInCursor = (_wayInCursor + 1) % WAY_IN_COUNT;
            var seconds = WAY_IN_SHORTEST + index % WAY_IN_FLIGHTS * WAY_IN_STEP;
            var place = index / WAY_IN_FLIGHTS;
            var lift = WAY_IN_LIFTS[place % WAY_IN_LIFTS.Length];
            var beyond = WAY_IN_BEYONDS[place / WAY_IN_LIFTS.Length];
            if (!_solver.TrySolve(query.Ball, query.Right, seconds, query.HoopAt, beyond, lift, out plan) || plan.Power < query.MinPower || plan.Power > query.MaxPower)
            {
                continue;
            }

            trials++;
            if (TryInSandbox(query, plan, query.LaunchFrame, timed, 0f, ref fragile, ref hasFragile))
            {
                _chosenSeconds = seconds;
                return true;
            }
        }

        return false;
    }

    /// <summary>Solves the plain throws at the hoop and sorts them, best first; returns how many there are.</summary>
    private int RankHoopThrows(in ThrowQuery query, float step)
    {
        var count = 0;
        for (var f = 0; f < FLIGHT_COUNT; f++)
        {
            var seconds = SHORTEST_FLIGHT + f * FLIGHT_STEP;
            for (var o = 0; o < OFFSETS.Length; o++)
            {
                if (!_solver.TrySolve(query.Ball, query.Right, seconds, query.HoopAt, OFFSETS[o], 0f, out var plan) || plan.Power < query.MinPower || plan.Power > query.MaxPower)
                {
                    continue;
                }

                var gap = RimClearance.Gap(_solver.Path, _solver.CrossingIndex, step, _solver.HoopAlongPath, query.Right, query.BallRadius);
                if (gap > float.MinValue)
                {
                    Insert(count++, seconds, OFFSETS[o], gap - MissPenalty(seconds));
                }
            }
        }

        return count;
    }

    private static int KnownAheadFrames(in ThrowQuery query)
    {
        var frameSeconds = query.Ball.Clock.DeltaTime > 0f ? query.Ball.Clock.DeltaTime : query.Ball.Clock.FixedDeltaTime;
        return (int)(KNOWN_AHEAD_SECONDS / frameSeconds);
    }

    private float MissPenalty(float seconds)
    {
        for (var i = 0; i < _missedCount; i++)
        {
            if (MathF.Abs(_missed[i] - seconds) < MISSED_NEARBY)
            {
                return MISSED_PENALTY;
            }
        }

        return 0f;
    }

    /// <summary>Keeps the first <paramref name="count"/> + 1 entries sorted by score, best first.</summary>
    private void Insert(int count, float seconds, float offset, float score)
    {
        var at = count;
        while (at > 0 && _scores[at - 1] < score)
        {
            _seconds[at] = _seconds[at - 1];
            _offsets[at] = _offsets[at - 1];
            _scores[at] = _scores[at - 1];
            at--;
        }

        _seconds[at] = seconds;
        _offsets[at] = offset;
        _scores[at] = score;
    }
}
