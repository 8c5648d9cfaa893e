/*
 * Plays a whole level without a display and checks that the reward is on disk before the gem
 * animation has finished. The callback passed to PlayLevel notes the gem balance until the win
 * screen is tapped, and the saved balance must exceed it by the reward.
 */
using Mossgrove.Game.Autoplay;
using Mossgrove.Game.Data;
using Mossgrove.Game.Settings;
using Mossgrove.Game.Tests.Data;
using Mossgrove.Game.Tests.Harness;
using Mossgrove.Game.UI;
using Mossgrove.Platform.Storage;

namespace Mossgrove.Game.Tests.Autoplay;

[Collection(GameSceneCollection.NAME)]
public class WinScreenRewardTests
{
    [Fact]
    public void WonLevel_InTheHeadlessRun_SavesItsRewardToDisk_WhileItsGemsAreStillFlying()
    {
        // The using declarations are disposed in reverse order, so the player and edges go before
        // the directory they use.
        using var directory = new TempDataDirectory();
        using var edges = new TestEdges(directory.Path);
        using var player = new LevelPlayer(PreferenceStore.Open(directory.Path), edges, 0, new RemoteGameConfig { UseLeagueLeaderboard = false });
        var gemsBeforeReward = -1;

        var result = player.PlayLevel(() =>
        {
            if (player.Game.WinScreenTaps == 0)
            {
                gemsBeforeReward = player.Game.Player.Gems;
            }
        });

        Assert.True(result.Won, result.ToString());
        Assert.Equal(1, player.Game.WinScreenTaps);
        var reward = ((UIManager)player.Game.Game.Screens).LevelPassedPanel.RewardAmount;
        Assert.True(reward > 0);
        Assert.Equal(reward, player.Game.Scene.FindComponent<GemsAnimator>()!.GemsInAir);
        // A second store is opened on the same directory, so the balance is read back from there
        // and not from the player's own objects.
        var saved = new GameData(PreferenceStore.Open(directory.Path)).GetGems();
        Assert.True(saved == gemsBeforeReward + reward, $"saved {saved} gems, {gemsBeforeReward} before the reward of {reward}");
    }
}
