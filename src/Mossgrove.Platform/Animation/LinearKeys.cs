/*
 * Keeps keys in time order in two parallel arrays, finds the pair around a given time and leaves
 * the mixing to the TweenValue passed in, so one search serves colours and rotations alike.
 */
using Mossgrove.Platform.Tweening;

namespace Mossgrove.Platform.Animation;

/// <summary>Values at key times, mixed straight between neighbours and held beyond the ends.</summary>
internal sealed class LinearKeys<T> where T : struct
{
    private readonly float[] _times;
    private readonly T[] _values;
    private readonly TweenValue<T> _mix;

    public LinearKeys((float Time, T Value)[] keys, TweenValue<T> mix)
    {
        if (keys.Length == 0)
        {
            throw new ArgumentException("A track needs at least one key", nameof(keys));
        }

        // Sorts a copy, since the array may belong to the caller.
        var sorted = ((float Time, T Value)[])keys.Clone();
        Array.Sort(sorted, static (a, b) => a.Time.CompareTo(b.Time));
        _times = new float[sorted.Length];
        _values = new T[sorted.Length];
        for (var i = 0; i < sorted.Length; i++)
        {
            (_times[i], _values[i]) = sorted[i];
        }

        _mix = mix;
    }

    public float EndTime => _times[^1];

    public T Evaluate(float time)
    {
        if (time <= _times[0])
        {
            return _values[0];
        }

        // With keys at 0, 1 and 3, time 2 stops at index 2 and gives s = (2 - 1) / 2 = 0.5. A lone
        // key skips the loop and is returned below.
        var next = 1;
        while (next < _times.Length && _times[next] < time)
        {
            next++;
        }

        if (next == _times.Length)
        {
            return _values[^1];
        }

        var span = _times[next] - _times[next - 1];
        var s = span <= 0f ? 1f : (time - _times[next - 1]) / span;
        return _mix.Evaluate(_values[next - 1], _values[next], s);
    }
}
