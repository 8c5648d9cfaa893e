/*
 * Checks how visible meshes are sorted into groups that can be drawn together. Each test builds a
 * list, lets Build group it, and reads the result through Members as arrays of indices into that
 * list, so both the membership and the order of the groups are compared.
 */
using System.Numerics;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Rendering;
using Mossgrove.Platform.Services;
using Material = Mossgrove.Platform.Rendering.Material;

namespace Mossgrove.Platform.Tests.Rendering;

public class InstanceGroupsTests
{
    /// <summary>
    /// Shared instances: entries can only be grouped when they refer to the same mesh object.
    /// </summary>
    private static readonly MeshData Box = MeshFactory.Box(Vector3.One);
    private static readonly MeshData Ball = MeshFactory.Sphere(0.5f, 8);

    private readonly Scene _scene = new();
    private readonly Material _paint = new(Vector4.One);
    private readonly Material _otherPaint = new(new Vector4(1f, 0f, 0f, 1f));
    private readonly Material _outlined = new(Vector4.One) { OutlineWidth = 0.1f };
    private readonly Material _pictured;

    public InstanceGroupsTests()
    {
        using var log = new LogCapture();
        // The path names no picture, but the material still has a texture set, and that is enough
        // to keep it out of shared groups.
        _pictured = new Material(Vector4.One) { Texture = Texture.FromResources("Pictures/no-such-picture.png") };
    }

    [Fact]
    public void Build_GroupsTheSameMeshWithUntexturedMaterialsOfOneLook_InTheOrderOfEachGroupsNearestMember()
    {
        // Listed near to far, as the renderer hands them over.
        var meshes = new[]
        {
            Visible(Box, _paint),
            Visible(Ball, _paint),
            Visible(Box, _paint.Clone()),
            Visible(Box, _otherPaint),
            Visible(Box, _pictured),
            Visible(Box, _pictured),
            Visible(Ball, _paint),
        };
        var groups = new InstanceGroups();

        groups.Build(meshes);

        // The cloned paint at 2 joins 0 because its look is equal, and the ball at 6 joins the one
        // at 1. The two textured boxes stay apart even though they share one material.
        Assert.Equal(new[] { new[] { 0, 2 }, new[] { 1, 6 }, new[] { 3 }, new[] { 4 }, new[] { 5 } }, Members(groups));
    }

    [Fact]
    public void Build_KeepingOrder_JoinsOnlyNeighboursWithoutAHull()
    {
        var meshes = new[]
        {
            Visible(Box, _paint),
            Visible(Box, _paint),
            Visible(Ball, _paint),
            Visible(Box, _paint),
            Visible(Box, _outlined, hull: 0.1f),
            Visible(Box, _outlined, hull: 0.1f),
        };
        var groups = new InstanceGroups();

        groups.Build(meshes, keepOrder: true);

        // The box at 3 may not join 0 and 1, as the ball at 2 lies between them, and the outlined
        // pair stays single despite being neighbours.
        Assert.Equal(new[] { new[] { 0, 1 }, new[] { 2 }, new[] { 3 }, new[] { 4 }, new[] { 5 } }, Members(groups));
    }

    /// <summary>
    /// A group is a range, Start and Count, over a member list; Member turns a position in that
    /// list into an index of the input.
    /// </summary>
    private static int[][] Members(InstanceGroups groups) =>
        Enumerable.Range(0, groups.Count)
            .Select(g => Enumerable.Range(groups[g].Start, groups[g].Count).Select(groups.Member).ToArray())
            .ToArray();

    private VisibleMesh Visible(MeshData mesh, Material material, float hull = 0f)
    {
        var renderer = _scene.CreateObject("mesh").AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return new VisibleMesh(renderer, mesh, Matrix4x4.Identity, hull, 0f, 0f);
    }
}
