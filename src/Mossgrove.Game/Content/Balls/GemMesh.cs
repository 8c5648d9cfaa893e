/*
 * Builds the gem from a table of corner triples, giving each face its own three vertices and one
 * shared normal, since vertices shared between faces could not hold a separate flat normal for
 * each.
 */
using System.Numerics;
using Mossgrove.Platform.Rendering;

namespace Mossgrove.Game.Content.Balls;

/// <summary>A cut-gem ball: an icosahedron of diameter 1 whose twenty faces are each flat, so every facet catches the light on its own.</summary>
public static class GemMesh
{
    /// <summary>
    /// Indices into the corners array in Create, three to a face; reordering the corners breaks the
    /// table.
    /// </summary>
    private static readonly int[] _faces =
    {
        0, 11, 5, 0, 5, 1, 0, 1, 7, 0, 7, 10, 0, 10, 11,
        1, 5, 9, 5, 11, 4, 11, 10, 2, 10, 7, 6, 7, 1, 8,
        3, 9, 4, 3, 4, 2, 3, 2, 6, 3, 6, 8, 3, 8, 9,
        4, 9, 5, 2, 4, 11, 6, 2, 10, 8, 6, 7, 9, 8, 1,
    };

    public static MeshData Create()
    {
        // The golden ratio, about 1.618, makes all edges equal. Corners start about 1.902 from the
        // centre and are normalised to 0.5 below.
        var t = (1f + MathF.Sqrt(5f)) * 0.5f;
        var corners = new[]
        {
            new Vector3(-1f, t, 0f), new Vector3(1f, t, 0f), new Vector3(-1f, -t, 0f), new Vector3(1f, -t, 0f),
            new Vector3(0f, -1f, t), new Vector3(0f, 1f, t), new Vector3(0f, -1f, -t), new Vector3(0f, 1f, -t),
            new Vector3(t, 0f, -1f), new Vector3(t, 0f, 1f), new Vector3(-t, 0f, -1f), new Vector3(-t, 0f, 1f),
        };
        var positions = new Vector3[_faces.Length];
        var normals = new Vector3[_faces.Length];
        var indices = new int[_faces.Length];
        for (var face = 0; face < _faces.Length; face += 3)
        {
            var a = Vector3.Normalize(corners[_faces[face]]) * 0.5f;
            var b = Vector3.Normalize(corners[_faces[face + 1]]) * 0.5f;
            var c = Vector3.Normalize(corners[_faces[face + 2]]) * 0.5f;
            var normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
            // The sum of the corners points outward from the centre, so a negative dot means
            // inward winding; swapping two corners and negating the normal keeps both in
            // agreement.
            if (Vector3.Dot(normal, a + b + c) < 0f)
            {
                (b, c) = (c, b);
                normal = -normal;
            }

            positions[face] = a;
            positions[face + 1] = b;
            positions[face + 2] = c;
            for (var k = 0; k < 3; k++)
            {
                normals[face + k] = normal;
                indices[face + k] = face + k;
            }
        }

        return new MeshData(positions, indices, normals);
    }
}
