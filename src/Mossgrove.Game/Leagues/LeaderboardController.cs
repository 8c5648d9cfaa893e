using Mossgrove.Game.Data;
using Mossgrove.Game.Shared;
using Mossgrove.Platform.Services;
using Mossgrove.Platform.Time;

namespace Mossgrove.Game.Leagues;

/// <summary>
/// Runs one board on the wall clock: opponents grow every <see cref="GROWTH_INTERVAL"/> along an
/// easing curve toward the cap, the player's row follows the best score of the period, and at the
/// period's end the place is recorded, an unclaimed prize is credited and a new period begins.
/// </summary>
public sealed class LeaderboardController
{
    public static readonly TimeSpan GROWTH_INTERVAL = TimeSpan.FromMinutes(10);

    private readonly LeaderBoardData _data;
    private readonly Player _player;
    private readonly int _startingMax;
    private readonly int _max;
    private DateTime _nextUpdateTime;

    public LeaderboardController(LeaderBoardData data, Player player)
    {
        _data = data;
        _player = player;
        _data.SetupRewards();
        _data.CurrentTime = WallClock.UtcNow.UtcDateTime;
        player.ScoreChanged += OnScoreChanged;
        AssignUpdateTime(_data.CurrentTime);
        var daily = data.Type == LeaderBoardType.DAILY;
        _startingMax = daily ? LeaderboardsManager.DAILY_RESULT_STARTING_MAX : LeaderboardsManager.WEEKLY_RESULT_STARTING_MAX;
        _max = daily ? LeaderboardsManager.MAX_DAILY_RESULT : LeaderboardsManager.MAX_WEEKLY_RESULT;
        UpdateItems();
    }

    public LeaderBoardData Data => _data;

    public void Tick()
    {
        _data.CurrentTime = WallClock.UtcNow.UtcDateTime;
        if (_data.CurrentTime >= _data.EndTime)
        {
            EndPeriod();
            return;
        }

        if (_data.CurrentTime > _nextUpdateTime)
        {
            UpdateItems();
            AssignUpdateTime(_data.CurrentTime + GROWTH_INTERVAL);
        }
    }

    public void UpdateItems() => UpdateItems(Cap(_data, _startingMax, _max));

    /// <summary>Every opponent below <paramref name="cap"/> draws a new score from its own up to the cap; none ever loses points.</summary>
    public void UpdateItems(int cap)
    {
        // By index: the list is seen through an interface, whose enumerator would be boxed.
        var items = _data.Items;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (!item.IsPlayer && item.Score < cap)
            {
                item.Score = BoardRandom.Range(item.Score, cap);
            }
        }

        _data.NotifyItemsChangeAndSort();
    }

    public void AssignUpdateTime(DateTime time) => _nextUpdateTime = time;

    /// <summary>The cap on the curve: the starting maximum at the period's start, rising fast, then flattening to the maximum at its end.</summary>
    public static int Cap(LeaderBoardData data, int startingMax, int max)
    {
        var p = (float)(data.CurrentTime - data.StartTime).Ticks / (data.EndTime - data.StartTime).Ticks;
        var x = 1f - p;
        var t = Math.Clamp(1f - x * x, 0f, 1f);
        return (int)MathF.Round(startingMax + (max - startingMax) * t);
    }

    private void OnScoreChanged()
    {
        if (_player.Score > _data.PlayerItem.Score)
        {
            _data.PlayerItem.Score = _player.Score;
            _data.NotifyItemsChangeAndSort();
        }
    }

    /// <summary>Periods missed while the game was closed are skipped: the new one starts from today.</summary>
    private void EndPeriod()
    {
        if (_data.GetPrevResult()?.Reward is { } unclaimed)
        {
            if (unclaimed.Type == LeaderBoardRewardType.GEMS)
            {
                _player.Gems += Math.Max(0, unclaimed.Data);
            }

            _data.ResetPrevResult();
        }

        _data.Complete();
        _data.SetupRewards();
        LeaderboardsDataManager.FillNew(_data);
        UpdateItems();
    }
}
