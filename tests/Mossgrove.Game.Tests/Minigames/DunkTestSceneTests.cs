/*
 * Runs the named dunk test scenes without a window and checks the state in which each one freezes.
 * The test builds the scene from the catalog and steps it at 60 frames per second until its
 * director reports Frozen, then inspects the dunk manager and its popup. Dispose resets the
 * process-wide statics that a game scene leaves behind.
 */
using Mossgrove.Game.Content;
using Mossgrove.Game.Content.World;
using Mossgrove.Game.Core;
using Mossgrove.Game.Minigames;
using Mossgrove.Game.Minigames.TestScenes;
using Mossgrove.Game.Tests.Harness;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Services;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.Tests.Minigames;

/// <summary>Each dunk test scene, run headless, comes to rest at its moment.</summary>
[Collection(GameSceneCollection.NAME)]
public sealed class DunkTestSceneTests : IDisposable
{
    /// <summary>
    /// This is 14400 frames, or 240 seconds at 60 frames per second, so a scene that never freezes
    /// fails instead of hanging the run.
    /// </summary>
    private const int MAX_FRAMES = 60 * 240;

    [Theory]
    [InlineData("dunk-leap")]
    [InlineData("dunk-tap-green")]
    [InlineData("dunk-slow-tap-dunk")]
    [InlineData("dunk-shattered-board")]
    public void DunkScene_StopsAtItsMoment(string name)
    {
        var testScene = (DunkTestScene)TestSceneCatalog.Find(name)!;
        var scene = new Scene();
        scene.AddSystem(new UiInputSystem(scene));
        testScene.Build(scene);
        var director = testScene.Director!;
        for (var frame = 0; frame < MAX_FRAMES && !director.Frozen; frame++)
        {
            scene.Step(1f / 60f);
        }

        Assert.True(director.Frozen, $"{name} never reached its moment");
        var dunk = scene.FindComponent<JumpDunkManager>()!;
        var green = dunk.Popup.TapGreenView;
        switch (name)
        {
            // The dunk has begun but the arrow must not be moving yet, which tells this moment
            // from the next case.
            case "dunk-leap":
                Assert.True(dunk.IsPlaying);
                Assert.False(green.IsArrowMoving);
                break;
            case "dunk-tap-green":
                Assert.True(dunk.Popup.IsShown && green.IsArrowMoving && green.MinigameStep == 1);
                break;
            case "dunk-slow-tap-dunk":
                Assert.True(dunk.Popup.IsShown && dunk.Popup.CurrentMinigameView is TapDunkMinigameView);
                // The range shows a dunk that is slowed down but not stopped.
                Assert.InRange(dunk.MinigameController.AnimationSpeed, 0.1f, 0.25f);
                break;
            // For the shattered board the dunk is already over, and the basket must hold the
            // instance it created.
            default:
                Assert.False(dunk.IsPlaying);
                Assert.NotNull(scene.FindComponent<BasketView>()!.LastInstance);
                break;
        }

        // The game object is destroyed here, before Dispose resets the statics.
        scene.Destroy(scene.FindComponent<GameManager>()!.SceneObject);
    }

    public void Dispose() => ProcessStatics.ResetAll();
}
