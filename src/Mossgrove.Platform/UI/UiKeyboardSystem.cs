using Mossgrove.Platform.Core;
using Mossgrove.Platform.Input;

namespace Mossgrove.Platform.UI;

/// <summary>
/// Delivers the keyboard at the start of each frame, after the pointers, under one focus rule:
/// the focused target takes every key and character, and only when nothing holds the focus do
/// key presses reach <see cref="OnGlobalKey"/>. A press outside the focused target drops the
/// focus. Input comes from an <see cref="IKeyboardSource"/> and from the Inject calls (tests,
/// the bot), applied in that order.
/// </summary>
public sealed class UiKeyboardSystem : ISceneSystem
{
    private readonly IKeyboardSource? _source;
    private readonly List<KeyboardEvent> _queue = new();

    public UiKeyboardSystem(UiInputSystem pointers, IKeyboardSource? source = null, IClipboard? clipboard = null)
    {
        _source = source;
        Clipboard = clipboard ?? new MemoryClipboard();
        pointers.OnPress.AddListener(KeepFocusOnlyWithin);
    }

    public IClipboard Clipboard { get; }

    public IKeyboardTarget? Focused { get; private set; }

    /// <summary>Key presses made while nothing held the focus, such as a back key or a debug shortcut.</summary>
    public UiValueEvent<KeyboardEvent> OnGlobalKey { get; } = new();

    /// <summary>Gives the focus to <paramref name="target"/> (null clears it); the old holder hears first.</summary>
    public void Focus(IKeyboardTarget? target)
    {
        if (target == Focused)
        {
            return;
        }

        var previous = Focused;
        Focused = target;
        previous?.OnFocusChanged(false);
        target?.OnFocusChanged(true);
    }

    /// <summary>A destroyed field hears nothing more, not even that it lost the focus.</summary>
    void ISceneSystem.SceneTornDown()
    {
        if (Focused is { SceneObject.IsDestroyed: true })
        {
            Focused = null;
        }
    }

    public void InjectKey(Key key, KeyModifiers modifiers = KeyModifiers.None) => _queue.Add(KeyboardEvent.Press(key, modifiers));

    /// <summary>Queues the text as typed characters, one per code point, as the window delivers them.</summary>
    public void InjectText(string text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            _queue.Add(KeyboardEvent.Character(rune.Value));
        }
    }

    public void BeginFrame()
    {
        if (_source != null)
        {
            for (var i = 0; i < _source.Count; i++)
            {
                Deliver(_source.Get(i));
            }
        }

        // Index loop: a listener may queue more while the queue is delivered.
        for (var i = 0; i < _queue.Count; i++)
        {
            Deliver(_queue[i]);
        }

        _queue.Clear();
    }

    private void Deliver(in KeyboardEvent keyboardEvent)
    {
        if (Focused is { CanTakeKeys: false })
        {
            Focus(null);
        }

        if (Focused != null)
        {
            Focused.OnKeyboard(keyboardEvent);
        }
        else if (!keyboardEvent.IsCharacter)
        {
            OnGlobalKey.Invoke(keyboardEvent);
        }
    }

    private void KeepFocusOnlyWithin(PointerEventData pointer)
    {
        if (Focused != null && !IsWithin(pointer.RawPointerPress, Focused.SceneObject))
        {
            Focus(null);
        }
    }

    private static bool IsWithin(SceneObject? pressed, SceneObject target)
    {
        for (var current = pressed?.Transform; current != null; current = current.Parent)
        {
            if (current.SceneObject == target)
            {
                return true;
            }
        }

        return false;
    }
}
