using System.Numerics;
using Mossgrove.Game.Levels;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Rendering;

namespace Mossgrove.Game.Content.Obstacles;

/// <summary>
/// Glass tubes over the ring that the ball must drop through (the producer lowers the board on
/// these fields). Each is a path in the plane of the throw ending just above the ring; solid walls
/// line both sides of the path. Every mouth sits within reach of the strongest aimed throw, on
/// its way down, over the whole range of board heights these fields get.
/// </summary>
public static class TubeObstacles
{
    /// <summary>Inside radius: a ball fits with a little play.</summary>
    public const float INNER_RADIUS = 0.36f;

    private const float WALL = 0.08f;

    /// <summary>Where every outlet ends, in the obstacle's frame: a little above the ring, which stands 3.5 higher.</summary>
    private const float OUTLET = 3.8f;

    private const float CONE_TOP = 4.55f;
    private const float CONE_CENTRE = 3.42f;

    private static readonly Vector3[] STRAIGHT_PATH = [new(1.42f, 4.45f, 0f), new(1.42f, OUTLET, 0f)];

    private static readonly Vector3[] CURVED_PATH =
        [new(0.2f, 6f, 0f), new(0.75f, 5.85f, 0f), new(1.2f, 5.45f, 0f), new(1.42f, 4.9f, 0f), new(1.42f, OUTLET, 0f)];

    private static readonly Vector3[] L_PATH = [new(1.9f, 4.9f, 0f), new(3.42f, 4.9f, 0f), new(3.42f, OUTLET, 0f)];

    private static readonly Vector3[] STREAM_PATH = [new(2.52f, 4.55f, 0f), new(3.42f, 4.1f, 0f), new(3.42f, OUTLET, 0f)];

    /// <summary>Down the funnel's axis.</summary>
    private static readonly Vector3[] CONE_PATH = [new(CONE_CENTRE, CONE_TOP, 0f), new(CONE_CENTRE, OUTLET, 0f)];

    /// <summary>The middle line of a tube obstacle from its mouth to its outlet, in the obstacle's frame.</summary>
    public static IReadOnlyList<Vector3> PathOf(ObstacleType type) => type switch
    {
        ObstacleType.TUBE_STRAIGHT => STRAIGHT_PATH,
        ObstacleType.TUBE_CURVED => CURVED_PATH,
        ObstacleType.TUBE_L => L_PATH,
        ObstacleType.TUBE_STREAM => STREAM_PATH,
        ObstacleType.TUBE_CONE => CONE_PATH,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "not a tube"),
    };

    public static void Straight(Scene scene, SceneObject root) => Tube(scene, root, ObstaclePalette.Sky, STRAIGHT_PATH);

    public static void Curved(Scene scene, SceneObject root) => Tube(scene, root, ObstaclePalette.Violet, CURVED_PATH);

    public static void LShaped(Scene scene, SceneObject root) => Tube(scene, root, ObstaclePalette.Orange, L_PATH);

    public static void Stream(Scene scene, SceneObject root) => Tube(scene, root, ObstaclePalette.Teal, STREAM_PATH);

    /// <summary>A funnel: wide at the top, a ball's width at the bottom.</summary>
    public static void Cone(Scene scene, SceneObject root)
    {
        const float top = CONE_TOP;
        const float bottom = OUTLET;
        const float topRadius = 0.85f;
        const float centre = CONE_CENTRE;
        var body = ObstaclePalette.Body(ObstaclePalette.Pink);
        for (var side = -1; side <= 1; side += 2)
        {
            var upper = new Vector3(centre + side * (topRadius + WALL / 2f), top, 0f);
            var lower = new Vector3(centre + side * (INNER_RADIUS + WALL / 2f), bottom, 0f);
            ObstacleParts.Barrier(scene, "Wall", root.Transform, lower, upper, WALL, 2f * topRadius);
        }

        ObstacleParts.Drawn(scene, "Glass", root.Transform, new Vector3(centre, (top + bottom) / 2f, 0f),
            Frustum(INNER_RADIUS + WALL, topRadius + WALL, top - bottom), ObstaclePalette.Clear());
        Collar(scene, root.Transform, new Vector3(centre, top, 0f), Vector3.UnitY, topRadius + WALL, body);
        Collar(scene, root.Transform, new Vector3(centre, bottom, 0f), Vector3.UnitY, INNER_RADIUS + WALL, body);
        ObstacleShapes.Post(scene, root.Transform, new Vector3(centre + topRadius + 0.2f, top, 0f), top + 1f);
    }

    private static void Tube(Scene scene, SceneObject root, Vector4 color, Vector3[] path)
    {
        var body = ObstaclePalette.Body(color);
        for (var side = -1; side <= 1; side += 2)
        {
            Walls(scene, root.Transform, path, side);
        }

        for (var i = 0; i + 1 < path.Length; i++)
        {
            var from = path[i];
            var to = path[i + 1];
            var along = Vector3.Normalize(to - from);
            var glass = ObstacleParts.Drawn(scene, "Glass", root.Transform, (from + to) / 2f,
                MeshFactory.Cylinder(INNER_RADIUS + WALL, Vector3.Distance(from, to)), ObstaclePalette.Clear());
            glass.Transform.LocalRotation = ObstacleParts.AlongY(along);
            Collar(scene, root.Transform, from, along, INNER_RADIUS + WALL, body);
        }

        Collar(scene, root.Transform, path[^1], path[^1] - path[^2], INNER_RADIUS + WALL, body);
        // Beside the outlet, on the far side from the player, so it never stands in the tube.
        var holdAt = path[^1] + new Vector3(INNER_RADIUS + WALL + 0.08f, 0.3f, 0f);
        ObstacleParts.Rod(scene, root.Transform, holdAt, holdAt - new Vector3(0.08f, 0f, 0f), 0.05f);
        ObstacleShapes.Post(scene, root.Transform, holdAt, holdAt.Y + 1f);
    }

    /// <summary>
    /// The wall on one side of the path, a solid piece a segment, meeting its neighbours at the
    /// mitre of each bend: a wall that ran on past the bend would stand across the inside of the
    /// next segment. The two ends reach a little past the path, under the collars.
    /// </summary>
    private static void Walls(Scene scene, Transform parent, Vector3[] path, int side)
    {
        const float offset = INNER_RADIUS + WALL / 2f;
        var reach = WALL / 2f;
        var from = path[0] + side * offset * Across(path[0], path[1]) - reach * Vector3.Normalize(path[1] - path[0]);
        for (var i = 1; i < path.Length; i++)
        {
            Vector3 to;
            if (i == path.Length - 1)
            {
                to = path[i] + side * offset * Across(path[i - 1], path[i]) + reach * Vector3.Normalize(path[i] - path[i - 1]);
            }
            else
            {
                var before = Across(path[i - 1], path[i]);
                var mitre = Vector3.Normalize(before + Across(path[i], path[i + 1]));
                to = path[i] + side * offset / Vector3.Dot(mitre, before) * mitre;
            }

            ObstacleParts.Barrier(scene, "Wall", parent, from, to, WALL, 2f * (INNER_RADIUS + WALL));
            from = to;
        }
    }

    /// <summary>The unit normal of a segment in the plane of the throw.</summary>
    private static Vector3 Across(Vector3 from, Vector3 to)
    {
        var along = Vector3.Normalize(to - from);
        return new Vector3(-along.Y, along.X, 0f);
    }

    private static void Collar(Scene scene, Transform parent, Vector3 at, Vector3 along, float radius, Material material)
    {
        var collar = ObstacleParts.Drawn(scene, "Collar", parent, at, MeshFactory.Torus(radius, 0.05f, 32, 8), material);
        collar.Transform.LocalRotation = ObstacleParts.AlongY(along);
    }

    // An open truncated cone along y for the funnel's glass, wound both ways so its inside shows too.
    private static MeshData Frustum(float bottomRadius, float topRadius, float height, int segments = 32)
    {
        var positions = new Vector3[2 * (segments + 1)];
        var normals = new Vector3[positions.Length];
        var uvs = new Vector2[positions.Length];
        var slope = (topRadius - bottomRadius) / height;
        for (var i = 0; i <= segments; i++)
        {
            var (sin, cos) = MathF.SinCos(2f * MathF.PI * i / segments);
            var normal = Vector3.Normalize(new Vector3(cos, -slope, sin));
            positions[2 * i] = new Vector3(bottomRadius * cos, -height / 2f, bottomRadius * sin);
            positions[2 * i + 1] = new Vector3(topRadius * cos, height / 2f, topRadius * sin);
            normals[2 * i] = normals[2 * i + 1] = normal;
            uvs[2 * i] = new Vector2(i / (float)segments, 0f);
            uvs[2 * i + 1] = new Vector2(i / (float)segments, 1f);
        }

        var indices = new int[segments * 12];
        for (var i = 0; i < segments; i++)
        {
            var a = 2 * i;
            int[] quad = [a, a + 1, a + 3, a, a + 3, a + 2, a, a + 3, a + 1, a, a + 2, a + 3];
            quad.CopyTo(indices, i * 12);
        }

        return new MeshData(positions, indices, normals, uvs);
    }
}
