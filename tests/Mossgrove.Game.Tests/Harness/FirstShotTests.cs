/*
 * Plays one clean shot from throw to landing and checks that score, character, camera and path
 * agree afterwards. PlaySwish returns when the ball is reset; WaitUntilReady then lets the jump
 * and the camera movement finish, without which the positions would be read too early.
 */
using Mossgrove.Game.Core;

namespace Mossgrove.Game.Tests.Harness;

[Collection(GameSceneCollection.NAME)]
public class FirstShotTests
{
    [Fact]
    public void Swish_OnTheFirstFieldOfLevelZero_ScoresAndMovesTheCharacterToFieldOne()
    {
        using var game = GameHarness.Start();

        game.PlaySwish();
        game.WaitUntilReady();

        Assert.Equal(1, game.Player.CurrentField);
        Assert.Equal(2, game.Player.Score);
        var land = game.Game.GetLands()[0].Transform.Position;
        var player = game.Objects.Player.Transform.Position;
        Assert.True(System.Numerics.Vector3.Distance(land, player) < 0.01f, $"player at {player}, land at {land}");
        var camera = game.Objects.References.Camera;
        Assert.False(camera.isMoving);
        Assert.True(CameraMovement.IsNear(camera.Transform.Position, camera.shotStatePosition!.Position));
        var partOne = game.Game.GetPathBuilder().GetComponentFromLevelIndex(1)!.GetPosition();
        // Compares only X and Z, so a difference in height between player and part doesn't matter.
        Assert.True(System.Numerics.Vector2.Distance(new(partOne.X, partOne.Z), new(player.X, player.Z)) < 0.01f, $"player at {player}, part 1 at {partOne}");
    }
}
