/*
 * Keeps the endpoints and mixing rule of one tweened value, while subclasses supply the reading
 * and writing. Setup has to come before Begin and Render, which use _value without a null check.
 * ResetValues drops it all, so a pooled node holds on to nothing from its last use.
 */
namespace Mossgrove.Platform.Tweening;

/// <summary>A tween of one value of <typeparamref name="T"/>, read once when it starts and written every frame.</summary>
internal abstract class Tweener<T> : TweenNode where T : struct
{
    private TweenValue<T>? _value;
    private T _start;
    private T _end;
    private bool _endIsOffset;

    public void Setup(T end, float duration, TweenValue<T> value, bool endIsOffset)
    {
        _end = end;
        _value = value;
        _endIsOffset = endIsOffset;
        Duration = MathF.Max(0f, duration);
    }

    protected override void Begin()
    {
        _start = Read();
        if (_endIsOffset)
        {
            // Until here _end holds the offset; afterwards it is absolute: start 2, offset 3 gives
            // 5.
            _end = _value!.Add(_start, _end);
        }
    }

    protected override void Render(int loop, float t)
    {
        var value = _value!.Evaluate(_start, _end, Progress(loop, t));
        if (LoopType == LoopType.Incremental && loop > 0)
        {
            // From 0 to 10, halfway through loop 2: 5 + 2 * 10 = 25.
            value = _value.Shift(value, _start, _end, loop);
        }

        Write(value);
    }

    protected abstract T Read();

    protected abstract void Write(T value);

    protected abstract void ForgetAccess();

    protected override void ResetValues()
    {
        ForgetAccess();
        _value = null;
        _start = default;
        _end = default;
        _endIsOffset = false;
    }
}
