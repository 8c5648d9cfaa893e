/*
 * Answers from values the test sets and is permanently available. Held buttons form a set, so a
 * button stays down across frames until one Release, even if it was held twice.
 */
using System.Numerics;
using Mossgrove.Platform.Input;

namespace Mossgrove.Game.Tests.Input;

/// <summary>A plugged-in gamepad whose stick and buttons the test sets.</summary>
internal sealed class FakePad : IGamepadSource
{
    private readonly HashSet<PadButton> _down = [];

    public bool IsAvailable => true;

    public Vector2 LeftStick { get; set; }

    public bool IsDown(PadButton button) => _down.Contains(button);

    public void Hold(PadButton button) => _down.Add(button);

    public void Release(PadButton button) => _down.Remove(button);
}
