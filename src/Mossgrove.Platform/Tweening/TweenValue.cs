namespace Mossgrove.Platform.Tweening;

/// <summary>How a tween mixes values of <typeparamref name="T"/>; one shared instance per type, or one per path.</summary>
public abstract class TweenValue<T> where T : struct
{
    /// <summary>The value at eased progress <paramref name="t"/>, which may leave [0, 1] for overshooting eases.</summary>
    public abstract T Evaluate(T start, T end, float t);

    /// <summary><paramref name="value"/> moved on by <paramref name="offset"/>, as a relative end is placed after its start.</summary>
    public abstract T Add(T value, T offset);

    /// <summary><paramref name="value"/> moved on by the change from <paramref name="start"/> to <paramref name="end"/>, <paramref name="times"/> times over.</summary>
    public abstract T Shift(T value, T start, T end, int times);
}
