namespace Mossgrove.Platform.Input;

/// <summary>
/// The window's mouse and touches, read once per frame by the UI input system. The
/// window layer implements it; a pointer that stops being listed counts as released.
/// </summary>
public interface IPointerSource
{
    int Count { get; }

    PointerSample Get(int index);
}
