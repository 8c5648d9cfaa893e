/*
 * Copies vertex data into raylib's own arrays, uploads it, and keeps the resulting mesh in the
 * data's Gpu property, so later calls return that mesh and do not see changes made to the arrays
 * since.
 */
using Raylib_cs;

namespace Mossgrove.Platform.Rendering;

/// <summary>Copies a <see cref="MeshData"/> into raylib's buffers once, the first time it is drawn.</summary>
internal static class MeshUpload
{
    public static Mesh GetOrUpload(MeshData data)
    {
        if (data.Gpu is { } uploaded)
        {
            return uploaded;
        }

        var mesh = new Mesh(data.Positions.Length, data.TriangleCount);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        var vertices = mesh.VerticesAs<float>();
        var normals = mesh.NormalsAs<float>();
        var uvs = mesh.TexCoordsAs<float>();
        for (var i = 0; i < data.Positions.Length; i++)
        {
            var p = data.Positions[i];
            var n = data.Normals[i];
            vertices[3 * i] = p.X;
            vertices[3 * i + 1] = p.Y;
            vertices[3 * i + 2] = p.Z;
            normals[3 * i] = n.X;
            normals[3 * i + 1] = n.Y;
            normals[3 * i + 2] = n.Z;
            uvs[2 * i] = data.Uvs[i].X;
            uvs[2 * i + 1] = data.Uvs[i].Y;
        }

        var indices = mesh.IndicesAs<ushort>();
        for (var i = 0; i < data.Indices.Length; i++)
        {
            // Indices are stored in 16 bits, so they must lie within 0..65535; a larger one would
            // wrap to another vertex.
            indices[i] = (ushort)data.Indices[i];
        }

        // Mesh is a struct and the upload writes its buffer ids through the ref, so Gpu must be
        // set afterwards.
        Raylib.UploadMesh(ref mesh, false);
        data.Gpu = mesh;
        return mesh;
    }
}
