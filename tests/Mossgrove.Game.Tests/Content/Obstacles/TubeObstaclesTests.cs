/*
 * Proves that a ball fits through each tube by probing around its middle line. Every segment of
 * the path is walked in small steps, and at each step a fan of rays looks for a wall nearer than
 * the ball's radius plus a margin.
 */
using System.Numerics;
using Mossgrove.Game.Content.Obstacles;
using Mossgrove.Game.Content.World;
using Mossgrove.Game.Levels;
using Mossgrove.Game.Tests.Field.Obstacles;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Physics;

namespace Mossgrove.Game.Tests.Content.Obstacles;

public class TubeObstaclesTests
{
    private const float STEP = 0.02f;
    /// <summary>
    /// Gives one ray every 15 degrees around the full circle.
    /// </summary>
    private const int DIRECTIONS = 24;

    /// <summary>A wall that ran on past a bend used to stand across the next segment, so the ball could never pass.</summary>
    [Theory]
    [InlineData(ObstacleType.TUBE_STRAIGHT)]
    [InlineData(ObstacleType.TUBE_CURVED)]
    [InlineData(ObstacleType.TUBE_L)]
    [InlineData(ObstacleType.TUBE_STREAM)]
    [InlineData(ObstacleType.TUBE_CONE)]
    public void Tube_LeavesTheBallAClearPassage_FromMouthToOutlet(ObstacleType type)
    {
        var scene = new Scene();
        using var physics = new PhysicsWorld();
        scene.AddSystem(physics);
        var root = ObstacleBuilder.Build(scene, type);
        Frames.Run(scene, 0.1f);
        var path = TubeObstacles.PathOf(type);
        var reach = BallBuilder.RADIUS + 0.01f;

        for (var i = 0; i + 1 < path.Count; i++)
        {
            // The path is in the obstacle's own space, while the raycasts need world positions.
            var from = root.Transform.TransformPoint(path[i]);
            var to = root.Transform.TransformPoint(path[i + 1]);
            var length = Vector3.Distance(from, to);
            for (var along = 0f; along <= length; along += STEP)
            {
                // Dividing by length requires neighbouring path points to differ.
                var centre = Vector3.Lerp(from, to, along / length);
                for (var d = 0; d < DIRECTIONS; d++)
                {
                    var (sin, cos) = MathF.SinCos(2f * MathF.PI * d / DIRECTIONS);
                    // The rays lie in the xy plane and the mask ~0 takes in all layers. A hit
                    // within reach means the ball would touch that wall while centred on the path.
                    Assert.False(physics.Raycast(centre, new Vector3(cos, sin, 0f), reach, ~0, out var hit),
                        $"{type}: a wall {hit.Distance:F3} from the middle line at {centre}");
                }
            }
        }
    }
}
