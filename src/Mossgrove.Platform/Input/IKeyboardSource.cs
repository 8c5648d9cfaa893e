namespace Mossgrove.Platform.Input;

/// <summary>
/// The window's keyboard, read once per frame by the UI keyboard system: this frame's key
/// presses and typed characters, in the order they are to be applied.
/// </summary>
public interface IKeyboardSource
{
    int Count { get; }

    KeyboardEvent Get(int index);
}
