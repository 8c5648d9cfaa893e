/*
 * Sets up what a test scene needs before any model is added: a camera aimed at a point, one
 * directional light with a bluish ambient, and a floor with a ring drawn on it. Build returns the
 * camera so that the caller can adjust it further.
 */
using System.Numerics;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Rendering;

namespace Mossgrove.Game.Content.Characters;

/// <summary>The camera, sun and a round court floor that the character and ball test scenes stand on.</summary>
public static class ShowcaseStage
{
    public static Camera Build(Scene scene, Vector3 cameraPosition, Vector3 lookAt, float fieldOfView = 42f)
    {
        var cameraObject = scene.CreateObject("Main Camera");
        cameraObject.Transform.LocalPosition = cameraPosition;
        // The position is set first, because the direction to the target depends on it.
        cameraObject.Transform.LookAt(lookAt);
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = fieldOfView;
        camera.BackgroundColor = ToonColor.FromHex(0xBFE6FF);
        camera.SkyTopColor = ToonColor.FromHex(0x5FA8F0);

        var sun = scene.CreateObject("Sun");
        sun.Transform.LocalEulerAngles = new Vector3(48f, 150f, 0f);
        var light = sun.AddComponent<DirectionalLight>();
        light.Color = new Vector3(1f, 0.97f, 0.92f);
        light.Ambient = new Vector3(0.24f, 0.24f, 0.3f);

        // Lowering the 0.1 thick slab by half its thickness puts its top at y = 0.
        var floor = ModelParts.Add(scene, "Floor", scene.CreateObject("Stage").Transform, ModelParts.Disc, ModelParts.Toon(ToonColor.FromHex(0xE9A867), 0f), new Vector3(0f, -0.05f, 0f), new Vector3(9f, 0.1f, 9f));
        // Parented to the stage, not the floor, whose (9, 0.1, 9) scale would distort the ring. It
        // is raised by 0.005 to show above the floor.
        ModelParts.Add(scene, "Circle", floor.Transform.Parent!, ModelParts.Torus(0.02f), ModelParts.Toon(ToonColor.FromHex(0xFFFFFF), 0f), new Vector3(0f, 0.005f, 0f), new Vector3(1.6f, 0.2f, 1.6f));
        return camera;
    }
}
