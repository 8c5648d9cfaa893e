namespace Mossgrove.Game.Shared;

/// <summary>The simulated leaderboards. Values are stored; never renumber.</summary>
public enum LeaderBoardType
{
    DAILY = 0,
    WEEKLY = 1,
}
