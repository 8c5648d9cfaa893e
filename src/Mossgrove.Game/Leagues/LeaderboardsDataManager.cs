using System.Globalization;
using Mossgrove.Game.Data;
using Mossgrove.Game.Shared;
using Mossgrove.Platform.Services;
using Mossgrove.Platform.Time;

namespace Mossgrove.Game.Leagues;

/// <summary>
/// Loads, saves and starts the daily and weekly boards. A board without a readable record starts
/// a fresh period; a saved one comes back with its standings, its start and its unclaimed place.
/// </summary>
public sealed class LeaderboardsDataManager
{
    private readonly GameData _gameData;
    private readonly SaveLeaderboardData _dailyRecord = new();
    private readonly SaveLeaderboardData _weeklyRecord = new();

    public LeaderboardsDataManager(Player player, GameData gameData)
    {
        _gameData = gameData;
        Data = new LeaderboardsData(
            new LeaderBoardData(LeaderBoardType.DAILY, type => player.DataManager?.SaveData(type)),
            new LeaderBoardData(LeaderBoardType.WEEKLY, type => player.DataManager?.SaveData(type)));
        player.LeaderboardsData = Data;
    }

    public LeaderboardsData Data { get; }

    public void Load()
    {
        Load(Data.DailyLeaderBoard, _gameData.GetLeaderboardDaily());
        Load(Data.WeeklyLeaderBoard, _gameData.GetLeaderboardWeekly());
    }

    public void SaveDaily() => _gameData.SetLeaderboardDaily(Fill(_dailyRecord, Data.DailyLeaderBoard));

    public void SaveWeekly() => _gameData.SetLeaderboardWeekly(Fill(_weeklyRecord, Data.WeeklyLeaderBoard));

    /// <summary>A new period from today (UTC): fresh opponents at 0 and the player at 0.</summary>
    public static void FillNew(LeaderBoardData data)
    {
        var today = WallClock.UtcNow.UtcDateTime.Date;
        var start = data.Type == LeaderBoardType.DAILY ? today : StartOfWeek(DayOfWeek.Thursday, today);
        data.Configure(LeaderboardProducer.ProduceOpponents(), ProducePlayerItem(0), DateTime.SpecifyKind(start, DateTimeKind.Utc), true, -1);
    }

    public static LeaderboardItem ProducePlayerItem(int score) => new(-1, LeaderboardItem.PLAYER_NAME, score, true);

    /// <summary>The most recent <paramref name="day"/>, today included, at 00:00.</summary>
    public static DateTime StartOfWeek(DayOfWeek day, DateTime today) =>
        today.Date.AddDays(-(((int)today.DayOfWeek - (int)day + 7) % 7));

    private static void Load(LeaderBoardData data, SaveLeaderboardData? record)
    {
        if (record == null || !TryDecodeStart(record.StartTime, out var start))
        {
            if (record != null)
            {
                Log.Warning($"Leaderboard {data.Type} has an unreadable start \"{record.StartTime}\"; a new period starts");
            }

            FillNew(data);
            return;
        }

        var opponents = new List<LeaderboardItem>(record.Items.Count);
        foreach (var item in record.Items)
        {
            opponents.Add(new LeaderboardItem(item.Flag, item.Name ?? "", item.Score, false));
        }

        data.Configure(opponents, ProducePlayerItem(Math.Max(0, record.PlayerScore)), start, false, record.PrevResultPlaceIndex);
    }

    private static bool TryDecodeStart(string? text, out DateTime start)
    {
        start = default;
        if (!long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var binary))
        {
            return false;
        }

        try
        {
            var decoded = DateTime.FromBinary(binary);
            start = decoded.Kind == DateTimeKind.Utc ? decoded : DateTime.SpecifyKind(decoded.ToUniversalTime(), DateTimeKind.Utc);
            return true;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    /// <summary>A board saves on every score, so its one record is refilled rather than built anew.</summary>
    private static SaveLeaderboardData Fill(SaveLeaderboardData record, LeaderBoardData data)
    {
        record.PlayerScore = data.PlayerItem.Score;
        record.PrevResultPlaceIndex = data.GetPrevResult()?.Place ?? -1;
        var start = data.StartTime.ToBinary();
        // The text changes once a period; reading it back costs nothing, making it anew a string.
        if (!long.TryParse(record.StartTime, NumberStyles.Integer, CultureInfo.InvariantCulture, out var written) || written != start)
        {
            record.StartTime = start.ToString(CultureInfo.InvariantCulture);
        }

        var items = data.Items;
        var opponents = 0;
        for (var i = 0; i < items.Count; i++)
        {
            opponents += items[i].IsPlayer ? 0 : 1;
        }

        RecordEntries.Fit(record.Items, opponents);
        var row = 0;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (!item.IsPlayer)
            {
                var entry = record.Items[row++];
                entry.Flag = item.Flag;
                entry.Name = item.Name;
                entry.Score = item.Score;
            }
        }

        return record;
    }
}
