using System.Numerics;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Rendering;

namespace Mossgrove.Game.Content.World;

/// <summary>
/// The defenders' platform: a block drawn by its own renderer, its "TopLandPanel" and four
/// corner posts. The block hangs below the origin, the middle of its top, where a defender stands.
/// </summary>
public static class BossPlatformBuilder
{
    public const string NAME = "BossPlatform";

    public const float SIZE = 1.8f;

    public const float HEIGHT = 2.4f;

    public static SceneObject Build(Scene scene, Transform? parent = null)
    {
        var body = WorldMeshes.Shifted(MeshFactory.RoundedBox(new Vector3(SIZE, HEIGHT, SIZE), 0.12f, 3), new Vector3(0f, -HEIGHT * 0.5f - LandBuilder.TOP_THICKNESS, 0f));
        var platform = WorldShapes.Shape(scene, NAME, parent, body, WorldShapes.Toon(WorldPalette.Boss, 0.02f), Vector3.Zero, Vector3.One);
        WorldShapes.Shape(scene, "TopLandPanel", platform.Transform, MeshFactory.RoundedBox(new Vector3(SIZE + 0.12f, LandBuilder.TOP_THICKNESS, SIZE + 0.12f), 0.08f, 3),
            WorldShapes.Toon(WorldPalette.LandTop, 0.02f), new Vector3(0f, -LandBuilder.TOP_THICKNESS * 0.5f, 0f), Vector3.One);
        var post = WorldShapes.Toon(WorldPalette.BoardFinal, 0.015f, 0.5f);
        var corner = SIZE * 0.5f;
        foreach (var (x, z) in new[] { (corner, corner), (corner, -corner), (-corner, corner), (-corner, -corner) })
        {
            WorldShapes.Shape(scene, "Post", platform.Transform, WorldMeshes.SmallSphere, post, new Vector3(x, 0.08f, z), new Vector3(0.22f));
        }

        return platform;
    }
}
