/*
 * Starts the real game with a given minigame index and checks which controller component the dunk
 * manager ends up with; the index goes into the configuration while the rig is being built.
 */
using Mossgrove.Game.Minigames;
using Mossgrove.Game.Tests.Harness;
using Mossgrove.Game.Tests.UI;

namespace Mossgrove.Game.Tests.Minigames;

/// <summary>The minigame is chosen once from the tunables; an index outside the list falls back to the tap-green.</summary>
[Collection(GameSceneCollection.NAME)]
public class MinigameChoiceTests
{
    [Theory]
    [InlineData(0, typeof(TapDunkMinigameController))]
    [InlineData(1, typeof(TapGreenMinigameController))]
    [InlineData(2, typeof(TapGreenMinigameController))]
    [InlineData(-1, typeof(TapGreenMinigameController))]
    public void JumpDunkMinigame_PicksTheController(int minigame, Type expected)
    {
        using var rig = new ScreensGameRig(3, config => config.JumpDunkMinigame = minigame);
        var manager = rig.Game.SceneObject.GetComponent<JumpDunkManager>()!;

        Assert.IsType(expected, manager.MinigameController);
        // The choice must leave a single controller on the game object, not a second one beside
        // it.
        Assert.Single(rig.Game.SceneObject.Components, component => component is MinigameControllerBase);
    }
}
