using System.Numerics;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Physics;

namespace Mossgrove.Game.Content.World;

/// <summary>The ring assembly on its platform, close up, with a ball swishing through it again and again.</summary>
public sealed class RingTestScene : ITestScene
{
    public string Name => "ring";

    public void Build(Scene scene)
    {
        scene.AddSystem(new PhysicsWorld());
        var rig = CameraRigBuilder.Build(scene);
        rig.Camera.Transform.Position = new Vector3(2.6f, 3.9f, -6.2f);
        rig.Camera.Transform.LookAt(new Vector3(4.1f, 3.9f, 0f));
        rig.Camera.FieldOfView = 40f;
        LandBuilder.Build(scene, null, "PlayerLand");
        var land = LandBuilder.Build(scene, null, "RingLand");
        land.Transform.LocalPosition = new Vector3(PathPartBuilder.SPACING, 0f, 0f);
        land.Transform.Find("PlatformNumber")!.SceneObject.GetComponent<SegmentLabel>()!.Text = "3";
        var ring = RingAssemblyBuilder.Build(scene, land.Transform);
        FloorBuilder.Build(scene);
        SkylineBuilder.Build(scene);
        var ball = BallBuilder.Build(scene);
        BallModelBuilder.Build(scene, ball.Transform.Find(BallBuilder.MODELS_HOLDER)!);
        var start = new Vector3(0.5f, 2.44f, 0f);
        ball.Transform.Position = start;
        ball.AddComponent<PracticeThrower>().ThrowFrom = start;
        ring.Transform.Find("board/kolco/Net")!.SceneObject.GetComponent<NetSway>()!.Ball = ball.Transform;
        ring.Transform.Find("board/kolco/RingEffects/RingEffect1")!.SceneObject.SetActive(true);
    }
}
