using Mossgrove.Platform.Core;
using Mossgrove.Platform.Input;

namespace Mossgrove.Platform.UI;

/// <summary>Something that can hold the keyboard focus, such as a text field.</summary>
public interface IKeyboardTarget
{
    /// <summary>A press on this object or under it keeps the focus; a press anywhere else drops it.</summary>
    SceneObject SceneObject { get; }

    /// <summary>False once it is hidden, disabled or not interactable; the focus is then dropped before the next key.</summary>
    bool CanTakeKeys { get; }

    /// <summary>Every key and character while focused; none of them reaches a global key handler.</summary>
    void OnKeyboard(in KeyboardEvent keyboardEvent);

    void OnFocusChanged(bool focused);
}
