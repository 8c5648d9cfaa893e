using System.Numerics;
using Mossgrove.Game.Ads.Views;
using Mossgrove.Game.UI;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.Autoplay;

/// <summary>
/// Goes on past the screens between throws as a player does, through the UI input: closes a
/// full-screen ad once it may be closed, leaves the win screen or the league board once they let
/// the player go on (by the plain continue, or the one that turns the offer down), so the level's
/// reward is paid the way the screen pays it, goes on from the league cup, claims a new league,
/// and in classic mode opens the boards when their badge tells of a prize, claims it and closes.
/// </summary>
public sealed class ScreenPresser
{
    /// <summary>Frames the screen stays up before a tap, and between taps that did not take.</summary>
    public const int FRAMES_BEFORE_TAP = 30;

    private readonly UiInputSystem _pointer;
    private readonly UIManager? _screens;
    private readonly AdOverlayView? _ad;
    private readonly int _pointerId;
    private Vector2 _pressed;
    private bool _isPressed;
    private bool _isReleased;
    private bool _pressedContinue;
    private int _framesShown;

    /// <param name="pointerId">the pointer the taps are made with, apart from any a person might use</param>
    public ScreenPresser(UiInputSystem pointer, UIManager? screens, AdOverlayView? ad, int pointerId)
    {
        _pointer = pointer;
        _screens = screens;
        _ad = ad;
        _pointerId = pointerId;
    }

    /// <summary>Continue taps the screen has handled so far: counted once the frame that delivered the release has run.</summary>
    public int Taps { get; private set; }

    /// <summary>True while one of the screens between levels is up; no throw is made under it.</summary>
    public bool IsScreenUp =>
        _screens != null && (_screens.LeagueLeaderboardPopup.IsShown || _screens.LeagueCupPopup.IsShown
            || _screens.LeagueUnlockPopup.IsShown || _screens.LeaderboardPopup.IsShown);

    /// <summary>Call once a frame, at its end; <paramref name="idle"/> says the bot is between throws and may open a board.</summary>
    public void AfterFrame(bool idle = false)
    {
        if (_isPressed)
        {
            _pointer.InjectPointerUp(_pressed, _pointerId);
            _isPressed = false;
            _isReleased = true;
            return;
        }

        if (_isReleased)
        {
            _isReleased = false;
            Taps += _pressedContinue ? 1 : 0;
        }

        var close = AdCloseButton();
        var winContinue = close == null ? ContinueButton() : null;
        _pressedContinue = winContinue != null;
        var button = close ?? winContinue ?? OtherScreenButton() ?? (idle ? PrizeBadgeButton() : null);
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
        _pointer.InjectPointerDown(_pressed, _pointerId);
        _isPressed = true;
    }

    private RectTransform? LevelPassedButton()
    {
        var panel = _screens?.LevelPassedPanel;
        if (panel == null || !panel.IsCanSkip)
        {
            return null;
        }

        var widgets = panel.Widgets;
        return Shown(widgets.NextButton.SceneObject) ?? Shown(widgets.NoThanks);
    }

    private RectTransform? ContinueButton() => LevelPassedButton() ?? _screens?.LeagueLeaderboardPopup.ReadyButton();

    private RectTransform? OtherScreenButton() =>
        _screens == null ? null : _screens.LeagueCupPopup.ReadyButton() ?? _screens.LeagueUnlockPopup.ReadyButton() ?? _screens.LeaderboardPopup.ReadyButton();

    /// <summary>The "Ranks" button while its badge is lit and the bottom row is in place.</summary>
    private RectTransform? PrizeBadgeButton()
    {
        if (_screens == null || !_screens.IsShowStartPanels || IsScreenUp)
        {
            return null;
        }

        var badge = _screens.GameplayPanel.Widgets.Badges[GameplayPanelBuilder.LEADERBOARD_BADGE];
        return badge.ActiveInHierarchy ? badge.Transform.Parent!.SceneObject.GetComponent<RectTransform>() : null;
    }

    private RectTransform? AdCloseButton() => _ad != null ? Shown(_ad.CloseButton.SceneObject) : null;

    private static RectTransform? Shown(SceneObject button) =>
        button.ActiveInHierarchy ? button.GetComponent<RectTransform>() : null;
}
