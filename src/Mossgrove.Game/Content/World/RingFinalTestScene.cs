using System.Numerics;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Physics;

namespace Mossgrove.Game.Content.World;

/// <summary>The ring assembly in the last field's look, board materials swapped, its glass just shattered.</summary>
public sealed class RingFinalTestScene : ITestScene
{
    public string Name => "ring-final";

    public void Build(Scene scene)
    {
        scene.AddSystem(new PhysicsWorld());
        var rig = CameraRigBuilder.Build(scene);
        rig.Camera.Transform.Position = new Vector3(2.6f, 3.9f, -6.2f);
        rig.Camera.Transform.LookAt(new Vector3(4.1f, 3.9f, 0f));
        rig.Camera.FieldOfView = 40f;
        var land = LandBuilder.Build(scene, null, "RingLand");
        land.Transform.LocalPosition = new Vector3(PathPartBuilder.SPACING, 0f, 0f);
        land.Transform.Find("PlatformNumber")!.SceneObject.GetComponent<SegmentLabel>()!.Text = "1";
        var ring = RingAssemblyBuilder.Build(scene, land.Transform);
        FloorBuilder.Build(scene);
        SkylineBuilder.Build(scene);
        var slots = ring.Transform.Find("board/Model/Normal")!.SceneObject.GetComponent<MaterialSlots>()!;
        slots.SetMaterials(new[] { slots.GetMaterial(1)!, slots.GetMaterial(0)! });
        ring.GetComponent<BasketView>()!.DestroyGlass();
        ring.Transform.Find("board/kolco/RingEffects/RingEffect3")!.SceneObject.SetActive(true);
    }
}
