using Mossgrove.Game.Shared;

namespace Mossgrove.Game.Leagues;

/// <summary>A prize for a place; <see cref="Data"/> is the gem amount of a gems prize.</summary>
public sealed record LeaderBoardReward(LeaderBoardRewardType Type, int Data)
{
    public static LeaderBoardReward Gems(int amount) => new(LeaderBoardRewardType.GEMS, amount);
}
