/*
 * Checks the static mapping from raylib key codes to the game's Key values, one key per case and
 * without opening a window.
 */
using Mossgrove.Platform.Input;
using Raylib_cs;

namespace Mossgrove.Platform.Tests.Input;

public class KeyboardInputTests
{
    /// <summary>
    /// Letters, digits and function keys are sampled at their ends; both Enter keys give Key.Enter,
    /// and keys without a counterpart give Key.None.
    /// </summary>
    [Theory]
    [InlineData(KeyboardKey.A, Key.A)]
    [InlineData(KeyboardKey.V, Key.V)]
    [InlineData(KeyboardKey.Z, Key.Z)]
    [InlineData(KeyboardKey.Zero, Key.Digit0)]
    [InlineData(KeyboardKey.Nine, Key.Digit9)]
    [InlineData(KeyboardKey.F1, Key.F1)]
    [InlineData(KeyboardKey.F12, Key.F12)]
    [InlineData(KeyboardKey.Enter, Key.Enter)]
    [InlineData(KeyboardKey.KpEnter, Key.Enter)]
    [InlineData(KeyboardKey.Backspace, Key.Backspace)]
    [InlineData(KeyboardKey.Insert, Key.Insert)]
    [InlineData(KeyboardKey.LeftShift, Key.None)]
    [InlineData(KeyboardKey.Kp5, Key.None)]
    public void Map_TurnsWindowKeysIntoTheGamesKeys(KeyboardKey windowKey, Key expected)
    {
        Assert.Equal(expected, WindowKeyboard.Map(windowKey));
    }
}
