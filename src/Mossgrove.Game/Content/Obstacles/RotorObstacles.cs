/*
 * Builds turning obstacles in the root's frame. Each public method passes a centre and a motion
 * component to Rotor, which plants a still post and hub on the root and returns the transform of a
 * separate pivot carrying the motion. The method then parents its bars, blades, hoop or blocks to
 * that transform, and this is what makes them turn. Sizes and angles of the pieces are therefore
 * measured from the pivot, not from the root.
 */
using System.Numerics;
using Mossgrove.Game.Field.Obstacles;
using Mossgrove.Platform.Core;

namespace Mossgrove.Game.Content.Obstacles;

/// <summary>
/// Figures turning in the plane across the throw about a metal hub, standing a little above the
/// ring's height between the player and the ring: the ball gets through between their arms.
/// </summary>
public static class RotorObstacles
{
    public static void Triangle(Scene scene, SceneObject root)
    {
        var rotor = Rotor(scene, root, new Vector3(0f, 5f, 0f), new RotationObstacle { rotationAngle = 1f });
        // Corners lie at 0, 120 and 240 degrees, and the middle of each side is only 1.15 / 2 =
        // 0.575 from the hub.
        ObstacleShapes.Polygon(scene, rotor, 3, 1.15f, 0.16f, ObstaclePalette.Body(ObstaclePalette.Coral));
    }

    public static void Mill(Scene scene, SceneObject root)
    {
        var rotor = Rotor(scene, root, new Vector3(0f, 5f, 0f), new RotationObstacle { rotationAngle = 1.3f });
        // Starting at 45 degrees puts the blades at 45, 135, 225 and 315, an X rather than a plus.
        // Each is 1.2 - 0.2 = 1 long and begins just outside the hub's radius of 0.17.
        ObstacleShapes.Blades(scene, rotor, 4, 0.2f, 1.2f, new Vector2(0.12f, 0.34f), ObstaclePalette.Body(ObstaclePalette.Sun), 45f);
    }

    public static void CircleMill(Scene scene, SceneObject root)
    {
        var rotor = Rotor(scene, root, new Vector3(0f, 5.1f, 0f), new RotationSinTwoSidedObstacle { rotationSpeed = 0.8f });
        var body = ObstaclePalette.Body(ObstaclePalette.Teal);
        ObstacleParts.Hoop(scene, "Wheel", rotor, Vector3.Zero, 1f, 0.08f, body);
        // The spokes end at 0.95, slightly inside the tube, whose inner edge is at 1 - 0.08 =
        // 0.92, so no gap shows at the rim.
        ObstacleShapes.Blades(scene, rotor, 3, 0.15f, 0.95f, new Vector2(0.1f, 0.1f), body);
    }

    public static void Rhombus(Scene scene, SceneObject root)
    {
        var rotor = Rotor(scene, root, new Vector3(2.35f, 5f, 0f), new RotationSinOneSideObstacle { rotationSpeed = 1.2f });
        // Frame joins neighbours in list order and closes the last to the first, so the corners
        // must go round the outline; swapping two would make sides cross.
        Vector3[] corners = [new(0f, 1.2f, 0f), new(0f, 0f, 0.75f), new(0f, -1.2f, 0f), new(0f, 0f, -0.75f)];
        ObstacleShapes.Frame(scene, rotor, corners, 0.15f, ObstaclePalette.Body(ObstaclePalette.Violet));
    }

    public static void Square(Scene scene, SceneObject root)
    {
        var rotor = Rotor(scene, root, new Vector3(2.3f, 5f, 0f), new RotationObstacle { rotationAngle = 0.9f });
        ObstacleShapes.Polygon(scene, rotor, 4, 1.05f, 0.15f, ObstaclePalette.Body(ObstaclePalette.Sky));
    }

    public static void Cross(Scene scene, SceneObject root)
    {
        var rotor = Rotor(scene, root, new Vector3(2.2f, 5.2f, 0f), new RotationSinTwoSidedObstacle { rotationSpeed = 1f });
        ObstacleShapes.Blades(scene, rotor, 4, 0.1f, 1.15f, new Vector2(0.16f, 0.16f), ObstaclePalette.Body(ObstaclePalette.Mint));
    }

    public static void Vane(Scene scene, SceneObject root)
    {
        var rotor = Rotor(scene, root, new Vector3(2.3f, 5f, 0f), new RotationObstacle { rotationAngle = 2f });
        // With two blades, 90 degrees starts them level, one to each side; the 0.45 is their width
        // in the turning plane, the 0.1 their thickness along the throw.
        ObstacleShapes.Blades(scene, rotor, 2, 0.2f, 1.35f, new Vector2(0.1f, 0.45f), ObstaclePalette.Body(ObstaclePalette.Orange), 90f);
    }

    public static void Blocks(Scene scene, SceneObject root)
    {
        var rotor = Rotor(scene, root, new Vector3(2.2f, 5.1f, 0f), new RotationObstacle { rotationAngle = 1.5f });
        var body = ObstaclePalette.Body(ObstaclePalette.Pink);
        for (var i = 0; i < 2; i++)
        {
            // The ends are at 0 and 180 degrees, straight above and below the centre. The rods to
            // them are drawn only, so just the two cubes can be hit.
            var end = ObstacleShapes.Across(1f, 180f * i);
            ObstacleParts.Rod(scene, rotor, Vector3.Zero, end, 0.05f);
            ObstacleParts.Block(scene, "Block" + i, rotor, end, new Vector3(0.45f), body);
        }
    }

    // The hub and its post stay still; the figure turns on a pivot in front of them.
    private static Transform Rotor(Scene scene, SceneObject root, Vector3 centre, Component motion)
    {
        // The extra 1 in the length takes the foot to -1 in the root's frame, whatever the
        // centre's height.
        ObstacleShapes.Post(scene, root.Transform, centre + new Vector3(0.2f, 0f, 0f), centre.Y + 1f);
        ObstacleParts.Hub(scene, root.Transform, centre + new Vector3(0.1f, 0f, 0f), 0.17f);
        var pivot = ObstacleParts.Pivot(scene, "Rotor", root.Transform, centre);
        pivot.AddComponent(motion);
        return pivot.Transform;
    }
}
