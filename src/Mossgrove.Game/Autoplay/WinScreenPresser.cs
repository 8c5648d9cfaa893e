using System.Numerics;
using Mossgrove.Game.UI;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.Autoplay;

/// <summary>
/// Leaves the win screen as a player does: once it lets the player go on, taps its continue
/// button (the plain one, or the one that turns the doubling offer down) through the UI input,
/// so the level's reward is paid the way the screen pays it.
/// </summary>
public sealed class WinScreenPresser
{
    /// <summary>Frames the screen stays up before a tap, and between taps that did not take.</summary>
    public const int FRAMES_BEFORE_TAP = 30;

    private readonly UiInputSystem _pointer;
    private readonly UIManager? _screens;
    private Vector2 _pressed;
    private bool _isPressed;
    private bool _isReleased;
    private int _framesShown;

    public WinScreenPresser(UiInputSystem pointer, UIManager? screens)
    {
        _pointer = pointer;
        _screens = screens;
    }

    /// <summary>Continue taps the screen has handled so far: counted once the frame that delivered the release has run.</summary>
    public int Taps { get; private set; }

    /// <summary>Call once a frame, after the scene has stepped.</summary>
    public void AfterFrame()
    {
        if (_isPressed)
        {
            _pointer.InjectPointerUp(_pressed);
            _isPressed = false;
            _isReleased = true;
            return;
        }

        if (_isReleased)
        {
            _isReleased = false;
            Taps++;
        }

        var button = ContinueButton();
        if (button == null)
        {
            _framesShown = 0;
            return;
        }

        if (++_framesShown < FRAMES_BEFORE_TAP)
        {
            return;
        }

        _framesShown = 0;
        _pressed = button.ScreenRect.Center;
        _pointer.InjectPointerDown(_pressed);
        _isPressed = true;
    }

    private RectTransform? ContinueButton()
    {
        var panel = _screens?.LevelPassedPanel;
        if (panel == null || !panel.IsCanSkip)
        {
            return null;
        }

        var widgets = panel.Widgets;
        return Shown(widgets.NextButton.SceneObject) ?? Shown(widgets.NoThanks);
    }

    private static RectTransform? Shown(SceneObject button) =>
        button.ActiveInHierarchy ? button.GetComponent<RectTransform>() : null;
}
