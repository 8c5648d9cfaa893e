using System.Numerics;

namespace Mossgrove.Platform.Rendering;

/// <summary>
/// A mesh on the CPU side: positions, normals, texture coordinates and triangles. Each triangle
/// (a, b, c) is wound so that (b − a) × (c − a) points out of the surface. The GPU copy is made
/// lazily by the renderer on first draw, so headless runs never touch the graphics library.
/// </summary>
public sealed class MeshData
{
    public const int MAX_VERTICES = ushort.MaxValue + 1;

    public MeshData(Vector3[] positions, int[] indices, Vector3[]? normals = null, Vector2[]? uvs = null)
    {
        if (positions.Length == 0 || positions.Length > MAX_VERTICES)
        {
            throw new ArgumentException($"A mesh needs 1 to {MAX_VERTICES} vertices, got {positions.Length}.", nameof(positions));
        }

        if (indices.Length == 0 || indices.Length % 3 != 0)
        {
            throw new ArgumentException($"Indices must be whole triangles, got {indices.Length}.", nameof(indices));
        }

        foreach (var index in indices)
        {
            if ((uint)index >= (uint)positions.Length)
            {
                throw new ArgumentException($"Index {index} is outside the {positions.Length} vertices.", nameof(indices));
            }
        }

        if (normals != null && normals.Length != positions.Length)
        {
            throw new ArgumentException("One normal per vertex is needed.", nameof(normals));
        }

        if (uvs != null && uvs.Length != positions.Length)
        {
            throw new ArgumentException("One texture coordinate per vertex is needed.", nameof(uvs));
        }

        Positions = positions;
        Indices = indices;
        Normals = normals ?? ComputeNormals(positions, indices);
        Uvs = uvs ?? new Vector2[positions.Length];
        Bounds = Aabb.Enclosing(positions);
    }

    public Vector3[] Positions { get; }

    public Vector3[] Normals { get; }

    public Vector2[] Uvs { get; }

    public int[] Indices { get; }

    public int TriangleCount => Indices.Length / 3;

    public Aabb Bounds { get; }

    /// <summary>A copy with fewer triangles for when this mesh is small on screen, or null.</summary>
    public MeshData? Coarser { get; private set; }

    /// <summary>How far, in the mesh's own units, <see cref="Coarser"/>'s surface strays from this one's at most.</summary>
    public float CoarserDeviation { get; private set; }

    /// <summary>
    /// The coarsest copy whose surface strays from the true shape by less than half a pixel, where a
    /// pixel spans <paramref name="unitsPerPixel"/> of the mesh's own units. A whole pixel would do for
    /// a lone shape, but where two shapes cut into each other, as hair into a skull, the line where
    /// they meet moves further than either surface and shows its steps.
    /// </summary>
    public MeshData ForPixelSpan(float unitsPerPixel)
    {
        var mesh = this;
        while (mesh.Coarser != null && mesh.CoarserDeviation < 0.5f * unitsPerPixel)
        {
            mesh = mesh.Coarser;
        }

        return mesh;
    }

    /// <summary>Gives the mesh a coarser copy that strays from it by at most <paramref name="deviation"/>.</summary>
    internal void SetCoarser(MeshData coarser, float deviation)
    {
        Coarser = coarser;
        CoarserDeviation = deviation;
    }

    /// <summary>The renderer's handle on the uploaded copy; null until first drawn.</summary>
    internal Raylib_cs.Mesh? Gpu { get; set; }

    private static Vector3[] ComputeNormals(Vector3[] positions, int[] indices)
    {
        var normals = new Vector3[positions.Length];
        for (var i = 0; i < indices.Length; i += 3)
        {
            var a = positions[indices[i]];
            var face = Vector3.Cross(positions[indices[i + 1]] - a, positions[indices[i + 2]] - a);
            normals[indices[i]] += face;
            normals[indices[i + 1]] += face;
            normals[indices[i + 2]] += face;
        }

        for (var i = 0; i < normals.Length; i++)
        {
            normals[i] = normals[i].LengthSquared() > 0f ? Vector3.Normalize(normals[i]) : Vector3.UnitY;
        }

        return normals;
    }
}
