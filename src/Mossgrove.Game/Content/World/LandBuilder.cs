/*
 * Puts together a platform from a slab, the block below it, one box collider, court lines and two
 * number labels. Build makes an empty root and places the solid parts downward from y = 0, so
 * positioning the root positions the walking surface. AddCourtLines and AddLabel then hang the
 * decoration on the same root. The meshes and the physics surface are static, so platforms share
 * them.
 */
using System.Numerics;
using Mossgrove.Game.Core;
using Mossgrove.Game.Shared;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Physics;
using Mossgrove.Platform.Rendering;

namespace Mossgrove.Game.Content.World;

/// <summary>
/// A platform block: its origin is the middle of its top, where the character or the ring
/// assembly stands. "TopLandPanel" is the top slab, "LandObj" the block under it, and the
/// number labels "PlatformNumber" (on the −z face) and "PlatformNumberSide" (on the +x face).
/// The solid block is tagged "Floor".
/// </summary>
public static class LandBuilder
{
    public const float SIZE = 2.6f;

    public const float TOP_THICKNESS = 0.22f;

    /// <summary>
    /// Includes the top slab, so the block under it is only 3.2 - 0.22 = 2.98 tall.
    /// </summary>
    public const float HEIGHT = 3.2f;

    public static readonly PhysicsMaterial Surface = new() { Bounciness = 0.45f, Friction = 0.5f };

    /// <summary>
    /// The slab is 0.1 wider than the block and so forms a lip of 0.05 on each side; the collider
    /// keeps to SIZE and leaves the lip out.
    /// </summary>
    private static readonly MeshData _top = MeshFactory.RoundedBox(new Vector3(SIZE + 0.1f, TOP_THICKNESS, SIZE + 0.1f), 0.08f, 3);
    private static readonly MeshData _circle = MeshFactory.Torus(0.45f, 0.03f, 40, 4);
    private static readonly MeshData _body = MeshFactory.RoundedBox(new Vector3(SIZE, HEIGHT - TOP_THICKNESS, SIZE), 0.14f, 3);

    public static SceneObject Build(Scene scene, Transform? parent = null, string name = "Land")
    {
        var land = WorldShapes.Empty(scene, name, parent, Vector3.Zero);
        WorldShapes.Shape(scene, "TopLandPanel", land.Transform, _top, WorldShapes.Toon(WorldPalette.LandTop, 0.02f), new Vector3(0f, -TOP_THICKNESS * 0.5f, 0f), Vector3.One);
        // The centre is at -0.22 - 1.49 = -1.71, so the block runs from the slab's underside at
        // -0.22 down to -3.2.
        WorldShapes.Shape(scene, "LandObj", land.Transform, _body, WorldShapes.Toon(WorldPalette.LandBody, 0.02f),
            new Vector3(0f, -TOP_THICKNESS - (HEIGHT - TOP_THICKNESS) * 0.5f, 0f), Vector3.One);
        // Half the height down, the box spans y = 0 to -3.2 and covers slab and block together.
        // The tag goes on this child, which owns the collider, and not on the root.
        var solid = WorldShapes.Empty(scene, "LandCollider", land.Transform, new Vector3(0f, -HEIGHT * 0.5f, 0f));
        solid.Tag = SceneTags.FLOOR;
        var box = solid.AddComponent<BoxCollider>();
        box.Size = new Vector3(SIZE, HEIGHT, SIZE);
        box.Material = Surface;

        AddCourtLines(scene, land.Transform);
        var numberMaterial = WorldShapes.Toon(WorldPalette.LandNumber, 0f, 0f);
        // Puts the labels at y = -0.77, on the block and below the slab's lip.
        var labelHeight = -TOP_THICKNESS - 0.55f;
        AddLabel(scene, land.Transform, "PlatformNumber", numberMaterial, new Vector3(0f, labelHeight, -SIZE * 0.5f - 0.04f), 0f);
        AddLabel(scene, land.Transform, "PlatformNumberSide", numberMaterial, new Vector3(SIZE * 0.5f + 0.04f, labelHeight, 0f), 270f);
        return land;
    }

    // A white frame and a centre circle painted on the top, like a little court.
    private static void AddCourtLines(Scene scene, Transform land)
    {
        var paint = WorldShapes.Toon(WorldPalette.LandNumber with { W = 0.8f }, 0f, 0f);
        paint.Transparent = true;
        // The small lift keeps the paint out of the plane of the slab's top, where overlapping
        // faces could flicker.
        var lines = WorldShapes.Empty(scene, "CourtLines", land, new Vector3(0f, 0.004f, 0f));
        var inset = SIZE * 0.5f - 0.22f;
        // The extra 0.06 is one line width: with an inset of 1.08 the length is 2.22, so the lines
        // meet at the corners without a notch.
        var length = 2f * inset + 0.06f;
        WorldShapes.Shape(scene, "Line", lines.Transform, WorldMeshes.Cube, paint, new Vector3(0f, 0f, inset), new Vector3(length, 0.005f, 0.06f));
        WorldShapes.Shape(scene, "Line", lines.Transform, WorldMeshes.Cube, paint, new Vector3(0f, 0f, -inset), new Vector3(length, 0.005f, 0.06f));
        WorldShapes.Shape(scene, "Line", lines.Transform, WorldMeshes.Cube, paint, new Vector3(inset, 0f, 0f), new Vector3(0.06f, 0.005f, length));
        WorldShapes.Shape(scene, "Line", lines.Transform, WorldMeshes.Cube, paint, new Vector3(-inset, 0f, 0f), new Vector3(0.06f, 0.005f, length));
        WorldShapes.Shape(scene, "Circle", lines.Transform, _circle, paint, Vector3.Zero, Vector3.One);
    }

    private static void AddLabel(Scene scene, Transform land, string name, Material material, Vector3 position, float yaw)
    {
        var label = WorldShapes.Empty(scene, name, land, position);
        label.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        label.AddComponent<SegmentLabel>().Build(material);
    }
}
