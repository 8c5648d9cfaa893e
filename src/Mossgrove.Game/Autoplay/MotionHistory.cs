using System.Numerics;

namespace Mossgrove.Game.Autoplay;

/// <summary>
/// The recent path of one moving point, a sample a frame. Everything that moves on a field moves
/// periodically, so the future is read off the past: find the earlier sample where the point
/// was in the same place going the same way and replay what followed.
/// </summary>
public sealed class MotionHistory
{
    /// <summary>Samples compared, newest back, to tell an earlier pass from the present one.</summary>
    private const int MATCH_WINDOW = 4;

    /// <summary>
    /// The summed distance between an earlier pass and the present, over the window, that still
    /// matches, as a share of the path the point covered over the window: a pass half a sample
    /// off differs by about two thirds of it, a pass the other way by four times it, so a point
    /// is never replayed going back. A point barely moving still matches within a small floor.
    /// </summary>
    private const float MATCH_SHARE = 0.7f;

    private const float MIN_MATCH_ERROR = 0.002f;
    /// <summary>
    /// Less than this from one sample to the next is no motion: far along the path a still
    /// point's world position flickers by the last bit of its coordinates.
    /// </summary>
    private const float STILL_DISTANCE = 5e-4f;

    /// <summary>
    /// Samples in a row without motion after which a point counts as standing still: a point seen
    /// only a moment may be about to move (an obstacle rising into place), one that moved may
    /// have settled.
    /// </summary>
    public const int SETTLED_FRAMES = 60;

    private readonly Vector3[] _samples;
    private readonly int[] _matchAges;
    private readonly float[] _matchErrors;
    private int _count;
    private int _next;
    private int _matches;
    private bool _matchesKnown;
    private int _stillFrames;

    public MotionHistory(int capacity)
    {
        _samples = new Vector3[capacity];
        _matchAges = new int[capacity];
        _matchErrors = new float[capacity];
    }

    public int Count => _count;

    /// <summary>True once the last <see cref="SETTLED_FRAMES"/> samples all stood in one place.</summary>
    public bool IsStill => _stillFrames >= SETTLED_FRAMES - 1;

    public void Clear()
    {
        _count = 0;
        _next = 0;
        _stillFrames = 0;
        _matchesKnown = false;
    }

    public void Record(Vector3 position)
    {
        _stillFrames = _count > 0 && Vector3.DistanceSquared(position, Ago(0)) <= STILL_DISTANCE * STILL_DISTANCE ? _stillFrames + 1 : 0;

        _samples[_next] = position;
        _next = (_next + 1) % _samples.Length;
        _count = Math.Min(_count + 1, _samples.Length);
        _matchesKnown = false;
    }

    /// <summary>The sample <paramref name="age"/> frames ago (0 is the newest).</summary>
    public Vector3 Ago(int age) => _samples[(_next - 1 - age + 2 * _samples.Length) % _samples.Length];

    /// <summary>
    /// Where the point will be <paramref name="framesAhead"/> frames from the newest sample, or
    /// false while the history holds no earlier pass through the present state followed by that many frames.
    /// </summary>
    public bool TryPredict(int framesAhead, out Vector3 position)
    {
        position = _count > 0 ? Ago(0) : Vector3.Zero;
        if (_count == 0 || IsStill)
        {
            return _count > 0;
        }

        var age = MatchAge(framesAhead);
        if (age < 0)
        {
            return false;
        }

        // The earlier pass lies between samples: read the future between them too.
        var from = age - framesAhead;
        var share = SubSampleShare(age);
        position = share >= 0f || from == 0
            ? Vector3.Lerp(Ago(from), Ago(from + 1), MathF.Max(share, 0f))
            : Vector3.Lerp(Ago(from), Ago(from - 1), -share);
        return true;
    }

    /// <summary>
    /// How far, in samples and either way, the true earlier pass lies from <paramref name="age"/>:
    /// the window's error grows about linearly either side of it, so the errors of the two
    /// neighbours tell where it is.
    /// </summary>
    private float SubSampleShare(int age)
    {
        if (age - 1 < 2 || age + 1 + MATCH_WINDOW > _count)
        {
            return 0f;
        }

        var older = WindowError(age + 1);
        var newer = WindowError(age - 1);
        var sum = older + newer;
        return sum > 0f ? Math.Clamp((newer - older) / sum, -0.5f, 0.5f) : 0f;
    }

    private float WindowError(int age)
    {
        var error = 0f;
        for (var j = 0; j < MATCH_WINDOW; j++)
        {
            error += Vector3.Distance(Ago(age + j), Ago(j));
        }

        return error;
    }

    /// <summary>The age, at least <paramref name="framesAhead"/>, whose samples come closest to the newest ones; -1 when none is close.</summary>
    private int MatchAge(int framesAhead)
    {
        FindMatches();
        var best = -1;
        var bestError = float.MaxValue;
        for (var i = 0; i < _matches; i++)
        {
            if (_matchAges[i] >= framesAhead && _matchErrors[i] < bestError)
            {
                best = _matchAges[i];
                bestError = _matchErrors[i];
            }
        }

        return best;
    }

    /// <summary>Every earlier age that matches the present, found once per recorded frame.</summary>
    private void FindMatches()
    {
        if (_matchesKnown)
        {
            return;
        }

        _matchesKnown = true;
        _matches = 0;
        var covered = 0f;
        for (var j = 0; j + 1 < MATCH_WINDOW && j + 1 < _count; j++)
        {
            covered += Vector3.Distance(Ago(j), Ago(j + 1));
        }

        var tolerance = MathF.Max(MATCH_SHARE * covered, MIN_MATCH_ERROR);
        for (var age = 2; age + MATCH_WINDOW <= _count; age++)
        {
            var error = 0f;
            for (var j = 0; j < MATCH_WINDOW && error < tolerance; j++)
            {
                error += Vector3.Distance(Ago(age + j), Ago(j));
            }

            if (error < tolerance)
            {
                _matchAges[_matches] = age;
                _matchErrors[_matches++] = error;
            }
        }
    }
}
