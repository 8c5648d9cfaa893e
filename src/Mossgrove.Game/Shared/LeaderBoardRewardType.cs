namespace Mossgrove.Game.Shared;

/// <summary>What a leaderboard place pays. Values are stored; never renumber.</summary>
public enum LeaderBoardRewardType
{
    GEMS = 0,
    CHARACTER = 1,
    BALL = 2,
}
