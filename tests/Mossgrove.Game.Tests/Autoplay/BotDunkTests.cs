using Mossgrove.Game.Minigames;
using Mossgrove.Game.Tests.Harness;
using Mossgrove.Game.Tests.Minigames;

namespace Mossgrove.Game.Tests.Autoplay;

/// <summary>On a dunk field the bot's throw only starts the leap, so it need not find one that scores.</summary>
[Collection(GameSceneCollection.NAME)]
public class BotDunkTests
{
    private const int LEVEL = 3;

    /// <summary>The girl's and the stick man's ring spots are raised, often beyond any throw that scores.</summary>
    [Theory]
    [InlineData(6)]
    [InlineData(8)]
    public void OnTheDunkField_TheBotLeapsAtOnce_WithoutABlindThrow(int character)
    {
        using var dunk = new DunkRig(LEVEL, JumpDunkManager.MINIGAME_TAP_DUNK, character);
        dunk.Bot.Enabled = true;

        Assert.True(dunk.RunUntil(() => dunk.Manager.IsPlaying, 5f), "the bot never leapt");
        Assert.Equal(0, dunk.Bot.BlindShots);
        Assert.True(dunk.RunUntil(() => dunk.Rig.Player.CurrentLevel == LEVEL + 1, 15f), "the bot's dunk never won the level");
    }
}
