/*
 * Pins down what the mesh constructor refuses and what it fills in by itself. The bad inputs are
 * kept as named factories that one theory runs in turn, while a separate test builds a valid
 * triangle and reads back its derived normals and bounds.
 */
using System.Numerics;
using Mossgrove.Platform.Rendering;

namespace Mossgrove.Platform.Tests.Rendering;

public class MeshDataTests
{
    private static readonly Vector3[] _triangle = { Vector3.Zero, Vector3.UnitZ, Vector3.UnitX };

    /// <summary>
    /// Each row holds a function and not a mesh, because building the mesh throws; the exception
    /// must come inside the theory's assertion, not while the rows are being listed.
    /// </summary>
    public static TheoryData<string, Func<MeshData>> BadMeshes => new()
    {
        { "no vertices", () => new MeshData(Array.Empty<Vector3>(), new[] { 0, 0, 0 }) },
        { "partial triangle", () => new MeshData(_triangle, new[] { 0, 1 }) },
        { "index past the end", () => new MeshData(_triangle, new[] { 0, 1, 3 }) },
        { "negative index", () => new MeshData(_triangle, new[] { 0, -1, 2 }) },
        { "too few normals", () => new MeshData(_triangle, new[] { 0, 1, 2 }, new[] { Vector3.UnitY }) },
        { "too few uvs", () => new MeshData(_triangle, new[] { 0, 1, 2 }, null, new[] { Vector2.Zero }) },
        { "more vertices than 16-bit indices reach", () => new MeshData(new Vector3[MeshData.MAX_VERTICES + 1], new[] { 0, 1, 2 }) },
    };

    [Theory]
    [MemberData(nameof(BadMeshes))]
    public void Constructor_Throws_WhenDataIsInconsistent(string _, Func<MeshData> make)
    {
        Assert.Throws<ArgumentException>(() => make());
    }

    [Fact]
    public void Constructor_ComputesNormalsFromWinding_WhenNoneGiven()
    {
        var mesh = new MeshData(_triangle, new[] { 0, 1, 2 });

        // From the first corner the edges are +Z and then +X, and Z cross X is +Y, so this winding
        // faces up.
        Assert.All(mesh.Normals, n => Assert.Equal(Vector3.UnitY, n));
        Assert.Equal(new Aabb(Vector3.Zero, new Vector3(1f, 0f, 1f)), mesh.Bounds);
    }
}
