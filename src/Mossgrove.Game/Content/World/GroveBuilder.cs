using System.Numerics;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Rendering;

namespace Mossgrove.Game.Content.World;

/// <summary>
/// Round toon trees scattered on the ground well away from the field, short of the skyline; the
/// strips along the path's two directions stay clear. They ring the field, and the view takes in a
/// few of them, so each slice of the ring joins its crowns into one mesh and its trunks into
/// another: the slices out of view are not drawn.
/// </summary>
public static class GroveBuilder
{
    public const string NAME = "Grove";

    private const int TREES = 70;
    private const float NEAR = 34f;
    private const float FAR = 60f;
    private const float PATH_CLEARANCE = 4f;
    private const int SLICES = 12;

    private static readonly Vector4 _leaves = new(0.3f, 0.72f, 0.36f, 1f);
    private static readonly Vector4 _trunk = new(0.55f, 0.36f, 0.22f, 1f);

    public static SceneObject Build(Scene scene, Transform parent)
    {
        var crowns = new MeshMerge[SLICES];
        var trunks = new MeshMerge[SLICES];
        for (var slice = 0; slice < SLICES; slice++)
        {
            crowns[slice] = new MeshMerge();
            trunks[slice] = new MeshMerge();
        }

        // The trees stand far off and small on screen: a coarse crown and trunk lose nothing there.
        var crown = MeshFactory.Sphere(1f, 10);
        var trunk = MeshFactory.Cylinder(0.25f, 1.6f, 6);
        for (var i = 0; i < TREES; i++)
        {
            var angle = 2f * MathF.PI * SceneryNoise.Value(0, i, 1);
            var distance = NEAR + (FAR - NEAR) * SceneryNoise.Value(0, i, 2);
            var foot = new Vector3(MathF.Cos(angle) * distance, FloorBuilder.GROUND_HEIGHT, MathF.Sin(angle) * distance);
            if (MathF.Abs(foot.Z) < PATH_CLEARANCE || MathF.Abs(foot.X) < PATH_CLEARANCE)
            {
                continue;
            }

            var size = 0.8f + 0.8f * SceneryNoise.Value(0, i, 3);
            var slice = (int)(angle / (2f * MathF.PI) * SLICES) % SLICES;
            trunks[slice].Add(trunk, foot + new Vector3(0f, 0.8f, 0f));
            crowns[slice].Add(WorldMeshes.Scaled(crown, new Vector3(size, size * 1.15f, size)), foot + new Vector3(0f, 1.4f + size, 0f));
        }

        var grove = WorldShapes.Empty(scene, NAME, parent, Vector3.Zero);
        var leaves = WorldShapes.Toon(_leaves, 0.03f, 0.3f);
        var bark = WorldShapes.Toon(_trunk, 0f, 0f);
        for (var slice = 0; slice < SLICES; slice++)
        {
            if (crowns[slice].VertexCount > 0)
            {
                var crownsOfSlice = WorldShapes.Shape(scene, "Crowns", grove.Transform, crowns[slice].Build(), leaves, Vector3.Zero, Vector3.One);
                WorldShapes.Shape(scene, "Trunks", crownsOfSlice.Transform, trunks[slice].Build(), bark, Vector3.Zero, Vector3.One);
            }
        }

        return grove;
    }
}
