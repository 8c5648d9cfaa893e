using System.Numerics;
using Mossgrove.Platform.Physics;

namespace Mossgrove.Game.Autoplay;

/// <summary>
/// Picks the throw for the field: solves a spread of flight times and crossing points, ranks
/// them by how far they keep from the rim and tries the best ones against the obstacles. A
/// throw that missed is not trusted again on the same field: its flight time goes to the back.
/// </summary>
public sealed class ThrowSearch
{
    private const float SHORTEST_FLIGHT = 0.6f;
    private const float FLIGHT_STEP = 0.05f;
    private const int FLIGHT_COUNT = 32;

    /// <summary>The longest flight tried, with the drop through the hoop after it: how far ahead the hoop must be known.</summary>
    public const float LONGEST_FLIGHT = SHORTEST_FLIGHT + (FLIGHT_COUNT - 1) * FLIGHT_STEP + ShotSolver.EXTRA_PREDICTION_SECONDS;

    /// <summary>How many of the best-ranked throws a single search tries against the obstacles.</summary>
    private const int OBSTACLE_TRIES = 12;

    private const int MAX_MISSES_KEPT = 8;
    private const float MISSED_NEARBY = 0.08f;
    private const float MISSED_PENALTY = 1f;

    /// <summary>Crossing points along the right axis from the hoop's centre: the centre first, then just short and just long.</summary>
    private static readonly float[] OFFSETS = [0f, -0.06f, 0.06f];

    private readonly ShotSolver _solver = new();
    private readonly float[] _seconds = new float[FLIGHT_COUNT * OFFSETS.Length];
    private readonly float[] _offsets = new float[FLIGHT_COUNT * OFFSETS.Length];
    private readonly float[] _scores = new float[FLIGHT_COUNT * OFFSETS.Length];
    private readonly float[] _missed = new float[MAX_MISSES_KEPT];
    private int _missedCount;
    private float _chosenSeconds;

    /// <summary>The solver holding the path of the last throw tried.</summary>
    public ShotSolver Solver => _solver;

    public void ForgetMisses() => _missedCount = 0;

    /// <summary>The last throw found missed: rank throws of about its flight time last from now on.</summary>
    public void NoteMiss()
    {
        if (_missedCount < MAX_MISSES_KEPT)
        {
            _missed[_missedCount++] = _chosenSeconds;
        }
    }

    /// <param name="isClear">whether the solver's present path passes the obstacles</param>
    public bool TryFind(RigidBody ball, Vector3 right, Func<float, Vector3?> hoopAt, float ballRadius, float minPower, float maxPower, Func<ShotSolver, bool> isClear, out ShotPlan plan)
    {
        plan = default;
        if (hoopAt(LONGEST_FLIGHT) == null)
        {
            // Until the hoop's motion is known for every flight, the ranking would favour the short ones.
            return false;
        }

        var count = 0;
        var step = ball.Clock.FixedDeltaTime;
        for (var f = 0; f < FLIGHT_COUNT; f++)
        {
            var seconds = SHORTEST_FLIGHT + f * FLIGHT_STEP;
            for (var o = 0; o < OFFSETS.Length; o++)
            {
                if (!_solver.TrySolve(ball, right, seconds, hoopAt, OFFSETS[o], out plan) || plan.Power < minPower || plan.Power > maxPower)
                {
                    continue;
                }

                var gap = RimClearance.Gap(_solver.Path, _solver.CrossingIndex, step, hoopAt, right, ballRadius);
                if (gap > float.MinValue)
                {
                    Insert(count++, seconds, OFFSETS[o], gap - MissPenalty(seconds));
                }
            }
        }

        for (var k = 0; k < count && k < OBSTACLE_TRIES; k++)
        {
            if (_solver.TrySolve(ball, right, _seconds[k], hoopAt, _offsets[k], out plan) && isClear(_solver))
            {
                _chosenSeconds = _seconds[k];
                return true;
            }
        }

        plan = default;
        return false;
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
