using System.Numerics;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Physics;
using Mossgrove.Platform.Rendering;

namespace Mossgrove.Game.Content.World;

/// <summary>The setting the world's test scenes share: physics and the camera rig aimed at a point, the ring close up on its platform, and the floor and skyline around.</summary>
public static class WorldStage
{
    private const float RING_FIELD_OF_VIEW = 40f;

    private static readonly Vector3 _ringCameraPosition = new(2.6f, 3.9f, -6.2f);
    private static readonly Vector3 _ringLookAt = new(4.1f, 3.9f, 0f);

    public static Camera Open(Scene scene, Vector3 cameraPosition, Vector3 lookAt)
    {
        scene.AddSystem(new PhysicsWorld());
        var rig = CameraRigBuilder.Build(scene);
        rig.Camera.Transform.Position = cameraPosition;
        rig.Camera.Transform.LookAt(lookAt);
        return rig.Camera;
    }

    /// <summary>Opens the stage framing the ring assembly of the next platform.</summary>
    public static void OpenOnRing(Scene scene) =>
        Open(scene, _ringCameraPosition, _ringLookAt).FieldOfView = RING_FIELD_OF_VIEW;

    /// <summary>The ring assembly on "RingLand", one path step along, its platform labelled <paramref name="platformNumber"/>.</summary>
    public static SceneObject RingOnLand(Scene scene, string platformNumber)
    {
        var land = LandBuilder.Build(scene, null, "RingLand");
        land.Transform.LocalPosition = new Vector3(PathPartBuilder.SPACING, 0f, 0f);
        land.Transform.Find("PlatformNumber")!.SceneObject.GetComponent<SegmentLabel>()!.Text = platformNumber;
        return RingAssemblyBuilder.Build(scene, land.Transform);
    }

    public static void Surround(Scene scene)
    {
        FloorBuilder.Build(scene);
        SkylineBuilder.Build(scene);
    }
}
