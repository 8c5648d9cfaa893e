/*
 * Generates the gem's triangles side by side around the y axis and hands them to FlatShadedMesh.
 * Create gets the ring points from Around, and Facet settles each triangle's winding before adding
 * its corners. The result is kept in Shared for reuse.
 */
using System.Numerics;
using Mossgrove.Platform.Rendering;

namespace Mossgrove.Game.Content.World;

/// <summary>A cut gem one unit tall: a flat table, a crown down to the girdle, a pavilion to the point; every facet flat-shaded.</summary>
public static class GemMesh
{
    private const int SIDES = 8;
    private const float TABLE_RADIUS = 0.26f;
    private const float TABLE_HEIGHT = 0.3f;
    private const float GIRDLE_RADIUS = 0.5f;
    private const float GIRDLE_HEIGHT = 0.1f;
    private const float POINT_HEIGHT = -0.5f;

    public static readonly MeshData Shared = Create();

    public static MeshData Create()
    {
        var positions = new List<Vector3>();
        var top = new Vector3(0f, TABLE_HEIGHT, 0f);
        var point = new Vector3(0f, POINT_HEIGHT, 0f);
        for (var i = 0; i < SIDES; i++)
        {
            var table0 = Around(TABLE_RADIUS, TABLE_HEIGHT, i);
            var table1 = Around(TABLE_RADIUS, TABLE_HEIGHT, i + 1);
            var girdle0 = Around(GIRDLE_RADIUS, GIRDLE_HEIGHT, i);
            var girdle1 = Around(GIRDLE_RADIUS, GIRDLE_HEIGHT, i + 1);
            // A girdle point half a step on gives the girdle 16 corners to the table's 8, so each
            // side takes six triangles, 48 in total.
            var girdleMid = Around(GIRDLE_RADIUS, GIRDLE_HEIGHT, i + 0.5f);
            Facet(positions, top, table1, table0);
            Facet(positions, table0, table1, girdleMid);
            Facet(positions, table0, girdleMid, girdle0);
            Facet(positions, table1, girdle1, girdleMid);
            Facet(positions, girdle0, girdleMid, point);
            Facet(positions, girdleMid, girdle1, point);
        }

        return FlatShadedMesh.FromTriangles(positions);
    }

    // Wound so that the face turns outward for the renderer.
    private static void Facet(List<Vector3> positions, Vector3 a, Vector3 b, Vector3 c)
    {
        // The origin lies inside the gem, so the average of the corners points outward. A negative
        // dot product means the triangle faces inward, and swapping b and c turns it round.
        var outward = (a + b + c) / 3f;
        var normal = Vector3.Cross(b - a, c - a);
        if (Vector3.Dot(normal, outward) < 0f)
        {
            (b, c) = (c, b);
        }

        positions.Add(a);
        positions.Add(b);
        positions.Add(c);
    }

    private static Vector3 Around(float radius, float height, float step)
    {
        // Fractions of a step are allowed, and step 8 comes back to the angle of step 0, which
        // closes the ring.
        var angle = 2f * MathF.PI * step / SIDES;
        return new Vector3(radius * MathF.Cos(angle), height, radius * MathF.Sin(angle));
    }
}
