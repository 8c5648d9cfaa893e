/*
 * Drives one leaderboard tab over its LeaderBoardData. SetActive shows or hides the tab and, when
 * it becomes active, fills the rows and looks for a waiting prize; Tick then keeps the time text
 * current. CheckCompleted puts a prize up and Claim pays it out, with ShowingReward linking the
 * two.
 */
using Mossgrove.Game.Core.Services;
using Mossgrove.Game.Leagues;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Services;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI;

/// <summary>One tab of the classic board: its rows, the player's own row, the time left, its dot and its waiting prize.</summary>
public sealed class IntervalController
{
    private readonly LeaderBoardData _data;
    private readonly IReadOnlyList<LeaderboardRowView> _rows;
    private readonly LeaderboardRowView _placeRow;
    private readonly SceneObject _list;
    private readonly SceneObject _notification;
    private readonly RewardGroup _rewardGroup;
    private readonly ILocalization _localization;
    /// <summary>
    /// Minute last written by Tick; -1 marks that nothing has been written since the tab became
    /// active.
    /// </summary>
    private int _shownMinutes = -1;

    public IntervalController(LeaderBoardData data, IReadOnlyList<LeaderboardRowView> rows, LeaderboardRowView placeRow, SceneObject list, SceneObject notification, RewardGroup rewardGroup, ILocalization localization)
    {
        _data = data;
        _rows = rows;
        _placeRow = placeRow;
        _list = list;
        _notification = notification;
        _rewardGroup = rewardGroup;
        _localization = localization;
    }

    public LeaderBoardData Data => _data;

    public bool Active { get; private set; }

    public bool ShowingReward { get; private set; }

    public void SetActive(bool active)
    {
        Active = active;
        ScreenElements.Show(_list, active);
        ScreenElements.Show(_placeRow.SceneObject, active);
        UpdateNotification();
        if (active)
        {
            // Makes the next Tick write even if the minute is the one this tab showed last.
            _shownMinutes = -1;
            UpdateView();
            CheckCompleted();
        }
    }

    /// <summary>
    /// The dot marks a waiting result on a tab that is not open; opening the tab hides it.
    /// </summary>
    public void UpdateNotification() => ScreenElements.Show(_notification, _data.HasPrevResult() && !Active);

    public void UpdateView()
    {
        if (!Active)
        {
            return;
        }

        var items = _data.Items;
        // Too few items only logs a warning; the loop below hides the spare rows.
        if (items.Count < _rows.Count)
        {
            Log.Warning("Data amount must be greater than ui rows");
        }

        for (var i = 0; i < _rows.Count; i++)
        {
            var shown = i < items.Count;
            ScreenElements.Show(_rows[i].SceneObject, shown);
            if (shown)
            {
                // The first three places pass their own index, 0 to 2, and the rest share 3.
                _rows[i].Show(items[i], i, items.Count, _data.Rewards, Math.Min(i, 3), items[i].IsPlayer, _localization);
            }
        }

        // Turns a one-based place into an index; a place of 0 becomes -1 and leaves the player's
        // row as it was.
        var place = _data.EvalPlayerPlace() - 1;
        if (place >= 0)
        {
            _placeRow.Show(_data.PlayerItem, place, items.Count, _data.Rewards, LeaderboardRowView.PLAYER_BACKGROUND, false, _localization);
        }
    }

    /// <summary>Shows a waiting prize; a result that has none is cleared the first time its tab is looked at.</summary>
    public void CheckCompleted()
    {
        if (!Active || !_data.HasPrevResult() || ShowingReward)
        {
            return;
        }

        var reward = _data.GetPrevResult()!.Reward;
        if (reward == null)
        {
            _data.ResetPrevResult();
            return;
        }

        ShowingReward = true;
        _rewardGroup.Show(reward);
    }

    /// <summary>Credits the prize, clears the result and puts the group away; the place is one-based for the report.</summary>
    public int? Claim(ILevelFlow flow)
    {
        // Held in a local because the prize and the place are still read from it around the reset
        // below.
        var result = _data.GetPrevResult();
        if (!ShowingReward || result?.Reward == null)
        {
            return null;
        }

        flow.ClaimLeaderBoardReward(result.Reward);
        _data.ResetPrevResult();
        ShowingReward = false;
        _rewardGroup.Hide();
        UpdateNotification();
        return result.Place + 1;
    }

    /// <summary>
    /// Puts the prize away without clearing the result, so CheckCompleted can show it again.
    /// </summary>
    public void HideReward()
    {
        ShowingReward = false;
        _rewardGroup.Hide();
    }

    /// <summary>Writes the time left when its minute changes, so an open board builds no text every frame.</summary>
    public void Tick(Text endsIn)
    {
        if (!Active)
        {
            return;
        }

        var left = _data.GetTimeLeft();
        // The cast drops the seconds, so 59.9 minutes counts as 59.
        var minutes = (int)left.TotalMinutes;
        if (minutes == _shownMinutes)
        {
            return;
        }

        _shownMinutes = minutes;
        endsIn.Value = Util.FormatTimeLeft(_localization, left);
    }
}
