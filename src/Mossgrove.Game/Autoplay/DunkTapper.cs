using System.Numerics;
using Mossgrove.Game.Minigames;
using Mossgrove.Platform.Services;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.Autoplay;

/// <summary>
/// Plays the dunk minigames the way a player does, with taps on the popup: in the tap-dunk it
/// taps once, a moment after the hint shows; in the tap-green it taps when it sees the moving
/// arrow inside the green zone, far enough in that the next frame's slide cannot carry it out.
/// </summary>
public sealed class DunkTapper
{
    /// <summary>How long a player takes to react to the tap-dunk's hint, in game seconds.</summary>
    public const float REACTION_SECONDS = 0.3f;

    /// <summary>The share of the green zone the bot aims into: its edge is a miss.</summary>
    public const float ZONE_SHARE = 0.8f;

    private readonly UiInputSystem _pointer;
    private readonly JumpDunkPopup _popup;
    private readonly int _pointerId;
    private bool _pressed;
    private bool _tappedDunk;
    private float _hintSeen;

    /// <summary>Taps made so far.</summary>
    public int Taps { get; private set; }

    /// <summary>True between a tap's press and its release on the next tick.</summary>
    public bool IsPressed => _pressed;

    public DunkTapper(UiInputSystem pointer, JumpDunkPopup popup, int pointerId)
    {
        _pointer = pointer;
        _popup = popup;
        _pointerId = pointerId;
    }

    /// <summary>Forgets the last dunk, as a new one starts.</summary>
    public void Restart()
    {
        _tappedDunk = false;
        _hintSeen = -1f;
    }

    /// <param name="time">the game clock now</param>
    /// <param name="frameSeconds">the game seconds one frame takes</param>
    public void Tick(float time, float frameSeconds)
    {
        if (_pressed)
        {
            _pointer.InjectPointerUp(Centre(), _pointerId);
            _pressed = false;
            return;
        }

        if (!_popup.IsShown)
        {
            return;
        }

        switch (_popup.CurrentMinigameView)
        {
            case TapDunkMinigameView:
                if (_hintSeen < 0f)
                {
                    _hintSeen = time;
                }

                if (!_tappedDunk && time - _hintSeen >= REACTION_SECONDS)
                {
                    _tappedDunk = true;
                    Tap();
                }

                break;
            case TapGreenMinigameView green when green.IsArrowMoving:
                var slide = green.GetScaledSweet() * frameSeconds;
                if (MathF.Abs(green.ArrowX) + slide < green.ShownZoneHalfWidth * ZONE_SHARE)
                {
                    Tap();
                }

                break;
        }
    }

    private void Tap()
    {
        _pointer.InjectPointerDown(Centre(), _pointerId);
        _pressed = true;
        Taps++;
    }

    private static Vector2 Centre() => new(Screen.Width * 0.5f, Screen.Height * 0.5f);
}
