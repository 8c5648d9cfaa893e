using System.Numerics;
using Mossgrove.Platform.Input;

namespace Mossgrove.Game.Input;

/// <summary>
/// The keyboard and the gamepad read as one set of controls, once a frame: which are held, which
/// went down or up since the last read, and the pad's left stick. Keys are left out while
/// <paramref name="keysTaken"/> says a text field has them.
/// </summary>
public sealed class PlayerControls
{
    private static readonly (Control Control, Key Key, PadButton? Pad)[] _bindings =
    [
        (Control.LEFT, Key.Left, PadButton.Left),
        (Control.RIGHT, Key.Right, PadButton.Right),
        (Control.UP, Key.Up, PadButton.Up),
        (Control.DOWN, Key.Down, PadButton.Down),
        (Control.POWER, Key.Space, null),
        (Control.TAP, Key.Enter, PadButton.Confirm),
        (Control.BACK, Key.Escape, PadButton.Back),
        (Control.PAUSE, Key.P, PadButton.Start),
    ];

    private readonly IHeldKeys? _keys;
    private readonly IGamepadSource? _pad;
    private readonly Func<bool> _keysTaken;
    private readonly bool[] _down = new bool[_bindings.Length];
    private readonly bool[] _wasDown = new bool[_bindings.Length];

    public PlayerControls(IHeldKeys? keys, IGamepadSource? pad, Func<bool>? keysTaken = null)
    {
        _keys = keys;
        _pad = pad;
        _keysTaken = keysTaken ?? (static () => false);
    }

    public Vector2 Stick { get; private set; }

    public bool IsDown(Control control) => _down[(int)control];

    public bool WasPressed(Control control) => _down[(int)control] && !_wasDown[(int)control];

    public bool WasReleased(Control control) => !_down[(int)control] && _wasDown[(int)control];

    public void Read()
    {
        var keys = _keysTaken() ? null : _keys;
        var pad = _pad is { IsAvailable: true } ? _pad : null;
        for (var i = 0; i < _bindings.Length; i++)
        {
            var (control, key, button) = _bindings[i];
            _wasDown[(int)control] = _down[(int)control];
            _down[(int)control] = (keys?.IsDown(key) ?? false) || (button is { } b && (pad?.IsDown(b) ?? false));
        }

        Stick = pad?.LeftStick ?? Vector2.Zero;
    }
}
