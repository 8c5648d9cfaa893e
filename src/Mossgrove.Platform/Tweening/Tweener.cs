namespace Mossgrove.Platform.Tweening;

/// <summary>A tween of one value of <typeparamref name="T"/>, read once through its getter when it starts and written every frame through its setter.</summary>
internal sealed class Tweener<T> : TweenNode where T : struct
{
    private Func<T>? _getter;
    private Action<T>? _setter;
    private TweenValue<T>? _value;
    private T _start;
    private T _end;
    private bool _endIsOffset;

    public void Setup(Func<T> getter, Action<T> setter, T end, float duration, TweenValue<T> value, bool endIsOffset)
    {
        _getter = getter;
        _setter = setter;
        _end = end;
        _value = value;
        _endIsOffset = endIsOffset;
        Duration = MathF.Max(0f, duration);
    }

    protected override void Begin()
    {
        _start = _getter!();
        if (_endIsOffset)
        {
            _end = _value!.Add(_start, _end);
        }
    }

    protected override void Render(int loop, float t)
    {
        var value = _value!.Evaluate(_start, _end, Progress(loop, t));
        if (LoopType == LoopType.Incremental && loop > 0)
        {
            value = _value.Shift(value, _start, _end, loop);
        }

        _setter!(value);
    }

    protected override void ResetValues()
    {
        _getter = null;
        _setter = null;
        _value = null;
        _start = default;
        _end = default;
        _endIsOffset = false;
    }
}
