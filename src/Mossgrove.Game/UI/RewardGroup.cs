/*
 * Presents a finished period's prize and hides it again. Show chooses the gems or the character by
 * the reward's type, fills that part and reveals the root last, so the root is never switched on
 * with the previous prize in it. No listener is added to the claim button here; its owner has to
 * wire it.
 */
using Mossgrove.Game.Leagues;
using Mossgrove.Game.Shared;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Services;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI;

/// <summary>The finished period's prize over the board: gems with their amount, or the character won, and the claim button.</summary>
public sealed class RewardGroup
{
    private readonly CharacterPictures _pictures;

    public RewardGroup(SceneObject root, SceneObject rewardCharacter, ModelImage rewardCharacterPicture, SceneObject rewardGems, Text rewardGemsAmount, Button claimButton, CharacterPictures pictures)
    {
        Root = root;
        RewardCharacter = rewardCharacter;
        RewardCharacterPicture = rewardCharacterPicture;
        RewardGems = rewardGems;
        RewardGemsAmount = rewardGemsAmount;
        ClaimButton = claimButton;
        _pictures = pictures;
    }

    public SceneObject Root { get; }

    public SceneObject RewardCharacter { get; }

    public ModelImage RewardCharacterPicture { get; }

    public SceneObject RewardGems { get; }

    public Text RewardGemsAmount { get; }

    public Button ClaimButton { get; }

    /// <param name="reward">for a character prize, <see cref="LeaderBoardReward.Data"/> is the character's id</param>
    public void Show(LeaderBoardReward reward)
    {
        var gems = reward.Type == LeaderBoardRewardType.GEMS;
        var character = reward.Type == LeaderBoardRewardType.CHARACTER;
        ScreenElements.Show(RewardGems, gems);
        ScreenElements.Show(RewardCharacter, character);
        // This runs for both types: for a character the text receives the id, but it belongs to
        // the gems part, which was hidden just above.
        RewardGemsAmount.Value = Util.Plus(reward.Data);
        if (character)
        {
            ShowCharacter(reward.Data);
        }

        ScreenElements.Show(Root, true);
    }

    public void Hide() => ScreenElements.Show(Root, false);

    private void ShowCharacter(int id)
    {
        // A cast from int to an enum accepts any number, so an undefined id has to be caught
        // before a picture is requested. Clearing the request drops the one left by an earlier
        // prize.
        if (!Enum.IsDefined((CharacterType)id))
        {
            Log.Error($"No sprite for character reward {id}");
            RewardCharacterPicture.Request = null;
            return;
        }

        RewardCharacterPicture.Request = _pictures.Request((CharacterType)id);
    }
}
