/*
 * Runs the board popup on top of two IntervalControllers, one daily and one weekly, which share a
 * single prize card. Bind must come first, then Init, which creates the controllers from the
 * player's data; until that succeeds the popup refuses to open. Opening it selects the daily tab,
 * and SelectTab keeps one controller active at a time. Claims and the time left are then routed to
 * whichever controller is active.
 */
using Mossgrove.Game.Core;
using Mossgrove.Game.Shared;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI;

/// <summary>
/// The classic mode's daily and weekly boards: two tabs with a dot for a prize waiting, the rows,
/// the player's own row, the time left and the claim of a finished period's prize.
/// </summary>
public sealed class LeaderboardPopup : Component
{
    private ScreenContext _context = null!;
    private UIManager _screens = null!;
    private PanelTransition _transition = null!;
    private LeaderboardPopupWidgets _widgets = null!;
    private CharacterPictures _pictures = null!;
    /// <summary>
    /// Both controllers stay null until Init finds leaderboard data, so every use has to allow for
    /// null.
    /// </summary>
    private IntervalController? _daily;
    private IntervalController? _weekly;

    public bool IsShown => _transition.State;

    public IntervalController? Daily => _daily;

    public IntervalController? Weekly => _weekly;

    public LeaderboardPopupWidgets Widgets => _widgets;

    /// <summary>The characters' pictures every league screen shares.</summary>
    public CharacterPictures Pictures => _pictures;

    internal void Bind(ScreenContext context, UIManager screens, PanelTransition transition, CharacterPictures pictures, LeaderboardPopupWidgets widgets)
    {
        _context = context;
        _pictures = pictures;
        _screens = screens;
        _transition = transition;
        _widgets = widgets;
    }

    /// <summary>
    /// Needs the widgets from Bind. Without leaderboard data it leaves the controllers null, and a
    /// later call can still create them.
    /// </summary>
    public void Init()
    {
        var boards = _context.Player.LeaderboardsData;
        if (boards == null)
        {
            return;
        }

        // One group goes to both controllers because the popup has a single prize card, so a prize
        // shown by one board must be hidden before the other uses it.
        var rewards = new RewardGroup(_widgets.RewardRoot, _widgets.RewardCharacter, _widgets.RewardCharacterPicture, _widgets.RewardGems, _widgets.RewardGemsAmount, _widgets.ClaimButton, _pictures);
        _daily = new IntervalController(boards.DailyLeaderBoard, _widgets.DailyRows, _widgets.DailyPlace, _widgets.DailyList, _widgets.DailyNotification, rewards, _context.Localization);
        _weekly = new IntervalController(boards.WeeklyLeaderBoard, _widgets.WeeklyRows, _widgets.WeeklyPlace, _widgets.WeeklyList, _widgets.WeeklyNotification, rewards, _context.Localization);
    }

    public void SetActive(bool active)
    {
        if (!active)
        {
            _transition.SetState(false);
            return;
        }

        // With no boards to show, the request to open is dropped and the popup stays as it was.
        // Closing is handled above, so it works even without boards.
        if (_daily == null || _weekly == null)
        {
            return;
        }

        // Clears a prize card left from an earlier opening before the daily board is selected, as
        // that card may belong to the other board.
        _widgets.RewardRoot.SetActive(false);
        _daily.HideReward();
        _weekly.HideReward();
        _transition.SetState(true);
        SelectTab(LeaderBoardType.DAILY);
    }

    public void SelectTab(LeaderBoardType type)
    {
        if (_daily == null || _weekly == null)
        {
            return;
        }

        var daily = type == LeaderBoardType.DAILY;
        PaintTab(_widgets.DailyTab, daily);
        PaintTab(_widgets.WeeklyTab, !daily);
        // The card on show belongs to the tab being left, so it is hidden before the controllers
        // switch over.
        if (_widgets.RewardRoot.ActiveSelf)
        {
            _daily.HideReward();
            _weekly.HideReward();
        }

        // Exactly one of the two gets true, which is what Selected relies on.
        _daily.SetActive(daily);
        _weekly.SetActive(!daily);
    }

    public void OnRewardClaim()
    {
        // Claim gives the place that was rewarded, or null when nothing was claimed; then nothing
        // is reported and the notification panel is not refreshed.
        var selected = Selected();
        var place = selected?.Claim(_context.Flow);
        if (selected == null || place == null)
        {
            return;
        }

        _context.Analytics.LogLeaderboardClaim(selected.Data.Type, place.Value);
        _screens.GameplayPanel.UpdateNotificationPanel();
    }

    public void OnCloseClick() => _screens.LeaderboardSetActive(false, false);

    /// <summary>What a player presses here: the claim of a prize on show, else the tab whose dot tells of one, else close.</summary>
    public RectTransform? ReadyButton()
    {
        // The order matters: a visible claim button wins, then the daily dot, then the weekly one,
        // and close is the fallback. ActiveInHierarchy is used because the claim button is hidden
        // through its parent card, not by itself.
        if (!IsShown)
        {
            return null;
        }

        var claim = _widgets.ClaimButton.SceneObject;
        if (claim.ActiveInHierarchy)
        {
            return claim.GetComponent<RectTransform>();
        }

        if (_widgets.DailyNotification.ActiveInHierarchy)
        {
            return _widgets.DailyTab.RectTransform;
        }

        return _widgets.WeeklyNotification.ActiveInHierarchy ? _widgets.WeeklyTab.RectTransform : _widgets.CloseButton.GetComponent<RectTransform>();
    }

    /// <summary>
    /// Both boards share one time-left text, so only the selected controller may write it.
    /// </summary>
    public void Tick()
    {
        if (IsShown)
        {
            Selected()?.Tick(_widgets.EndsIn);
        }
    }

    /// <summary>
    /// Comparing with true makes a missing controller count as inactive; the result is null before
    /// Init or before a tab has been selected.
    /// </summary>
    private IntervalController? Selected() => _daily?.Active == true ? _daily : _weekly?.Active == true ? _weekly : null;

    /// <summary>
    /// Relies on the tab having a caption Text among its children, as the builder's Tab gives it.
    /// </summary>
    private static void PaintTab(Image tab, bool selected)
    {
        tab.Color = selected ? ScreenPalette.BUTTON : UiColor.FromHex(0xE3E9F3);
        tab.GetComponentInChildren<Text>()!.Color = selected ? UiColor.White : ScreenPalette.BUTTON_OUTLINE;
    }
}
