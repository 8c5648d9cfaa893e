namespace Mossgrove.Game.Data;

/// <summary>
/// The owner of the daily and weekly leaderboard records. <see cref="DataManager"/> creates it
/// beside the ball and league managers, loads it after them and routes the two leaderboard save
/// types to it.
/// </summary>
public interface ILeaderboardsDataManager
{
    void Load();

    void SaveDaily();

    void SaveWeekly();
}
