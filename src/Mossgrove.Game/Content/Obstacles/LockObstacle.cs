/*
 * Builds the lock figure under a given root: a pivot at jaw height holds two toothed jaws, a
 * LockMover that is handed both of them, and a frame of two posts and a crossbar. Positions below
 * are relative to that pivot, so changing JAW_CENTRE_HEIGHT moves the jaws and bar together while
 * the posts still reach the ground.
 */
using System.Numerics;
using Mossgrove.Game.Field.Obstacles;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Rendering;

namespace Mossgrove.Game.Content.Obstacles;

/// <summary>Two jaws in a metal frame just in front of the ring, opening and shutting over the ball's way in.</summary>
public static class LockObstacle
{
    /// <summary>Where the jaws meet, above the ground: over the ring, where a falling ball passes.</summary>
    public const float JAW_CENTRE_HEIGHT = 4.9f;

    /// <summary>
    /// With centres at +0.4 and −0.4 and a height of 0.9, the jaws as built overlap by 0.1 around
    /// the pivot.
    /// </summary>
    private static readonly Vector3 _jawSize = new(0.25f, 0.9f, 1.4f);

    public static void Build(Scene scene, SceneObject root)
    {
        var frame = ObstacleParts.Pivot(scene, "Lock", root.Transform, new Vector3(0f, JAW_CENTRE_HEIGHT, 0f));
        var top = Jaw(scene, frame.Transform, "TopJaw", 0.4f, ObstaclePalette.Sun);
        var bottom = Jaw(scene, frame.Transform, "BottomJaw", -0.4f, ObstaclePalette.Orange);
        frame.AddComponent(new LockMover { topBlock = top, bottomBlock = bottom });
        for (var side = -1; side <= 1; side += 2)
        {
            // Subtracting the pivot's height leads back to the root's level, and one more unit
            // sinks the foot below it, so no gap shows under the post.
            var foot = new Vector3(0f, -JAW_CENTRE_HEIGHT - 1f, side * 0.85f);
            ObstacleParts.Rod(scene, frame.Transform, foot, new Vector3(0f, 2.4f, side * 0.85f), 0.08f);
        }

        ObstacleParts.Rod(scene, frame.Transform, new Vector3(0f, 2.4f, -0.85f), new Vector3(0f, 2.4f, 0.85f), 0.08f);
    }

    private static SceneObject Jaw(Scene scene, Transform frame, string name, float height, Vector4 color)
    {
        var jaw = ObstacleParts.Block(scene, name, frame, new Vector3(0f, height, 0f), _jawSize, ObstaclePalette.Body(color));
        // Picks the edge facing the other jaw: height 0.4 gives −0.45, the top jaw's lower edge,
        // and −0.4 gives +0.45, the bottom jaw's upper edge.
        var teeth = MathF.Sign(height) * -(_jawSize.Y / 2f);
        for (var i = -1; i <= 1; i++)
        {
            ObstacleParts.Drawn(scene, "Tooth", jaw.Transform, new Vector3(-0.05f, teeth, i * 0.42f),
                MeshFactory.Sphere(0.09f, 12), ObstaclePalette.Metal());
        }

        return jaw;
    }
}
