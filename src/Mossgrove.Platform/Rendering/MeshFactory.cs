using System.Numerics;

namespace Mossgrove.Platform.Rendering;

/// <summary>
/// Generated meshes, centred on the origin. Round shapes are profiles turned around the y axis,
/// boxes are grids on six faces; all share the builder's outward winding. Each curved shape comes
/// with coarser copies of itself, for the renderer to draw where it is small on screen.
/// </summary>
public static class MeshFactory
{
    private const int DEFAULT_SEGMENTS = 24;

    // Below these, a coarser copy saves too little to be worth building.
    private const int MIN_COARSER_SEGMENTS = 6;
    private const int MIN_COARSER_RING_SEGMENTS = 12;
    private const int MIN_COARSER_TUBE_SEGMENTS = 4;

    // Each face: outward normal, then two axes along it with u × v = normal.
    private static readonly (Vector3 Normal, Vector3 U, Vector3 V)[] _faces =
    {
        (Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ),
        (-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
        (Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX),
        (-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
        (Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY),
        (-Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX),
    };

    public static MeshData Box(Vector3 size) => RoundedBox(size, 0f, 1);

    /// <summary>A box whose edges and corners are rounded with <paramref name="radius"/>, with copies of fewer segments.</summary>
    public static MeshData RoundedBox(Vector3 size, float radius, int segments = 4)
    {
        radius = Math.Clamp(radius, 0f, 0.5f * MathF.Min(size.X, MathF.Min(size.Y, size.Z)));
        var mesh = RoundedBoxOnly(size, radius, segments);
        if (segments > 1 && radius > 0f)
        {
            mesh.SetCoarser(RoundedBox(size, radius, segments - 1), DoubleSag(radius, 8 * (segments - 1)));
        }

        return mesh;
    }

    private static MeshData RoundedBoxOnly(Vector3 size, float radius, int segments)
    {
        var half = size * 0.5f;
        segments = radius > 0f ? Math.Max(1, segments) : 0;
        var inner = half - new Vector3(radius);
        var builder = new MeshBuilder();
        foreach (var (normal, u, v) in _faces)
        {
            var cells = 2 * segments + 1;
            var start = builder.VertexCount;
            for (var j = 0; j <= cells; j++)
            {
                for (var i = 0; i <= cells; i++)
                {
                    var onFace = normal * Vector3.Dot(half, Vector3.Abs(normal))
                        + u * GridCoordinate(i, segments, Vector3.Dot(half, Vector3.Abs(u)), radius)
                        + v * GridCoordinate(j, segments, Vector3.Dot(half, Vector3.Abs(v)), radius);
                    var core = Vector3.Clamp(onFace, -inner, inner);
                    var outward = onFace - core;
                    var vertexNormal = outward.LengthSquared() > 1e-12f ? Vector3.Normalize(outward) : normal;
                    var position = radius > 0f ? core + vertexNormal * radius : onFace;
                    builder.AddVertex(position, radius > 0f ? vertexNormal : normal, new Vector2(i / (float)cells, j / (float)cells));
                }
            }

            for (var j = 0; j < cells; j++)
            {
                for (var i = 0; i < cells; i++)
                {
                    var a = start + j * (cells + 1) + i;
                    builder.AddQuad(a, a + 1, a + cells + 2, a + cells + 1);
                }
            }
        }

        return builder.Build();
    }

    /// <summary>A flat square in the x-z plane facing +y.</summary>
    public static MeshData Plane(float width, float depth)
    {
        var builder = new MeshBuilder();
        var hx = width * 0.5f;
        var hz = depth * 0.5f;
        var a = builder.AddVertex(new Vector3(-hx, 0f, -hz), Vector3.UnitY, new Vector2(0f, 0f));
        var b = builder.AddVertex(new Vector3(-hx, 0f, hz), Vector3.UnitY, new Vector2(0f, 1f));
        var c = builder.AddVertex(new Vector3(hx, 0f, hz), Vector3.UnitY, new Vector2(1f, 1f));
        var d = builder.AddVertex(new Vector3(hx, 0f, -hz), Vector3.UnitY, new Vector2(1f, 0f));
        builder.AddQuad(a, b, c, d);
        return builder.Build();
    }

    public static MeshData Sphere(float radius, int segments = DEFAULT_SEGMENTS) =>
        WithCoarser(SphereOnly(radius, segments), segments, radius, curvedBothWays: true, fewer => Sphere(radius, fewer));

    private static MeshData SphereOnly(float radius, int segments)
    {
        var rings = Math.Max(2, segments / 2);
        var profile = new ProfilePoint[rings + 1];
        for (var k = 0; k <= rings; k++)
        {
            var angle = -MathF.PI / 2f + MathF.PI * k / rings;
            var normal = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            profile[k] = new ProfilePoint(radius * normal.X, radius * normal.Y, normal, k / (float)rings);
        }

        var builder = new MeshBuilder();
        Lathe(builder, profile, segments);
        return builder.Build();
    }

    /// <summary>A capsule along y whose total height (caps included) is <paramref name="height"/>.</summary>
    public static MeshData Capsule(float radius, float height, int segments = DEFAULT_SEGMENTS) =>
        WithCoarser(CapsuleOnly(radius, height, segments), segments, radius, curvedBothWays: true, fewer => Capsule(radius, height, fewer));

    private static MeshData CapsuleOnly(float radius, float height, int segments)
    {
        var halfStraight = MathF.Max(0f, height * 0.5f - radius);
        var quarter = Math.Max(2, segments / 4);
        var profile = new ProfilePoint[2 * (quarter + 1)];
        for (var k = 0; k <= quarter; k++)
        {
            var lower = -MathF.PI / 2f + MathF.PI / 2f * k / quarter;
            var upper = MathF.PI / 2f * k / quarter;
            profile[k] = CapPoint(radius, -halfStraight, lower, k / (2f * quarter + 1f));
            profile[quarter + 1 + k] = CapPoint(radius, halfStraight, upper, (quarter + 1 + k) / (2f * quarter + 1f));
        }

        var builder = new MeshBuilder();
        Lathe(builder, profile, segments);
        return builder.Build();
    }

    public static MeshData Cylinder(float radius, float height, int segments = DEFAULT_SEGMENTS) =>
        WithCoarser(CylinderOnly(radius, height, segments), segments, radius, curvedBothWays: false, fewer => Cylinder(radius, height, fewer));

    private static MeshData CylinderOnly(float radius, float height, int segments)
    {
        var h = height * 0.5f;
        var down = -Vector2.UnitY;
        var side = Vector2.UnitX;
        var builder = new MeshBuilder();
        Lathe(builder, new ProfilePoint[] { new(0f, -h, down, 0f), new(radius, -h, down, 1f) }, segments);
        Lathe(builder, new ProfilePoint[] { new(radius, -h, side, 0f), new(radius, h, side, 1f) }, segments);
        Lathe(builder, new ProfilePoint[] { new(radius, h, Vector2.UnitY, 0f), new(0f, h, Vector2.UnitY, 1f) }, segments);
        return builder.Build();
    }

    /// <summary>A cone along y, its base at −height/2 and its tip at +height/2.</summary>
    public static MeshData Cone(float radius, float height, int segments = DEFAULT_SEGMENTS) =>
        WithCoarser(ConeOnly(radius, height, segments), segments, radius, curvedBothWays: false, fewer => Cone(radius, height, fewer));

    private static MeshData ConeOnly(float radius, float height, int segments)
    {
        var h = height * 0.5f;
        var side = Vector2.Normalize(new Vector2(height, radius));
        var builder = new MeshBuilder();
        Lathe(builder, new ProfilePoint[] { new(0f, -h, -Vector2.UnitY, 0f), new(radius, -h, -Vector2.UnitY, 1f) }, segments);
        Lathe(builder, new ProfilePoint[] { new(radius, -h, side, 0f), new(0f, h, side, 1f) }, segments);
        return builder.Build();
    }

    /// <summary>A ring lying in the x-z plane: <paramref name="majorRadius"/> to the middle of the tube, <paramref name="minorRadius"/> the tube's own.</summary>
    public static MeshData Torus(float majorRadius, float minorRadius, int segments = DEFAULT_SEGMENTS * 2, int tubeSegments = 12)
    {
        var mesh = TorusOnly(majorRadius, minorRadius, segments, tubeSegments);
        var fewer = Math.Max(MIN_COARSER_RING_SEGMENTS, Fewer(segments));
        var fewerAround = Math.Max(MIN_COARSER_TUBE_SEGMENTS, Fewer(tubeSegments));
        if (fewer < segments || fewerAround < tubeSegments)
        {
            var deviation = Sag(majorRadius + minorRadius, fewer) + Sag(minorRadius, fewerAround);
            mesh.SetCoarser(Torus(majorRadius, minorRadius, fewer, fewerAround), deviation);
        }

        return mesh;
    }

    private static MeshData TorusOnly(float majorRadius, float minorRadius, int segments, int tubeSegments)
    {
        var profile = new ProfilePoint[tubeSegments + 1];
        for (var k = 0; k <= tubeSegments; k++)
        {
            var angle = -MathF.PI / 2f + 2f * MathF.PI * k / tubeSegments;
            var normal = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            profile[k] = new ProfilePoint(majorRadius + minorRadius * normal.X, minorRadius * normal.Y, normal, k / (float)tubeSegments);
        }

        var builder = new MeshBuilder();
        Lathe(builder, profile, segments);
        return builder.Build();
    }

    // Two thirds at each step, kept even for a sphere's rings: steps small enough that a copy is
    // taken soon after its size on screen allows.
    private static int Fewer(int segments) => segments * 2 / 3 & ~1;

    /// <summary>Gives a shape turned with <paramref name="segments"/> a copy with fewer, itself with its own, down to a few.</summary>
    private static MeshData WithCoarser(MeshData mesh, int segments, float radius, bool curvedBothWays, Func<int, MeshData> build)
    {
        var fewer = Math.Max(MIN_COARSER_SEGMENTS, Fewer(segments));
        if (fewer < segments)
        {
            mesh.SetCoarser(build(fewer), curvedBothWays ? DoubleSag(radius, fewer) : Sag(radius, fewer));
        }

        return mesh;
    }

    // A circle of the radius drawn as a polygon of the segments falls short of it by this much at most.
    private static float Sag(float radius, int segments) => radius * (1f - MathF.Cos(MathF.PI / Math.Max(3, segments)));

    // A surface curved both ways, in cells that span a segment's angle each way, falls short of it by
    // this much at most, in the middle of a cell. (A box's face rounds each corner's eighth of a turn in its segments.)
    private static float DoubleSag(float radius, int segments)
    {
        var cos = MathF.Cos(MathF.PI / Math.Max(3, segments));
        return radius * (1f - cos * cos);
    }

    private static ProfilePoint CapPoint(float radius, float centerHeight, float angle, float v)
    {
        var normal = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        return new ProfilePoint(radius * normal.X, centerHeight + radius * normal.Y, normal, v);
    }

    // Turns the profile around y; rows follow the profile, columns the angle (one extra column for the texture seam).
    private static void Lathe(MeshBuilder builder, ReadOnlySpan<ProfilePoint> profile, int segments)
    {
        segments = Math.Max(3, segments);
        var start = builder.VertexCount;
        for (var i = 0; i <= segments; i++)
        {
            var angle = 2f * MathF.PI * i / segments;
            var cos = MathF.Cos(angle);
            var sin = MathF.Sin(angle);
            foreach (var point in profile)
            {
                var position = new Vector3(point.Radius * cos, point.Height, point.Radius * sin);
                var normal = Vector3.Normalize(new Vector3(point.Normal.X * cos, point.Normal.Y, point.Normal.X * sin));
                builder.AddVertex(position, normal, new Vector2(i / (float)segments, point.V));
            }
        }

        var rows = profile.Length;
        for (var i = 0; i < segments; i++)
        {
            for (var j = 0; j < rows - 1; j++)
            {
                var a = start + i * rows + j;
                builder.AddQuad(a, a + 1, a + rows + 1, a + rows);
            }
        }
    }

    private static float GridCoordinate(int index, int segments, float half, float radius)
    {
        if (segments == 0)
        {
            return index == 0 ? -half : half;
        }

        // segments cells over each rounded band, one across the flat middle.
        if (index <= segments)
        {
            return -half + radius * index / segments;
        }

        return half - radius * (2 * segments + 1 - index) / segments;
    }
}
