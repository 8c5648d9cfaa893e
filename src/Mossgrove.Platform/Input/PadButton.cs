namespace Mossgrove.Platform.Input;

/// <summary>The gamepad buttons the game reads, by role rather than by label: pads disagree on labels.</summary>
public enum PadButton
{
    Confirm,
    Back,
    Start,
    Up,
    Down,
    Left,
    Right,
}
