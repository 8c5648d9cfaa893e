using System.Numerics;
using Mossgrove.Platform.Core;

namespace Mossgrove.Game.Content.World;

/// <summary>
/// Builds the whole world of the game scene at once: ring assembly (with the star field over
/// the board), ball, three lands, the boss platform, the path, floor, skyline, victory
/// effects, the gem template and its root, "TempParent" and the camera rig. Characters and
/// obstacles come from their own builders.
/// </summary>
public static class WorldBuilder
{
    public const int LAND_COUNT = 3;

    public static GameWorld Build(Scene scene, int pathParts)
    {
        var tempParent = WorldShapes.Empty(scene, "TempParent", null, Vector3.Zero);
        var ringBase = RingAssemblyBuilder.Build(scene);
        var ball = BallBuilder.Build(scene);
        var lands = new List<SceneObject>();
        for (var i = 0; i < LAND_COUNT; i++)
        {
            lands.Add(LandBuilder.Build(scene, null, "Land" + i));
            lands[i].Transform.LocalPosition = new Vector3(i * PathPartBuilder.SPACING, 0f, 0f);
        }

        var boss = BossPlatformBuilder.Build(scene);
        boss.SetActive(false);
        var path = PathHolderBuilder.Build(scene, pathParts);
        var floor = FloorBuilder.Build(scene);
        var skyline = SkylineBuilder.Build(scene);
        var confetti = ConfettiBuilder.BuildEffect(scene, null, new Vector3(2.5f, 7f, 0f));
        var blast = ConfettiBuilder.BuildBlast(scene, null, new Vector3(2.5f, 1f, 0f));
        var gemsRoot = WorldShapes.Empty(scene, "BonusGems", null, Vector3.Zero);
        var gemTemplate = BonusGemBuilder.Build(scene, gemsRoot.Transform, "GemTemplate");
        gemTemplate.SetActive(false);
        var rig = CameraRigBuilder.Build(scene);
        var slots = ringBase.Transform.Find("board/Model/Normal")!.SceneObject.GetComponent<MaterialSlots>()!;
        var boardMaterials = new[] { slots.GetMaterial(0)!, slots.GetMaterial(1)! };
        return new GameWorld(ringBase, ball, lands, boss, path, floor, skyline, confetti, blast, gemTemplate, gemsRoot, tempParent,
            boardMaterials, rig);
    }
}
