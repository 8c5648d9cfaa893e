using System.Numerics;
using Raylib_cs;

namespace Mossgrove.Platform.Input;

/// <summary>The window's first gamepad, read once per frame; call <see cref="Poll"/> after the window's events were processed.</summary>
public sealed class WindowGamepad : IGamepadSource
{
    private const int PAD = 0;

    private static readonly (PadButton Button, GamepadButton Window)[] _buttons =
    [
        (PadButton.Confirm, GamepadButton.RightFaceDown),
        (PadButton.Back, GamepadButton.RightFaceRight),
        (PadButton.Start, GamepadButton.MiddleRight),
        (PadButton.Up, GamepadButton.LeftFaceUp),
        (PadButton.Down, GamepadButton.LeftFaceDown),
        (PadButton.Left, GamepadButton.LeftFaceLeft),
        (PadButton.Right, GamepadButton.LeftFaceRight),
    ];

    private readonly bool[] _down = new bool[_buttons.Length];

    public bool IsAvailable { get; private set; }

    public Vector2 LeftStick { get; private set; }

    public bool IsDown(PadButton button) => _down[(int)button];

    public void Poll()
    {
        IsAvailable = Raylib.IsGamepadAvailable(PAD);
        if (!IsAvailable)
        {
            LeftStick = Vector2.Zero;
            Array.Clear(_down);
            return;
        }

        // The pad measures y downwards, as the screen does; the game measures it upwards.
        LeftStick = new Vector2(Raylib.GetGamepadAxisMovement(PAD, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(PAD, GamepadAxis.LeftY));
        foreach (var (button, window) in _buttons)
        {
            _down[(int)button] = Raylib.IsGamepadButtonDown(PAD, window);
        }
    }
}
