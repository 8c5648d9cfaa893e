using System.Numerics;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Rendering;
using Mossgrove.Platform.Services;
using Material = Mossgrove.Platform.Rendering.Material;

namespace Mossgrove.Platform.Tests.Rendering;

public class InstanceGroupsTests
{
    private static readonly MeshData Box = MeshFactory.Box(Vector3.One);
    private static readonly MeshData Ball = MeshFactory.Sphere(0.5f, 8);

    [Fact]
    public void Build_GroupsOnlyTheSameMeshWithTheSameUntexturedMaterial_InTheOrderOfEachGroupsNearestMember()
    {
        var scene = new Scene();
        var paint = new Material(Vector4.One);
        var otherPaint = new Material(Vector4.One);
        Material pictured;
        using (new LogCapture())
        {
            pictured = new Material(Vector4.One) { Texture = Texture.FromResources("Pictures/no-such-picture.png") };
        }

        // Listed near to far, as the renderer hands them over.
        var meshes = new[]
        {
            Visible(scene, Box, paint),
            Visible(scene, Ball, paint),
            Visible(scene, Box, paint),
            Visible(scene, Box, otherPaint),
            Visible(scene, Box, pictured),
            Visible(scene, Box, pictured),
            Visible(scene, Ball, paint),
        };
        var groups = new InstanceGroups();

        groups.Build(meshes);

        Assert.Equal(new[] { new[] { 0, 2 }, new[] { 1, 6 }, new[] { 3 }, new[] { 4 }, new[] { 5 } }, Members(groups));
    }

    private static int[][] Members(InstanceGroups groups) =>
        Enumerable.Range(0, groups.Count)
            .Select(g => Enumerable.Range(groups[g].Start, groups[g].Count).Select(groups.Member).ToArray())
            .ToArray();

    private static VisibleMesh Visible(Scene scene, MeshData mesh, Material material)
    {
        var renderer = scene.CreateObject("mesh").AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return new VisibleMesh(renderer, Matrix4x4.Identity, 0f, 0f, 0f);
    }
}
