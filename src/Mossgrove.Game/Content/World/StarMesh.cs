using System.Numerics;
using Mossgrove.Platform.Rendering;

namespace Mossgrove.Game.Content.World;

/// <summary>A puffy five-pointed star one unit across in the x-y plane: a raised middle on both faces, flat-shaded.</summary>
public static class StarMesh
{
    private const int POINTS = 5;
    private const float INNER = 0.22f;
    private const float OUTER = 0.5f;
    private const float BULGE = 0.12f;

    public static readonly MeshData Shared = Create();

    public static MeshData Create()
    {
        var positions = new List<Vector3>();
        var outline = new Vector3[POINTS * 2];
        for (var i = 0; i < outline.Length; i++)
        {
            var angle = MathF.PI / 2f + MathF.PI * i / POINTS;
            var radius = i % 2 == 0 ? OUTER : INNER;
            outline[i] = new Vector3(radius * MathF.Cos(angle), radius * MathF.Sin(angle), 0f);
        }

        var front = new Vector3(0f, 0f, -BULGE);
        var back = new Vector3(0f, 0f, BULGE);
        for (var i = 0; i < outline.Length; i++)
        {
            var a = outline[i];
            var b = outline[(i + 1) % outline.Length];
            AddFacet(positions, front, b, a);
            AddFacet(positions, back, a, b);
        }

        return FlatShadedMesh.FromTriangles(positions);
    }

    // Wound so the facet faces away from the star's middle plane, on the side of its apex.
    private static void AddFacet(List<Vector3> positions, Vector3 apex, Vector3 b, Vector3 c)
    {
        var normal = Vector3.Cross(b - apex, c - apex);
        if (normal.Z * apex.Z < 0f)
        {
            (b, c) = (c, b);
        }

        positions.Add(apex);
        positions.Add(b);
        positions.Add(c);
    }
}
