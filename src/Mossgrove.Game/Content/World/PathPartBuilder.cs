using System.Numerics;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Rendering;

namespace Mossgrove.Game.Content.World;

/// <summary>
/// One path part: "BasePanel", the tile on the ground where a platform will rise, "FirstStep"
/// and "SecondStep", stepping blocks towards the next part along local +x (their middles at
/// local height −0.45, so their tops are level with the platforms), and "Gem", the gem
/// decoration of a level's last part.
/// </summary>
public static class PathPartBuilder
{
    public const float SPACING = 5f;

    public const float STEP_HEIGHT = -0.45f;

    public const float STEP_SIZE = 0.9f;

    private static readonly MeshData _tile = MeshFactory.RoundedBox(new Vector3(LandBuilder.SIZE, 0.16f, LandBuilder.SIZE), 0.06f, 2);
    private static readonly MeshData _step = MeshFactory.RoundedBox(new Vector3(STEP_SIZE), 0.1f, 3);

    public static SceneObject Build(Scene scene, Transform? parent = null, string name = "PathPart")
    {
        var part = WorldShapes.Empty(scene, name, parent, Vector3.Zero);
        WorldShapes.Shape(scene, "BasePanel", part.Transform, _tile, WorldShapes.Toon(WorldPalette.PathBase, 0.015f),
            new Vector3(0f, FloorBuilder.GROUND_HEIGHT + 0.06f, 0f), Vector3.One);
        var stepMaterial = WorldShapes.Toon(WorldPalette.PathStep, 0.015f);
        WorldShapes.Shape(scene, "FirstStep", part.Transform, _step, stepMaterial, new Vector3(SPACING * 0.37f, STEP_HEIGHT, 0f), Vector3.One);
        WorldShapes.Shape(scene, "SecondStep", part.Transform, _step, stepMaterial, new Vector3(SPACING * 0.63f, STEP_HEIGHT, 0f), Vector3.One);
        var gem = WorldShapes.Shape(scene, "Gem", part.Transform, GemMesh.Shared, BonusGemBuilder.GemMaterial, new Vector3(0f, 0.9f, 1.9f), new Vector3(0.7f));
        gem.AddComponent<Spinner>().DegreesPerSecond = 60f;
        gem.SetActive(false);
        return part;
    }
}
