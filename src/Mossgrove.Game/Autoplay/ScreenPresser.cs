using System.Numerics;
using Mossgrove.Game.Ads.Views;
using Mossgrove.Game.UI;
using Mossgrove.Game.UI.Feedback;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.Autoplay;

/// <summary>
/// Goes on past the screens between throws as a player does, through the UI input: closes a
/// full-screen ad once it may be closed, turns the rating prompt down once its close button is
/// there, presses the button a guided step points at, takes or turns down the popups between
/// levels, and leaves the win screen or the league board once they let the player go on (by the
/// plain continue, or the one that turns the offer down), so the level's reward is paid the way
/// the screen pays it; it goes on from the league cup and claims a new league. Before a level's
/// first throw it goes shopping (<see cref="ThriftyShopper"/>); in classic mode it opens the
/// boards when their badge tells of a prize, claims it and closes.
/// </summary>
public sealed class ScreenPresser
{
    /// <summary>Frames the screen stays up before a tap, and between taps that did not take.</summary>
    public const int FRAMES_BEFORE_TAP = 30;

    private readonly UiInputSystem _pointer;
    private readonly UIManager? _screens;
    private readonly AdOverlayView? _ad;
    private readonly ThriftyShopper? _shopper;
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
        _shopper = screens == null ? null : new ThriftyShopper(screens);
    }

    /// <summary>Continue taps the screen has handled so far: counted once the frame that delivered the release has run.</summary>
    public int Taps { get; private set; }

    /// <summary>Whether the screens hold the bot's throws back: a popup or a board is up, or the shop is open or about to be.</summary>
    public bool HoldsThrows { get; private set; }

    /// <summary>True while one of the league or leaderboard screens between levels is up.</summary>
    public bool IsScreenUp =>
        _screens != null && (_screens.LeagueLeaderboardPopup.IsShown || _screens.LeagueCupPopup.IsShown
            || _screens.LeagueUnlockPopup.IsShown || _screens.LeaderboardPopup.IsShown);

    /// <summary>
    /// True while a screen covers the field: the win, last-chance or failure screens, a popup or
    /// board between levels, the rating prompt, a guided step, an ad or the shop.
    /// </summary>
    public bool CoversField =>
        HoldsThrows || _ad is { IsShowing: true } || RateAppLayout.IsOpen
        || _screens != null && (_screens.LevelCompletePopup.SceneObject.ActiveSelf || _screens.LevelPassedPanel.IsShown
            || _screens.IsLastChanceOrFailureShowing || _screens.TutorialPopup.IsShown || _screens.ShopPopup.IsShown
            || _screens.GiftPopup.IsShown || _screens.CharacterGiftPopup.IsShown || _screens.BallUnlockPopup.IsShown);

    /// <summary>Call once a frame, at its end; <paramref name="idle"/> says the bot has no throw under way, so the shop or a board may be opened.</summary>
    public void AfterFrame(bool idle)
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

        var adShown = _ad is { IsShowing: true };
        var popup = adShown ? null : PopupButton() ?? RatePromptCloseButton() ?? GuidedStepButton() ?? OtherScreenButton();
        var close = adShown ? AdCloseButton() : popup;
        var shop = close == null && !adShown ? _shopper?.NextButton(idle) : null;
        var winContinue = close == null && shop == null && !adShown ? ContinueButton() : null;
        HoldsThrows = shop != null || popup != null || IsScreenUp || _shopper is { IsBusy: true };
        _pressedContinue = winContinue != null;
        var button = close ?? shop ?? winContinue ?? (idle && !adShown ? PrizeBadgeButton() : null);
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
        if (button == shop)
        {
            _shopper!.OnPressed(button);
        }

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

    /// <summary>The prompt's close button, once it has grown in fully.</summary>
    private RectTransform? RatePromptCloseButton()
    {
        var close = _screens?.RateAppLayout.CloseButton;
        return close != null && RateAppLayout.IsOpen && close.Transform.LocalScale.X >= 1f ? Shown(close.SceneObject) : null;
    }

    /// <summary>The one button a guided step lets through, pressed as the arrow asks.</summary>
    private RectTransform? GuidedStepButton()
    {
        var popup = _screens?.TutorialPopup;
        return popup is { IsShown: true, FocusedObject: { } focused } ? Shown(focused.SceneObject) : null;
    }

    /// <summary>The popups between levels: claim what they hold, open a gift when its ad is ready, else turn it down.</summary>
    private RectTransform? PopupButton()
    {
        if (_screens == null)
        {
            return null;
        }

        if (_screens.BallUnlockPopup.IsShown)
        {
            return Shown(_screens.BallUnlockPopup.ClaimButton.SceneObject);
        }

        if (_screens.GiftPopup.IsShown)
        {
            var gift = _screens.GiftPopup.Parts;
            return TakeOrRefuse(gift.ButtonClaim, gift.ButtonOpen, gift.ButtonNoThanks);
        }

        if (_screens.CharacterGiftPopup.IsShown)
        {
            var gift = _screens.CharacterGiftPopup.Parts;
            return TakeOrRefuse(gift.ButtonClaim, gift.ButtonOpen, gift.ButtonNoThanks);
        }

        return null;
    }

    private static RectTransform? TakeOrRefuse(Button claim, RewardedButtonView open, Button noThanks) =>
        Shown(claim.SceneObject)
        ?? (open.Handler.Interactable ? Shown(open.SceneObject) : null)
        ?? Shown(noThanks.SceneObject);

    /// <summary>A rewarded ad is watched to its reward, as a player who wants the reward does.</summary>
    private RectTransform? AdCloseButton() => _ad is { IsRewardPending: false } ? Shown(_ad.CloseButton.SceneObject) : null;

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

    private static RectTransform? Shown(SceneObject button) =>
        button.ActiveInHierarchy ? button.GetComponent<RectTransform>() : null;
}
