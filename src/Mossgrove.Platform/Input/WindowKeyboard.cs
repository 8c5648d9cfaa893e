using Raylib_cs;

namespace Mossgrove.Platform.Input;

/// <summary>
/// The window's keyboard, read once per frame; call <see cref="Poll"/> after the window's
/// events were processed. Typed characters come first, then key presses and the auto-repeats
/// of the editing keys: within one frame the window keeps no order between the two queues,
/// and text typed before a correction is the likelier order.
/// </summary>
public sealed class WindowKeyboard : IKeyboardSource, IHeldKeys
{
    private const int MAX_EVENTS = 64;
    private const int LETTER_COUNT = 26;
    private const int DIGIT_COUNT = 10;
    private const int FUNCTION_KEY_COUNT = 12;

    /// <summary>Keys held down repeat; only these are worth repeating for editing.</summary>
    private static readonly (KeyboardKey Window, Key Key)[] _repeating =
    [
        (KeyboardKey.Backspace, Key.Backspace),
        (KeyboardKey.Delete, Key.Delete),
        (KeyboardKey.Left, Key.Left),
        (KeyboardKey.Right, Key.Right),
        (KeyboardKey.Up, Key.Up),
        (KeyboardKey.Down, Key.Down),
    ];

    private static readonly Dictionary<KeyboardKey, Key> _keys = BuildKeyMap();

    private readonly KeyboardEvent[] _events = new KeyboardEvent[MAX_EVENTS];

    public int Count { get; private set; }

    public KeyboardEvent Get(int index) => _events[index];

    /// <summary>Enter under Alt is the window's fullscreen switch, not the game's Enter.</summary>
    public bool IsDown(Key key)
    {
        if (key == Key.Enter && (Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt)))
        {
            return false;
        }

        foreach (var (windowKey, gameKey) in _keys)
        {
            if (gameKey == key && Raylib.IsKeyDown(windowKey))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The game's key for a window key, or <see cref="Key.None"/> for one the game does not read.</summary>
    public static Key Map(KeyboardKey windowKey) => _keys.GetValueOrDefault(windowKey, Key.None);

    public void Poll()
    {
        Count = 0;
        for (var codePoint = Raylib.GetCharPressed(); codePoint != 0; codePoint = Raylib.GetCharPressed())
        {
            Add(KeyboardEvent.Character(codePoint));
        }

        var modifiers = HeldModifiers();
        for (var pressed = Raylib.GetKeyPressed(); pressed != 0; pressed = Raylib.GetKeyPressed())
        {
            var key = Map((KeyboardKey)pressed);
            if (key != Key.None)
            {
                Add(KeyboardEvent.Press(key, modifiers));
            }
        }

        foreach (var (windowKey, key) in _repeating)
        {
            if (Raylib.IsKeyPressedRepeat(windowKey))
            {
                Add(KeyboardEvent.Press(key, modifiers));
            }
        }
    }

    private void Add(KeyboardEvent keyboardEvent)
    {
        if (Count < MAX_EVENTS)
        {
            _events[Count++] = keyboardEvent;
        }
    }

    private static KeyModifiers HeldModifiers()
    {
        var modifiers = KeyModifiers.None;
        if (Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift))
        {
            modifiers |= KeyModifiers.Shift;
        }

        if (Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl))
        {
            modifiers |= KeyModifiers.Control;
        }

        if (Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt))
        {
            modifiers |= KeyModifiers.Alt;
        }

        if (Raylib.IsKeyDown(KeyboardKey.LeftSuper) || Raylib.IsKeyDown(KeyboardKey.RightSuper))
        {
            modifiers |= KeyModifiers.Super;
        }

        return modifiers;
    }

    private static Dictionary<KeyboardKey, Key> BuildKeyMap()
    {
        var map = new Dictionary<KeyboardKey, Key>
        {
            [KeyboardKey.Backspace] = Key.Backspace,
            [KeyboardKey.Delete] = Key.Delete,
            [KeyboardKey.Left] = Key.Left,
            [KeyboardKey.Right] = Key.Right,
            [KeyboardKey.Up] = Key.Up,
            [KeyboardKey.Down] = Key.Down,
            [KeyboardKey.Home] = Key.Home,
            [KeyboardKey.End] = Key.End,
            [KeyboardKey.PageUp] = Key.PageUp,
            [KeyboardKey.PageDown] = Key.PageDown,
            [KeyboardKey.Insert] = Key.Insert,
            [KeyboardKey.Enter] = Key.Enter,
            [KeyboardKey.KpEnter] = Key.Enter,
            [KeyboardKey.Escape] = Key.Escape,
            [KeyboardKey.Tab] = Key.Tab,
            [KeyboardKey.Space] = Key.Space,
        };
        for (var i = 0; i < LETTER_COUNT; i++)
        {
            map[KeyboardKey.A + i] = Key.A + i;
        }

        for (var i = 0; i < DIGIT_COUNT; i++)
        {
            map[KeyboardKey.Zero + i] = Key.Digit0 + i;
        }

        for (var i = 0; i < FUNCTION_KEY_COUNT; i++)
        {
            map[KeyboardKey.F1 + i] = Key.F1 + i;
        }

        return map;
    }
}
