namespace Mossgrove.Game.Leagues;

/// <summary>A finished period's standing awaiting its claim: the zero-based place and its prize once bound.</summary>
public sealed class LeaderboardResult
{
    public LeaderboardResult(int place) => Place = place;

    public int Place { get; }

    public LeaderBoardReward? Reward { get; set; }
}
