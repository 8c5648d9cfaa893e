using System.Numerics;
using Mossgrove.Platform.Rendering;

namespace Mossgrove.Game.Content.World;

/// <summary>Unit meshes shared by every world object; sized by the object's scale.</summary>
public static class WorldMeshes
{
    public static readonly MeshData Cube = MeshFactory.Box(Vector3.One);

    public static readonly MeshData Sphere = MeshFactory.Sphere(0.5f, 32);

    /// <summary>A coarse sphere for bits that never cover more than a few pixels, such as bolts and posts.</summary>
    public static readonly MeshData SmallSphere = MeshFactory.Sphere(0.5f, 10);

    public static readonly MeshData Cylinder = MeshFactory.Cylinder(0.5f, 1f, 20);

    public static readonly MeshData Strand = MeshFactory.Cylinder(0.5f, 1f, 6);

    /// <summary>A copy of <paramref name="mesh"/> moved by <paramref name="offset"/>, for a model whose origin is not its centre.</summary>
    public static MeshData Shifted(MeshData mesh, Vector3 offset)
    {
        var positions = new Vector3[mesh.Positions.Length];
        for (var i = 0; i < positions.Length; i++)
        {
            positions[i] = mesh.Positions[i] + offset;
        }

        return new MeshData(positions, mesh.Indices, mesh.Normals, mesh.Uvs);
    }

    /// <summary>A copy of <paramref name="mesh"/> stretched by <paramref name="scale"/>, its normals recomputed.</summary>
    public static MeshData Scaled(MeshData mesh, Vector3 scale)
    {
        var positions = new Vector3[mesh.Positions.Length];
        for (var i = 0; i < positions.Length; i++)
        {
            positions[i] = mesh.Positions[i] * scale;
        }

        return new MeshData(positions, mesh.Indices, null, mesh.Uvs);
    }
}
