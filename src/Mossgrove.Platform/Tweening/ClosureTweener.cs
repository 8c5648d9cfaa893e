namespace Mossgrove.Platform.Tweening;

/// <summary>A tween read and written through a getter and a setter of the caller's own.</summary>
internal sealed class ClosureTweener<T> : Tweener<T> where T : struct
{
    private Func<T>? _getter;
    private Action<T>? _setter;

    public void Access(Func<T> getter, Action<T> setter)
    {
        _getter = getter;
        _setter = setter;
    }

    protected override T Read() => _getter!();

    protected override void Write(T value) => _setter!(value);

    protected override void ForgetAccess()
    {
        _getter = null;
        _setter = null;
    }
}
