using System.Numerics;
using Mossgrove.Platform.Rendering;

namespace Mossgrove.Game.Content.World;

/// <summary>Turns a list of triangle corners into a mesh where each triangle has its own three vertices, so every facet shades flat.</summary>
public static class FlatShadedMesh
{
    public static MeshData FromTriangles(List<Vector3> corners)
    {
        var normals = new Vector3[corners.Count];
        var indices = new int[corners.Count];
        for (var i = 0; i < corners.Count; i += 3)
        {
            var normal = Vector3.Normalize(Vector3.Cross(corners[i + 1] - corners[i], corners[i + 2] - corners[i]));
            normals[i] = normals[i + 1] = normals[i + 2] = normal;
            indices[i] = i;
            indices[i + 1] = i + 1;
            indices[i + 2] = i + 2;
        }

        return new MeshData(corners.ToArray(), indices, normals);
    }
}
