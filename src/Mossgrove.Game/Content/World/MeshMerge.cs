/*
 * Gathers transformed copies of meshes into shared lists that become one mesh. Each Add appends a
 * mesh's vertex data and shifts its indices to match. Build copies the lists into arrays and
 * leaves them filled, so later Adds extend the same mesh.
 */
using System.Numerics;
using Mossgrove.Platform.Rendering;

namespace Mossgrove.Game.Content.World;

/// <summary>Joins many small boxes into one mesh, so a whole city draws in one call.</summary>
public sealed class MeshMerge
{
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Vector2> _uvs = new();
    private readonly List<int> _indices = new();

    public int VertexCount => _positions.Count;

    public void Add(MeshData mesh, Vector3 offset) => Add(mesh, offset, Quaternion.Identity);

    public void Add(MeshData mesh, Vector3 offset, Quaternion rotation)
    {
        // Must be read before the positions are appended: with 24 vertices held, the new mesh's
        // index 0 becomes 24.
        var start = _positions.Count;
        foreach (var position in mesh.Positions)
        {
            _positions.Add(Vector3.Transform(position, rotation) + offset);
        }

        foreach (var normal in mesh.Normals)
        {
            // Normals are directions, so they turn but take no offset.
            _normals.Add(Vector3.Transform(normal, rotation));
        }

        _uvs.AddRange(mesh.Uvs);
        foreach (var index in mesh.Indices)
        {
            _indices.Add(start + index);
        }
    }

    public MeshData Build() => new(_positions.ToArray(), _indices.ToArray(), _normals.ToArray(), _uvs.ToArray());
}
