namespace Mossgrove.Platform.Input;

/// <summary>
/// One thing the keyboard did this frame: a key press (first press or auto-repeat) with the
/// modifiers held, or a typed character as a Unicode code point. The window delivers the two
/// separately, so typed text and the key presses behind it are different events.
/// </summary>
public readonly record struct KeyboardEvent(Key Key, KeyModifiers Modifiers, int CodePoint)
{
    public bool IsCharacter => CodePoint != 0;

    public static KeyboardEvent Press(Key key, KeyModifiers modifiers = KeyModifiers.None) => new(key, modifiers, 0);

    public static KeyboardEvent Character(int codePoint) => new(Key.None, KeyModifiers.None, codePoint);
}
