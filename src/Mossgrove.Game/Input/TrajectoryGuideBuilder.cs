/*
 * Creates the object tree that TrajectoryController takes apart: a dot container as the first
 * child of the root and a silhouette container under the name the controller searches for. Build
 * gives all beads one mesh and each group one material, and AddBead sets only their scale, leaving
 * placement to the controller.
 */
using System.Numerics;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Rendering;

namespace Mossgrove.Game.Input;

/// <summary>
/// Builds an aim guide's objects: a row of soft white dots that shrink along the path, and a
/// ring of small markers that outlines the ball where the path leaves off.
/// </summary>
public static class TrajectoryGuideBuilder
{
    public const int DEFAULT_DOT_COUNT = 15;
    public const int DEFAULT_MARKER_COUNT = 12;
    public const float FIRST_DOT_SIZE = 0.16f;
    public const float LAST_DOT_SIZE = 0.07f;
    public const float MARKER_SIZE = 0.09f;

    private const int SEGMENTS = 12;

    public static SceneObject Build(Scene scene, string name, Transform? parent = null, int dotCount = DEFAULT_DOT_COUNT, int markerCount = DEFAULT_MARKER_COUNT)
    {
        var root = scene.CreateObject(name, parent);
        var unitSphere = MeshFactory.Sphere(0.5f, SEGMENTS);
        // Created before the silhouette because the controller treats the root's first child as
        // the dot container.
        var dots = scene.CreateObject("Dots", root.Transform);
        var dotLook = Look(0.92f);
        for (var i = 0; i < dotCount; i++)
        {
            // Runs from 0 at the first dot to 1 at the last, so dot 7 of 15 is at 0.5 and gets
            // size 0.115. A single dot would divide zero by zero, so it is given 0 and the full
            // first size.
            var along = dotCount > 1 ? i / (float)(dotCount - 1) : 0f;
            AddBead(scene, $"Dot{i}", dots.Transform, unitSphere, dotLook, FIRST_DOT_SIZE + (LAST_DOT_SIZE - FIRST_DOT_SIZE) * along);
        }

        var silhouette = scene.CreateObject(TrajectoryController.BALL_SILHOUETTE, root.Transform);
        var markerLook = Look(0.7f);
        for (var m = 0; m < markerCount; m++)
        {
            AddBead(scene, $"Marker{m}", silhouette.Transform, unitSphere, markerLook, MARKER_SIZE);
        }

        return root;
    }

    private static Material Look(float alpha) =>
        new(new Vector4(1f, 1f, 1f, alpha)) { Transparent = true, RimStrength = 0.6f, ToonSoftness = 0.5f };

    private static void AddBead(Scene scene, string name, Transform parent, MeshData mesh, Material material, float size)
    {
        var bead = scene.CreateObject(name, parent);
        bead.Transform.LocalScale = new Vector3(size);
        var renderer = bead.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
    }
}
