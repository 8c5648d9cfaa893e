using System.Numerics;

namespace Mossgrove.Platform.Input;

/// <summary>
/// The first gamepad as it stands this frame: its left stick (x right, y up, each -1 to 1) and
/// the buttons held. With no pad plugged in it reads as a pad left alone.
/// </summary>
public interface IGamepadSource
{
    bool IsAvailable { get; }

    Vector2 LeftStick { get; }

    bool IsDown(PadButton button);
}
