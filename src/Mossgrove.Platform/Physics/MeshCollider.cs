using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Mossgrove.Platform.Services;

namespace Mossgrove.Platform.Physics;

/// <summary>
/// A triangle mesh for static or kinematic use (floors, ramps, curved boards); it has no
/// volume, so a dynamic body should not rely on it for mass or for staying out of walls.
/// A triangle blocks from the side where its corners run clockwise, as seen in this world's
/// left-handed axes; from behind, things pass through it.
/// </summary>
public sealed class MeshCollider : Collider
{
    private Vector3[] _vertices = Array.Empty<Vector3>();
    private int[] _indices = Array.Empty<int>();

    public IReadOnlyList<Vector3> Vertices => _vertices;

    public IReadOnlyList<int> Indices => _indices;

    internal override bool HasVolume => false;

    /// <summary>Replaces the triangles: <paramref name="indices"/> holds three vertex indices per triangle.</summary>
    public void SetTriangles(Vector3[] vertices, int[] indices)
    {
        _vertices = (Vector3[])vertices.Clone();
        _indices = (int[])indices.Clone();
        MarkShapeDirty();
    }

    internal override void CreateShapes(Vector3 scale, List<RigidBodyShape> into)
    {
        if (!IsValid())
        {
            Log.Warning($"Mesh collider on {Name} has no usable triangles; it collides with nothing");
            return;
        }

        var center = ScaledCenter(scale);
        var points = new JVector[_vertices.Length];
        for (var i = 0; i < points.Length; i++)
        {
            points[i] = (_vertices[i] * scale + center).ToJitter();
        }

        var mesh = new TriangleMesh(points, _indices, ignoreDegenerated: true);
        into.AddRange(TriangleShape.CreateAllShapes(mesh));
    }

    private bool IsValid()
    {
        if (_indices.Length == 0 || _indices.Length % 3 != 0)
        {
            return false;
        }

        foreach (var index in _indices)
        {
            if ((uint)index >= (uint)_vertices.Length)
            {
                return false;
            }
        }

        return true;
    }
}
