using System.Numerics;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Rendering;

namespace Mossgrove.Game.Content.World;

/// <summary>
/// The camera rig: "LookPoint" stands on the player's path part and carries
/// "ShotStatePosition", the point the camera glides to, behind the player and off to the side
/// of the field's plane; "Main Camera" frames the field from there; "Sun" lights the world.
/// </summary>
public static class CameraRigBuilder
{
    public static readonly Vector3 ShotStateOffset = new(-2.7f, 5.6f, -15f);

    public const float FIELD_OF_VIEW = 36f;

    /// <summary>The point the camera looks at, from the look point: 2.3 towards the ring and 1.5 up.</summary>
    public static readonly Vector3 LookOffset = new(2.3f, 1.5f, 0f);

    public static CameraRig Build(Scene scene)
    {
        var lookPoint = WorldShapes.Empty(scene, "LookPoint", null, Vector3.Zero);
        var shotState = WorldShapes.Empty(scene, "ShotStatePosition", lookPoint.Transform, ShotStateOffset);
        var cameraObject = WorldShapes.Empty(scene, "Main Camera", null, ShotStateOffset);
        cameraObject.Transform.LookAt(LookOffset);
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = FIELD_OF_VIEW;
        camera.FarClip = 400f;
        camera.BackgroundColor = WorldPalette.SkyHorizon;
        camera.SkyTopColor = WorldPalette.SkyTop;

        var sunObject = WorldShapes.Empty(scene, "Sun", null, Vector3.Zero);
        sunObject.Transform.LocalEulerAngles = new Vector3(48f, 35f, 0f);
        var sun = sunObject.AddComponent<DirectionalLight>();
        sun.Color = new Vector3(1f, 0.97f, 0.9f);
        sun.Ambient = new Vector3(0.24f, 0.24f, 0.3f);
        return new CameraRig(lookPoint, shotState.Transform, camera, sun);
    }
}
