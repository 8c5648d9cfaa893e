/*
 * Tests the generated shapes against geometry worked out by formula instead of stored vertex data.
 * Two tables pair a shape factory with its expected volume or size, and the theories build each
 * mesh afresh and measure it. Volume and normals establish that the faces point outward, and
 * bounds establish size and centring. The remaining tests follow the linked chain of coarser
 * copies, checking that it gets lighter and that the claimed deviations hold, and then which copy
 * is chosen for a given pixel size.
 */
using System.Numerics;
using Mossgrove.Platform.Rendering;

namespace Mossgrove.Platform.Tests.Rendering;

public class MeshFactoryTests
{
    /// <summary>
    /// The volumes are those of the smooth solids. A capsule's height includes its caps: radius 0.5
    /// and height 3 leave a cylinder 2 long plus one full ball, about 1.571 + 0.524 = 2.094. The
    /// segment counts are high enough for the facets to stay close to these figures.
    /// </summary>
    public static TheoryData<string, Func<MeshData>, float> ClosedShapes => new()
    {
        { "box", () => MeshFactory.Box(new Vector3(1f, 2f, 3f)), 6f },
        { "rounded box", () => MeshFactory.RoundedBox(new Vector3(2f, 2f, 2f), 0.5f, 6), 8f - RoundedBoxMissingVolume(2f, 0.5f) },
        { "sphere", () => MeshFactory.Sphere(1f, 48), 4f / 3f * MathF.PI },
        { "capsule", () => MeshFactory.Capsule(0.5f, 3f, 48), MathF.PI * 0.25f * 2f + 4f / 3f * MathF.PI * 0.125f },
        { "cylinder", () => MeshFactory.Cylinder(1f, 2f, 64), 2f * MathF.PI },
        { "cone", () => MeshFactory.Cone(1f, 3f, 64), MathF.PI },
        { "torus", () => MeshFactory.Torus(2f, 0.5f, 64, 32), 2f * MathF.PI * MathF.PI * 2f * 0.25f },
    };

    /// <summary>
    /// Sizes are full extents along X, Y and Z. The torus lies flat in XZ, so ring radius 1 and
    /// tube radius 0.25 give 2 * (1 + 0.25) = 2.5 across and 0.5 high. The plane appears here but
    /// not among the closed shapes, since it encloses no volume.
    /// </summary>
    public static TheoryData<string, Func<MeshData>, Vector3> Sizes => new()
    {
        { "box", () => MeshFactory.Box(new Vector3(1f, 2f, 3f)), new Vector3(1f, 2f, 3f) },
        { "rounded box", () => MeshFactory.RoundedBox(new Vector3(3f, 1f, 2f), 0.3f), new Vector3(3f, 1f, 2f) },
        { "sphere", () => MeshFactory.Sphere(0.5f), new Vector3(1f, 1f, 1f) },
        { "capsule", () => MeshFactory.Capsule(0.5f, 2f), new Vector3(1f, 2f, 1f) },
        { "cylinder", () => MeshFactory.Cylinder(0.25f, 3f), new Vector3(0.5f, 3f, 0.5f) },
        { "cone", () => MeshFactory.Cone(1f, 2f), new Vector3(2f, 2f, 2f) },
        { "torus", () => MeshFactory.Torus(1f, 0.25f), new Vector3(2.5f, 0.5f, 2.5f) },
        { "plane", () => MeshFactory.Plane(4f, 2f), new Vector3(4f, 0f, 2f) },
    };

    // By the divergence theorem the signed volume is positive only when every face is wound outward.
    [Theory]
    [MemberData(nameof(ClosedShapes))]
    public void Generated_SignedVolumeMatchesShape_WhenWoundOutward(string shape, Func<MeshData> make, float expectedVolume)
    {
        var mesh = make();

        // Two percent leaves room for flat facets cutting inside a curved surface; a mesh wound
        // inward has a negative volume and misses by far more.
        Assert.True(MathF.Abs(SignedVolume(mesh) - expectedVolume) < expectedVolume * 0.02f, $"{shape}: volume {SignedVolume(mesh)}, expected {expectedVolume}");
    }

    [Theory]
    [MemberData(nameof(ClosedShapes))]
    public void Generated_VertexNormalsAgreeWithFaces_ForEveryTriangle(string shape, Func<MeshData> make, float _)
    {
        var mesh = make();

        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var a = mesh.Positions[mesh.Indices[i]];
            var face = Vector3.Cross(mesh.Positions[mesh.Indices[i + 1]] - a, mesh.Positions[mesh.Indices[i + 2]] - a);
            // The cross product is twice the triangle's area long, so this skips triangles under
            // about 5e-7 in area, whose direction would be mostly rounding noise.
            if (face.LengthSquared() < 1e-12f)
            {
                continue;
            }

            // The three corner normals are summed, so on a curved surface a single one may lean
            // away as long as together they point to the face's outer side.
            var normals = mesh.Normals[mesh.Indices[i]] + mesh.Normals[mesh.Indices[i + 1]] + mesh.Normals[mesh.Indices[i + 2]];
            Assert.True(Vector3.Dot(face, normals) > 0f, $"{shape}: triangle {i / 3} faces against its normals");
        }

        Assert.All(mesh.Normals, n => Assert.Equal(1f, n.Length(), 3));
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Generated_BoundsMatchRequestedSize(string shape, Func<MeshData> make, Vector3 size)
    {
        var bounds = make().Bounds;

        Assert.True(Vector3.Distance(bounds.Size, size) < 1e-3f, $"{shape}: size {bounds.Size}, expected {size}");
        Assert.True(bounds.Center.Length() < 1e-3f, $"{shape}: centred at {bounds.Center}");
    }

    [Fact]
    public void Plane_FacesUp()
    {
        var plane = MeshFactory.Plane(1f, 1f);
        var a = plane.Positions[plane.Indices[0]];
        var face = Vector3.Cross(plane.Positions[plane.Indices[1]] - a, plane.Positions[plane.Indices[2]] - a);

        Assert.True(face.Y > 0f);
    }

    // Each copy is lighter and strays further from the true shape than the last, so the renderer's walk
    // down the chain stops at the first copy that strays too far; all stay closed and wound outward.
    [Theory]
    [MemberData(nameof(ClosedShapes))]
    public void CurvedShapes_ComeWithCoarserCopies_EachLighterAndStrayingFurther(string shape, Func<MeshData> make, float expectedVolume)
    {
        var mesh = make();
        var copies = 0;
        var lastDeviation = 0f;
        // The deviation of a coarser copy is stored on the finer mesh that links to it, which is
        // why it is read from finer while the triangles are counted on coarser.
        for (var finer = mesh; finer.Coarser != null; finer = finer.Coarser)
        {
            var coarser = finer.Coarser;
            Assert.True(coarser.TriangleCount < finer.TriangleCount, $"{shape}: {coarser.TriangleCount} triangles after {finer.TriangleCount}");
            Assert.True(finer.CoarserDeviation > lastDeviation, $"{shape}: deviation {finer.CoarserDeviation} after {lastDeviation}");
            // Half the volume is a loose floor for very coarse copies, yet it still fails a copy
            // wound inward, whose volume is negative.
            Assert.True(SignedVolume(coarser) > expectedVolume * 0.5f, $"{shape}: volume {SignedVolume(coarser)}");
            // If both ends of each axis pull in by the deviation d, the size changes by 2d on
            // three axes, or 2 * sqrt(3) * d, about 3.46d in all; the factor 4 covers that.
            Assert.True(Vector3.Distance(coarser.Bounds.Size, mesh.Bounds.Size) <= 4f * finer.CoarserDeviation + 1e-4f, $"{shape}: size {coarser.Bounds.Size}");
            lastDeviation = finer.CoarserDeviation;
            copies++;
        }

        // Compares two truths, so it fails both when a box has copies and when any other shape has
        // none.
        Assert.Equal(shape == "box", copies == 0);
    }

    [Fact]
    public void CoarserSpheres_StrayFromTheTrueSurfaceByNoMoreThanTheyClaim()
    {
        // With a radius of 2, a claimed deviation that ignored the radius would come out at half
        // the real one.
        const float radius = 2f;
        for (var finer = MeshFactory.Sphere(radius, 24); finer.Coarser != null; finer = finer.Coarser)
        {
            var coarser = finer.Coarser;
            for (var i = 0; i < coarser.Indices.Length; i += 3)
            {
                var centre = (coarser.Positions[coarser.Indices[i]] + coarser.Positions[coarser.Indices[i + 1]] + coarser.Positions[coarser.Indices[i + 2]]) / 3f;
                // The sphere is centred on the origin, so the radius minus the length of the
                // facet's middle point is its depth below the true surface.
                Assert.True(radius - centre.Length() <= finer.CoarserDeviation + 1e-4f, $"facet {i / 3} lies {radius - centre.Length()} inside, claimed {finer.CoarserDeviation}");
            }
        }
    }

    // A unit sphere of 24 segments strays 0.038 in its 16-segment copy, 0.095 in its 10-segment one
    // and 0.25 in its 6-segment one.
    [Theory]
    [InlineData(0.01f, 576)]
    [InlineData(0.1f, 256)]
    [InlineData(0.2f, 100)]
    [InlineData(1f, 36)]
    public void ForPixelSpan_TakesTheCoarsestCopyWithinHalfAPixel(float unitsPerPixel, int triangles)
    {
        // The limit is half of unitsPerPixel: 0.1 allows 0.05, which admits the 16-segment copy at
        // 0.038 but not the next at 0.095. The triangle counts are the segments squared, so 16
        // gives 256, and a limit of 0.005 keeps the full 576.
        Assert.Equal(triangles, MeshFactory.Sphere(1f, 24).ForPixelSpan(unitsPerPixel).TriangleCount);
    }

    private static float SignedVolume(MeshData mesh)
    {
        var volume = 0f;
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            // Adds the signed volume of the tetrahedron between the origin and the triangle.
            // Triangles facing the origin subtract, so the sum is the enclosed volume only for a
            // closed mesh.
            volume += Vector3.Dot(mesh.Positions[mesh.Indices[i]], Vector3.Cross(mesh.Positions[mesh.Indices[i + 1]], mesh.Positions[mesh.Indices[i + 2]])) / 6f;
        }

        return volume;
    }

    // A cube of side s with edges rounded by r loses the corners' and edges' difference to a sharp box.
    private static float RoundedBoxMissingVolume(float side, float radius)
    {
        // The straight part of an edge, without the rounded ends that are counted with the
        // corners.
        var inner = side - 2f * radius;
        var edges = 12f * inner * radius * radius * (1f - MathF.PI / 4f);
        // The eight rounded corners together make one full ball, set against eight small cubes of
        // side radius.
        var corners = 8f * radius * radius * radius - 4f / 3f * MathF.PI * radius * radius * radius;
        // For side 2 and radius 0.5 this is about 0.644 + 0.476 = 1.12, so the rounded box is
        // expected to hold about 6.88 of the sharp box's 8.
        return edges + corners;
    }
}
