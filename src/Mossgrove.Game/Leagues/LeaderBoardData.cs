using Mossgrove.Game.Shared;

namespace Mossgrove.Game.Leagues;

/// <summary>
/// One daily or weekly board: the opponents and the player's row kept sorted, the period, the
/// prizes by place and the finished period's result awaiting its claim. Every re-sort saves it.
/// </summary>
public sealed class LeaderBoardData
{
    private static readonly LeaderBoardReward[] _dailyRewards = [LeaderBoardReward.Gems(125), LeaderBoardReward.Gems(50), LeaderBoardReward.Gems(20)];
    private static readonly LeaderBoardReward[] _weeklyRewards = [LeaderBoardReward.Gems(500), LeaderBoardReward.Gems(200), LeaderBoardReward.Gems(75)];

    private readonly Action<DataSaveTypes> _save;
    private readonly List<LeaderboardItem> _items = new();
    private LeaderboardResult? _prevResult;
    private int _playerPlace;
    private int _lastShownPlace = -1;

    public LeaderBoardData(LeaderBoardType type, Action<DataSaveTypes> save)
    {
        Type = type;
        _save = save;
        Rewards = type == LeaderBoardType.DAILY ? _dailyRewards : _weeklyRewards;
        PlayerItem = new LeaderboardItem(-1, LeaderboardItem.PLAYER_NAME, 0, true);
    }

    public event Action? OnItemsChange;

    public event Action? OnCompleted;

    /// <summary>The old and the new one-based place.</summary>
    public event Action<int, int>? OnPlayerPlaceChanged;

    public LeaderBoardType Type { get; }

    public IReadOnlyList<LeaderboardItem> Items => _items;

    /// <summary>Prize by zero-based place.</summary>
    public IReadOnlyList<LeaderBoardReward> Rewards { get; }

    public DateTime StartTime { get; private set; }

    public DateTime EndTime { get; private set; }

    public DateTime CurrentTime { get; set; }

    public LeaderboardItem PlayerItem { get; private set; }

    /// <summary>True from a fresh period until its first re-sort, which announces no place change.</summary>
    public bool Fresh { get; private set; }

    public int PlayerPlace => _playerPlace;

    public int LastShownPlace => _lastShownPlace;

    public void Configure(IReadOnlyList<LeaderboardItem> opponents, LeaderboardItem playerItem, DateTime start, bool fresh, int prevResultPlaceIndex)
    {
        _items.Clear();
        _items.AddRange(opponents);
        _items.Add(playerItem);
        PlayerItem = playerItem;
        StartTime = start;
        EndTime = start.AddDays(Type == LeaderBoardType.DAILY ? 1 : 7);
        Fresh = fresh;
        _lastShownPlace = -1;
        if (prevResultPlaceIndex >= 0)
        {
            _prevResult = new LeaderboardResult(prevResultPlaceIndex);
        }
    }

    /// <summary>The period's end: places 1 to 3 keep their result and prize; lower places record nothing.</summary>
    public void Complete()
    {
        var place = _items.IndexOf(PlayerItem);
        if (place >= 0 && place < Rewards.Count)
        {
            _prevResult = new LeaderboardResult(place) { Reward = Rewards[place] };
        }

        OnCompleted?.Invoke();
    }

    /// <summary>Binds the waiting result to its place's prize; a place without one clears the result.</summary>
    public void SetupRewards()
    {
        if (_prevResult == null)
        {
            return;
        }

        if (_prevResult.Place < Rewards.Count)
        {
            _prevResult.Reward = Rewards[_prevResult.Place];
        }
        else
        {
            _prevResult = null;
        }

        Save();
    }

    public void ResetPrevResult()
    {
        _prevResult = null;
        Save();
    }

    public void NotifyItemsChangeAndSort()
    {
        var wasFresh = Fresh;
        Fresh = false;
        SortItems();
        var oldPlace = _playerPlace;
        _playerPlace = _items.IndexOf(PlayerItem) + 1;
        OnItemsChange?.Invoke();
        if (_lastShownPlace < 0)
        {
            _lastShownPlace = _playerPlace;
        }

        if (!wasFresh)
        {
            OnPlayerPlaceChanged?.Invoke(oldPlace, _playerPlace);
        }

        Save();
    }

    public void Save() => _save(ResolveSaveType());

    public DataSaveTypes ResolveSaveType() => Type == LeaderBoardType.DAILY ? DataSaveTypes.LEADERBOARD_DAILY : DataSaveTypes.LEADERBOARD_WEEKLY;

    public int EvalPlayerPlace() => _items.IndexOf(PlayerItem) + 1;

    public int GetPlayerPlace() => _playerPlace;

    public bool IsPlayerPlaceImproved() => _playerPlace < _lastShownPlace;

    public void ResetLastShownPlace() => _lastShownPlace = _playerPlace;

    public bool HasPrevResult() => _prevResult != null;

    public LeaderboardResult? GetPrevResult() => _prevResult;

    public TimeSpan GetTimeLeft() => EndTime - CurrentTime;

    /// <summary>Insertion sort: stable, so rows with equal scores keep their order and the player's place does not flicker.</summary>
    private void SortItems()
    {
        for (var i = 1; i < _items.Count; i++)
        {
            var item = _items[i];
            var j = i - 1;
            while (j >= 0 && LeaderboardItem.Compare(_items[j], item) > 0)
            {
                _items[j + 1] = _items[j];
                j--;
            }

            _items[j + 1] = item;
        }
    }
}
