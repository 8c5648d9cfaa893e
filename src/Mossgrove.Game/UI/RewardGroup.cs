using System.Globalization;
using Mossgrove.Game.Core;
using Mossgrove.Game.Leagues;
using Mossgrove.Game.Shared;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI;

/// <summary>The finished period's prize over the board: gems with their amount (or a character) and the claim button.</summary>
public sealed class RewardGroup
{
    public RewardGroup(SceneObject root, SceneObject rewardCharacter, SceneObject rewardGems, Text rewardGemsAmount, Button claimButton)
    {
        Root = root;
        RewardCharacter = rewardCharacter;
        RewardGems = rewardGems;
        RewardGemsAmount = rewardGemsAmount;
        ClaimButton = claimButton;
    }

    public SceneObject Root { get; }

    public SceneObject RewardCharacter { get; }

    public SceneObject RewardGems { get; }

    public Text RewardGemsAmount { get; }

    public Button ClaimButton { get; }

    public void Show(LeaderBoardReward reward)
    {
        var gems = reward.Type == LeaderBoardRewardType.GEMS;
        ScreenElements.Show(RewardGems, gems);
        ScreenElements.Show(RewardCharacter, reward.Type == LeaderBoardRewardType.CHARACTER);
        RewardGemsAmount.Value = Util.Plus(reward.Data);
        ScreenElements.Show(Root, true);
    }

    public void Hide() => ScreenElements.Show(Root, false);
}
