/*
 * Poses the world that WorldBuilder makes as a fixed still: it spaces out the path parts, hangs
 * the ring on the middle land, labels the platforms and sets the ball. WorldBuilder has to run
 * first, since the later steps look up its objects by name and index.
 */
using System.Numerics;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Physics;

namespace Mossgrove.Game.Content.World;

/// <summary>The whole world as the first field of a level shows it: lands on the path, the ring, the skyline and sky, from the game's camera.</summary>
public sealed class WorldTestScene : ITestScene
{
    public string Name => "world";

    public void Build(Scene scene)
    {
        scene.AddSystem(new PhysicsWorld());
        var world = WorldBuilder.Build(scene, 6);
        var path = world.PathHolder.Transform;
        for (var i = 0; i < path.ChildCount; i++)
        {
            var part = path.GetChild(i);
            part.Position = new Vector3(i * PathPartBuilder.SPACING, 0f, 0f);
            // Parts 0 to 2 share their X with the three lands, so their base panels are off;
            // panels show from part 3 on.
            part.Find("BasePanel")!.SceneObject.SetActive(i > 2);
        }

        path.GetChild(path.ChildCount - 1).Find("Gem")!.SceneObject.SetActive(true);
        world.RingBase.Transform.SetParent(world.Lands[1].Transform, false);
        // Keeps the X that WorldBuilder gave this land and lowers it by 2.4 units.
        world.Lands[2].Transform.LocalPosition = new Vector3(2f * PathPartBuilder.SPACING, -2.4f, 0f);
        world.Lands[0].Transform.Find("PlatformNumber")!.SceneObject.GetComponent<SegmentLabel>()!.Text = string.Empty;
        world.Lands[1].Transform.Find("PlatformNumber")!.SceneObject.GetComponent<SegmentLabel>()!.Text = "5";
        world.Ball.Transform.Position = new Vector3(0.5f, 2.44f, 0f);
        BallModelBuilder.Build(scene, world.Ball.Transform.Find(BallBuilder.MODELS_HOLDER)!);
        world.Floor.GetComponent<GroundFollower>()!.Target = world.Lands[0].Transform;
    }
}
