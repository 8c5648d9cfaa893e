/*
 * Creates the net's two rings and its strands under the hoop, then hands their transforms to a
 * NetSway that positions them. The order matters: Setup gives the sway its rings and rest centres,
 * AddStrand registers the end points of each strand, and Relax then lays everything out at rest.
 */
using System.Numerics;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Rendering;

namespace Mossgrove.Game.Content.World;

/// <summary>The white net under the hoop: strands crossing from the rim to a narrower ring below, swayed by <see cref="NetSway"/>.</summary>
public static class NetBuilder
{
    public const int POINTS = 12;

    public const float DEPTH = 0.55f;

    public const float BOTTOM_RADIUS_FACTOR = 0.62f;

    public const float STRAND_WIDTH = 0.018f;

    public static SceneObject Build(Scene scene, Transform hoop, float ringRadius)
    {
        var net = WorldShapes.Empty(scene, "Net", hoop, Vector3.Zero);
        var material = WorldShapes.Toon(WorldPalette.Net, 0f, 0f);
        var bottomRadius = ringRadius * BOTTOM_RADIUS_FACTOR;
        var bottom = WorldShapes.Shape(scene, "NetBottom", net.Transform, MeshFactory.Torus(bottomRadius, 0.012f, 32, 6), material,
            new Vector3(0f, -DEPTH, 0f), Vector3.One);
        // A torus of radius 1 scaled to the mean of the two radii. The tube is divided by that
        // same scale, so it still comes out 0.012 thick like the bottom ring's.
        var middle = WorldShapes.Shape(scene, "NetMiddle", net.Transform, MeshFactory.Torus(1f, 0.012f / ((ringRadius + bottomRadius) * 0.5f), 32, 6), material,
            new Vector3(0f, -DEPTH * 0.5f, 0f), new Vector3((ringRadius + bottomRadius) * 0.5f));
        var sway = net.AddComponent<NetSway>();
        sway.Setup(bottom.Transform, middle.Transform, Vector3.Zero, new Vector3(0f, -DEPTH, 0f));
        for (var i = 0; i < POINTS; i++)
        {
            var top = PointOnCircle(ringRadius, i, 0f);
            // Points are 30 degrees apart, so each rim point sends strands to 15 degrees on either
            // side. Strand i + 0.5 ends where the next point's i - 0.5 does, which closes the
            // diamonds.
            AddStrand(scene, sway, net.Transform, material, top, PointOnCircle(bottomRadius, i + 0.5f, -DEPTH));
            AddStrand(scene, sway, net.Transform, material, top, PointOnCircle(bottomRadius, i - 0.5f, -DEPTH));
        }

        // Strands are created at the origin with unit scale; this first Relax stretches them
        // between their end points.
        sway.Relax();
        return net;
    }

    private static void AddStrand(Scene scene, NetSway sway, Transform net, Material material, Vector3 top, Vector3 bottom)
    {
        var strand = WorldShapes.Shape(scene, "Strand", net, WorldMeshes.Strand, material, Vector3.Zero, Vector3.One);
        sway.AddStrand(strand.Transform, top, bottom);
    }

    private static Vector3 PointOnCircle(float radius, float step, float height)
    {
        var angle = 2f * MathF.PI * step / POINTS;
        return new Vector3(radius * MathF.Cos(angle), height, radius * MathF.Sin(angle));
    }
}
