/*
 * Builds hanging obstacles in the root's frame. Each public method asks Arm for a gantry and a
 * swinging pivot, then hangs balls or hoops on the transform it gets back. Pieces parented to that
 * transform swing with it, while beam, legs and hub belong to the root and do not. Balls and hoops
 * are solid; the metalwork is drawn only.
 */
using System.Numerics;
using Mossgrove.Game.Field.Obstacles;
using Mossgrove.Platform.Core;

namespace Mossgrove.Game.Content.Obstacles;

/// <summary>Weights and hoops hanging from a gantry, swinging sideways through the line of the throw.</summary>
public static class PendulumObstacles
{
    private const float GANTRY_HALF_WIDTH = 2.4f;

    public static void BallRing(Scene scene, SceneObject root)
    {
        var arm = Arm(scene, root, new Vector3(2.4f, 7.2f, 0f), 1.7f, new PendullumObstacle { maxRotation = 50f, startAngle = -50f });
        ObstacleParts.Ball(scene, "Weight", arm, new Vector3(0f, -1.7f, 0f), 0.28f, ObstaclePalette.Body(ObstaclePalette.Coral));
        // The ball's underside, at -1.7 - 0.28 = -1.98, dips into the top of the hoop's tube at
        // -2.5 + 0.5 + 0.08 = -1.92, so the two look joined.
        ObstacleParts.Hoop(scene, "Ring", arm, new Vector3(0f, -2.5f, 0f), 0.5f, 0.08f, ObstaclePalette.Body(ObstaclePalette.Sun));
    }

    public static void Balls(Scene scene, SceneObject root)
    {
        var first = Arm(scene, root, new Vector3(1.9f, 7f, 0f), 2.2f, new PendulumObstacle { lerpTime = 1.4f });
        ObstacleParts.Ball(scene, "Weight", first, new Vector3(0f, -2.2f, 0f), 0.35f, ObstaclePalette.Body(ObstaclePalette.Violet));
        // The arms stand 0.9 apart along the throw, which leaves 0.2 between two balls of radius
        // 0.35 as they pass.
        var second = Arm(scene, root, new Vector3(2.8f, 7f, 0f), 2.2f, new PendulumObstacle { lerpTime = 1.4f, isLeft = true });
        ObstacleParts.Ball(scene, "Weight", second, new Vector3(0f, -2.2f, 0f), 0.35f, ObstaclePalette.Body(ObstaclePalette.Pink));
    }

    public static void Circles(Scene scene, SceneObject root)
    {
        var first = Arm(scene, root, new Vector3(1.6f, 7.4f, 0f), 1.9f, new PendullumObstacle { maxRotation = 40f, startAngle = 40f });
        // The centre hangs one hoop radius below the rod's end, 1.9 + 0.6 = 2.5, so the rod meets
        // the tube.
        ObstacleParts.Hoop(scene, "Ring", first, new Vector3(0f, -2.5f, 0f), 0.6f, 0.08f, ObstaclePalette.Body(ObstaclePalette.Teal));
        var second = Arm(scene, root, new Vector3(2.3f, 7.4f, 0f), 1.9f, new PendullumObstacle { maxRotation = 40f, startAngle = -40f });
        ObstacleParts.Hoop(scene, "Ring", second, new Vector3(0f, -2.5f, 0f), 0.6f, 0.08f, ObstaclePalette.Body(ObstaclePalette.Mint));
    }

    // A metal beam across the throw carries the pivot; legs at both ends reach the ground.
    private static Transform Arm(Scene scene, SceneObject root, Vector3 pivotPosition, float rodLength, Component swing)
    {
        var left = pivotPosition + new Vector3(0f, 0f, -GANTRY_HALF_WIDTH);
        var right = pivotPosition + new Vector3(0f, 0f, GANTRY_HALF_WIDTH);
        ObstacleParts.Rod(scene, root.Transform, left, right, 0.08f);
        // Each leg is 1 longer than the pivot is high, so its foot ends at -1 in the root's frame
        // whatever the height.
        ObstacleShapes.Post(scene, root.Transform, left, pivotPosition.Y + 1f);
        ObstacleShapes.Post(scene, root.Transform, right, pivotPosition.Y + 1f);
        ObstacleParts.Hub(scene, root.Transform, pivotPosition, 0.13f);
        var pivot = ObstacleParts.Pivot(scene, "Swing", root.Transform, pivotPosition);
        pivot.AddComponent(swing);
        ObstacleParts.Rod(scene, pivot.Transform, Vector3.Zero, new Vector3(0f, -rodLength, 0f), 0.04f);
        return pivot.Transform;
    }
}
