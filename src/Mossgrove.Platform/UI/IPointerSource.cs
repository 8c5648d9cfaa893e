namespace Mossgrove.Platform.UI;

/// <summary>
/// The window's mouse and touches, read once per frame by <see cref="UiInputSystem"/>. The
/// window layer implements it; a pointer that stops being listed counts as released.
/// </summary>
public interface IPointerSource
{
    int Count { get; }

    PointerSample Get(int index);
}
