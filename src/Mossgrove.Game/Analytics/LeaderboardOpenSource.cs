namespace Mossgrove.Game.Analytics;

/// <summary>Which screen the leaderboard was opened from.</summary>
public enum LeaderboardOpenSource
{
    VICTORY,
    HOME,
}
