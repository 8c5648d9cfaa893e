using System.Numerics;
using Mossgrove.Platform.Core;

namespace Mossgrove.Game.Content.World;

/// <summary>The pole at the assembly's origin, its foot, and the stick that grows to the board's height.</summary>
public static class PoleBuilder
{
    public const float POLE_RADIUS = 0.14f;

    /// <summary>The stick starts this far up, hidden in the foot, so its top stands a little above the arm.</summary>
    public const float STICK_BASE = 0.5f;

    public static SceneObject Build(Scene scene, Transform root, Transform board)
    {
        var pole = WorldShapes.Empty(scene, "Pole", root, Vector3.Zero);
        var poleMaterial = WorldShapes.Toon(WorldPalette.Pole, 0.015f);
        WorldShapes.Shape(scene, "Foot", pole.Transform, WorldMeshes.Cube, WorldShapes.Toon(WorldPalette.PoleFoot, 0.015f),
            new Vector3(0f, 0.3f, 0f), new Vector3(0.6f, 0.6f, 0.6f));
        var stick = WorldShapes.Empty(scene, "Stick", pole.Transform, new Vector3(0f, STICK_BASE, 0f));
        stick.AddComponent<LargeStickPositionFixator>().Target = board;
        stick.Transform.LocalScale = new Vector3(1f, LargeStickPositionFixator.HeightScale(board.LocalPosition.Y), 1f);
        var height = LargeStickPositionFixator.MODEL_HEIGHT;
        WorldShapes.Shape(scene, "StickModel", stick.Transform, WorldMeshes.Cylinder, poleMaterial,
            new Vector3(0f, height * 0.5f, 0f), new Vector3(2f * POLE_RADIUS, height, 2f * POLE_RADIUS));
        return pole;
    }
}
