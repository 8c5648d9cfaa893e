using System.Numerics;
using Mossgrove.Game.Core;
using Mossgrove.Game.Shared;
using Mossgrove.Platform.Physics;

namespace Mossgrove.Game.Tests.Harness;

[Collection(GameSceneCollection.NAME)]
public class GroundTests
{
    /// <summary>A long session walks the path hundreds of metres on; a ball thrown there once fell for ever past the ground's edge.</summary>
    [Fact]
    public void Ground_CatchesABall_FarAlongThePath()
    {
        using var game = GameHarness.Start();
        var far = new Vector3(650f, 0f, -420f);
        game.Objects.References.Player.Transform.Position = far;
        game.Step(3);

        var physics = game.Scene.GetSystem<PhysicsWorld>()!;
        // Beside the character, where a missed throw comes down.
        Assert.True(physics.Raycast(far + new Vector3(6f, 20f, 2f), -Vector3.UnitY, 100f, ~0, out var hit));
        Assert.True(hit.Collider.Tag == SceneTags.GAMEOVER_ZONE, $"{hit.Collider.SceneObject.Name} ({hit.Collider.Tag}) at {hit.Point}");
    }
}
