/*
 * Builds obstacles that travel instead of swinging or turning about a hub. For the sliding pairs,
 * Rail puts fixed metalwork on the root, Slider returns a moving transform, and a small helper
 * hangs a block, square or hoop of fixed size on it. The bobbing hoop and the orbiting balls need
 * no rail and set up their own pivots and motion components. Rails, posts and the orbit's track
 * are drawn only, so a ball can strike just the blocks, frames, hoops and balls.
 */
using System.Numerics;
using Mossgrove.Game.Field.Obstacles;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Rendering;

namespace Mossgrove.Game.Content.Obstacles;

/// <summary>Blocks and frames sliding across the throw on rails, and the hoop and orbiting balls that move in its plane.</summary>
public static class SliderObstacles
{
    private const float RAIL_HALF_LENGTH = 3.2f;

    public static void Blocks(Scene scene, SceneObject root)
    {
        Rail(scene, root, 2.3f, 5.95f);
        // Both blocks share one plane, so height keeps them apart: at 0.7 tall the lower one ends
        // at 4.75 and the upper one begins at 4.95.
        Block(scene, Slider(scene, root, 2.3f, 4.4f, 1.6f, false), ObstaclePalette.Body(ObstaclePalette.Coral));
        Block(scene, Slider(scene, root, 2.3f, 5.3f, 1.6f, true), ObstaclePalette.Body(ObstaclePalette.Sky));
    }

    public static void Squares(Scene scene, SceneObject root)
    {
        Rail(scene, root, 2f, 5.65f);
        Rail(scene, root, 2.7f, 5.65f);
        // Here both frames have the same height, and the 0.7 between their planes lets them pass:
        // bars 0.14 thick leave 0.56 free. Each plane needs its own rail.
        SquareFrame(scene, Slider(scene, root, 2f, 4.9f, 2f, false), ObstaclePalette.Body(ObstaclePalette.Sun));
        SquareFrame(scene, Slider(scene, root, 2.7f, 4.9f, 2f, true), ObstaclePalette.Body(ObstaclePalette.Violet));
    }

    public static void Circles(Scene scene, SceneObject root)
    {
        Rail(scene, root, 2f, 5.6f);
        Rail(scene, root, 2.7f, 5.6f);
        // The hoop's top, 4.9 + 0.55 + 0.09 = 5.54, just meets the underside of the rail at 5.6 -
        // 0.06; changing radius, tube or height means moving the rail too.
        Hoop(scene, Slider(scene, root, 2f, 4.9f, 1.8f, false), ObstaclePalette.Body(ObstaclePalette.Mint));
        Hoop(scene, Slider(scene, root, 2.7f, 4.9f, 1.8f, true), ObstaclePalette.Body(ObstaclePalette.Pink));
    }

    /// <summary>A hoop to throw through, bobbing up and down above the line to the ring.</summary>
    public static void BobbingHoop(Scene scene, SceneObject root)
    {
        var bob = ObstacleParts.Pivot(scene, "Bob", root.Transform, new Vector3(0f, 4.9f, 0f));
        bob.AddComponent(new RangeMovementObstacle { range = 0.45f, speed = 0.6f, moveDirection = Vector3.UnitY });
        ObstacleParts.Hoop(scene, "Circle", bob.Transform, Vector3.Zero, 0.7f, 0.09f, ObstaclePalette.Body(ObstaclePalette.Orange));
        // The post is parented to the bob, not the root, so it rises and falls with the hoop. Its
        // top at -0.75 reaches a little above the tube's lowest point at -0.79, and the 0.15 sets
        // it behind the hoop.
        ObstacleShapes.Post(scene, bob.Transform, new Vector3(0.15f, -0.75f, 0f), 4.5f);
    }

    /// <summary>Two balls orbiting in the plane of the throw, above the ring.</summary>
    public static void OrbitingBalls(Scene scene, SceneObject root)
    {
        var centre = new Vector3(0f, 1.1f, 0f);
        var orbit = ObstacleParts.Pivot(scene, "Orbit", root.Transform, centre);
        var track = ObstacleParts.Drawn(scene, "Track", orbit.Transform, Vector3.Zero, MeshFactory.Torus(0.85f, 0.03f, 40, 8), ObstaclePalette.Metal());
        // The torus is made lying flat, with its axis along y; a quarter turn about x stands it up
        // in the x-y plane, where the balls run.
        track.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        // Hub lays its cylinder along the throw, so that rotation is replaced here to point it
        // along z, square to the orbit.
        ObstacleParts.Hub(scene, orbit.Transform, new Vector3(0f, 0f, -0.2f), 0.12f).Transform.LocalRotation =
            Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        for (var i = 0; i < 2; i++)
        {
            var ball = ObstacleParts.Ball(scene, "Ball" + i, orbit.Transform, Vector3.Zero, 0.26f, ObstaclePalette.Body(i == 0 ? ObstaclePalette.Coral : ObstaclePalette.Sky));
            // Both balls are created at the centre and differ in startAngle, 0 and 180, which sets
            // them opposite each other. The range must equal the track's radius of 0.85, or the
            // balls would leave the drawn ring.
            ball.AddComponent(new RadialMovementObstacle { range = 0.85f, startAngle = 180f * i, rotationSpeed = 100f });
        }
    }

    private static void Block(Scene scene, Transform slider, Material material) =>
        ObstacleParts.Block(scene, "Block", slider, Vector3.Zero, new Vector3(0.3f, 0.7f, 1.3f), material);

    /// <summary>
    /// The corners go round the outline because Frame links them in order. Sides of 1.2 with bars
    /// 0.14 thick leave an opening of 1.06.
    /// </summary>
    private static void SquareFrame(Scene scene, Transform slider, Material material) =>
        ObstacleShapes.Frame(scene, slider, [new(0f, 0.6f, 0.6f), new(0f, 0.6f, -0.6f), new(0f, -0.6f, -0.6f), new(0f, -0.6f, 0.6f)], 0.14f, material);

    private static void Hoop(Scene scene, Transform slider, Material material) =>
        ObstacleParts.Hoop(scene, "Circle", slider, Vector3.Zero, 0.55f, 0.09f, material);

    private static Transform Slider(Scene scene, SceneObject root, float along, float height, float lerpTime, bool fromOtherSide)
    {
        var slider = ObstacleParts.Pivot(scene, "Slider", root.Transform, new Vector3(along, height, 0f));
        // The same height goes to the pivot and to the motion component, so the two cannot
        // disagree.
        slider.AddComponent(new VerticalObstacle { obstacleHeightPosition = height, lerpTime = lerpTime, isLeft = fromOtherSide });
        return slider.Transform;
    }

    private static void Rail(Scene scene, SceneObject root, float along, float height)
    {
        var left = new Vector3(along, height, -RAIL_HALF_LENGTH);
        var right = new Vector3(along, height, RAIL_HALF_LENGTH);
        ObstacleParts.Rod(scene, root.Transform, left, right, 0.06f);
        ObstacleShapes.Post(scene, root.Transform, left, height + 1f);
        ObstacleShapes.Post(scene, root.Transform, right, height + 1f);
    }
}
