/*
 * Sets up everything around a figure except the figure itself: Build adds the physics world, aims
 * a camera, lights the scene and lays a ground slab, and the caller then puts its obstacle into
 * the same scene.
 */
using System.Numerics;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Physics;
using Mossgrove.Platform.Rendering;

namespace Mossgrove.Game.Content.Obstacles;

/// <summary>The setting of an obstacle test scene: physics, a camera over the player's shoulder, sun and ground.</summary>
public static class ObstacleStage
{
    public static void Build(Scene scene, Vector3 cameraPosition, Vector3 lookAt)
    {
        scene.AddSystem(new PhysicsWorld());
        var cameraObject = scene.CreateObject("Main Camera");
        cameraObject.Transform.LocalPosition = cameraPosition;
        // LookAt turns the camera from where it stands, so the position has to be set first.
        cameraObject.Transform.LookAt(lookAt);
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 55f;
        camera.SkyTopColor = new Vector4(0.33f, 0.6f, 0.95f, 1f);
        camera.BackgroundColor = new Vector4(0.78f, 0.9f, 1f, 1f);

        var sun = scene.CreateObject("Sun");
        sun.Transform.LocalEulerAngles = new Vector3(50f, 30f, 0f);
        sun.AddComponent<DirectionalLight>().Ambient = new Vector3(0.35f, 0.35f, 0.42f);

        // The slab is 0.2 thick and centred at -0.1, so its top lies at height 0; Drawn gives it
        // no collider.
        ObstacleParts.Drawn(scene, "Ground", scene.CreateObject("Stage").Transform, new Vector3(1.5f, -0.1f, 0f),
            MeshFactory.RoundedBox(new Vector3(9f, 0.2f, 6f), 0.08f), ObstaclePalette.Body(new Vector4(0.55f, 0.8f, 0.45f, 1f)));
    }
}
