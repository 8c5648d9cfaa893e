/*
 * Builds a sphere and hangs three copies of one ring mesh on it, each in a different plane. The
 * rings are children of the sphere, so they take its scale and move with it.
 */
using System.Numerics;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Rendering;

namespace Mossgrove.Game.Content.World;

/// <summary>The plain orange basketball with its dark seams, sized to the physical ball.</summary>
public static class BallModelBuilder
{
    /// <summary>
    /// The ring's 0.5 is in the sphere's unscaled units: times the model's scale of 2 × 0.22 = 0.44
    /// it gives 0.22, the physical radius, so the seams lie on the surface.
    /// </summary>
    private static readonly MeshData _seam = MeshFactory.Torus(0.5f, 0.014f, 48, 6);

    public static SceneObject Build(Scene scene, Transform parent)
    {
        var material = WorldShapes.Toon(WorldPalette.Ball, 0.012f, 0.45f);
        material.ToonSoftness = 0.03f;
        var model = WorldShapes.Shape(scene, "BallModel", parent, WorldMeshes.Sphere, material, Vector3.Zero, new Vector3(2f * BallBuilder.RADIUS));
        var seam = WorldShapes.Toon(WorldPalette.Seam, 0f, 0f);
        WorldShapes.Shape(scene, "SeamEquator", model.Transform, _seam, seam, Vector3.Zero, Vector3.One);
        WorldShapes.Shape(scene, "SeamMeridian", model.Transform, _seam, seam, Vector3.Zero, Vector3.One).Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        WorldShapes.Shape(scene, "SeamSide", model.Transform, _seam, seam, Vector3.Zero, Vector3.One).Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        return model;
    }
}
