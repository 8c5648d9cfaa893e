namespace Mossgrove.Platform.Tweening;

/// <summary>
/// A tween read and written through static accessors of one state object, so starting it
/// allocates no closure: the form for tweens started in play.
/// </summary>
internal sealed class StateTweener<T, TState> : Tweener<T> where T : struct where TState : class
{
    private TState? _state;
    private Func<TState, T>? _getter;
    private Action<TState, T>? _setter;

    public void Access(TState state, Func<TState, T> getter, Action<TState, T> setter)
    {
        _state = state;
        _getter = getter;
        _setter = setter;
    }

    protected override T Read() => _getter!(_state!);

    protected override void Write(T value) => _setter!(_state!, value);

    protected override void ForgetAccess()
    {
        _state = null;
        _getter = null;
        _setter = null;
    }
}
