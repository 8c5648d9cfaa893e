namespace Mossgrove.Game.UI;

/// <summary>Where the player opened the leaderboard from, as the reports name it.</summary>
public enum LeaderboardOpenSource
{
    HOME,
    VICTORY,
}
