/*
 * Assembles the visible board under a "Model" object and hands the switchable pieces to
 * BasketView, which later shows or hides them. Build makes the plain board first, then both
 * decorations, the glass and its broken copy, and finally the arm. The arm hangs on the board
 * itself rather than on the raised model, and BoardHolderPositionFixator keeps its length right as
 * the board moves. Sizes come from RingAssemblyBuilder, so the looks follow the board's
 * dimensions.
 */
using System.Numerics;
using Mossgrove.Game.Settings;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Rendering;

namespace Mossgrove.Game.Content.World;

/// <summary>
/// What the board looks like: "Model/Normal" (face in material slot 0, frame and target square in
/// slot 1), the normal and final decorations, the glass pane, and the arm back to the pole.
/// The board's plane is local y-z; its face looks along local −x, towards the player.
/// </summary>
public static class BoardModelBuilder
{
    private const float FRAME_BAR = 0.07f;
    private const float SQUARE_WIDTH = 0.62f;
    private const float SQUARE_HEIGHT = 0.46f;
    private const float SQUARE_BAR = 0.05f;
    private const float BRACKET_LENGTH = 0.68f;

    public static void Build(Scene scene, SceneObject board, BasketView view)
    {
        var materials = BoardMaterials.Create();
        var model = WorldShapes.Empty(scene, "Model", board.Transform, new Vector3(0f, RingAssemblyBuilder.BOARD_RAISE, 0f));
        BuildNormal(scene, model.Transform, materials);
        view.NormalVisuals = BuildDecoration(scene, model.Transform);
        view.SpecialVisuals = BuildFinalDecoration(scene, model.Transform);
        view.SpecialVisuals.SetActive(false);
        // The pane is 0.06 short of the board's edge on each side, while the frame bars are 0.07
        // wide, so its border ends behind them with 0.01 of overlap.
        view.NormalGlass = WorldShapes.Shape(scene, "Glass", model.Transform, WorldMeshes.Cube,
            new Material(WorldPalette.Glass) { Transparent = true, RimStrength = 0.6f },
            new Vector3(-0.05f, 0f, 0f), new Vector3(0.01f, RingAssemblyBuilder.BOARD_HEIGHT - 0.12f, RingAssemblyBuilder.BOARD_WIDTH - 0.12f));
        view.DestroyedGlassParent = model.Transform;
        view.BrokenGlassTemplate = BrokenGlassBuilder.Build;
        // Must come after the parent and the template are set: with either one null it returns
        // without making anything, and the copy would first be built during a dunk.
        view.PrepareBrokenGlass();
        BuildArm(scene, board.Transform);
    }

    private static void BuildNormal(Scene scene, Transform model, Material[] materials)
    {
        var normal = WorldShapes.Empty(scene, "Normal", model, Vector3.Zero);
        var slots = normal.AddComponent<MaterialSlots>();
        var width = RingAssemblyBuilder.BOARD_WIDTH;
        var height = RingAssemblyBuilder.BOARD_HEIGHT;
        var face = MeshFactory.RoundedBox(new Vector3(RingAssemblyBuilder.BOARD_THICKNESS, height, width), 0.03f, 2);
        slots.AddPart(0, Part(scene, "Face", normal.Transform, face, materials[0], Vector3.Zero, Vector3.One));
        // The bars are 0.02 deep, so a centre 0.01 in front of the face puts their backs exactly
        // on its surface.
        var front = -RingAssemblyBuilder.BOARD_THICKNESS * 0.5f - 0.01f;
        AddRectangle(scene, slots, normal.Transform, materials[1], new Vector3(front, 0f, 0f), width, height, FRAME_BAR);
        // The model is raised by BOARD_RAISE, so subtracting it measures from the board's own
        // origin: the square's lower edge sits 0.08 above that origin and its centre 0.23 higher.
        var squareCentre = -RingAssemblyBuilder.BOARD_RAISE + 0.08f + SQUARE_HEIGHT * 0.5f;
        AddRectangle(scene, slots, normal.Transform, materials[1], new Vector3(front, squareCentre, 0f), SQUARE_WIDTH, SQUARE_HEIGHT, SQUARE_BAR);
    }

    /// <summary>
    /// Width and height are outer sizes, so each bar's centre moves in by half a bar. For the
    /// target square the sides sit at (0.62 - 0.05) / 2 = 0.285, and their outer edges at 0.285 +
    /// 0.025 = 0.31, half the width. The bars overlap in the corners.
    /// </summary>
    private static void AddRectangle(Scene scene, MaterialSlots slots, Transform parent, Material material, Vector3 centre, float width, float height, float bar)
    {
        var depth = 0.02f;
        var sideOffset = new Vector3(0f, 0f, (width - bar) * 0.5f);
        var edgeOffset = new Vector3(0f, (height - bar) * 0.5f, 0f);
        slots.AddPart(1, Part(scene, "Top", parent, WorldMeshes.Cube, material, centre + edgeOffset, new Vector3(depth, bar, width)));
        slots.AddPart(1, Part(scene, "Bottom", parent, WorldMeshes.Cube, material, centre - edgeOffset, new Vector3(depth, bar, width)));
        slots.AddPart(1, Part(scene, "Left", parent, WorldMeshes.Cube, material, centre - sideOffset, new Vector3(depth, height, bar)));
        slots.AddPart(1, Part(scene, "Right", parent, WorldMeshes.Cube, material, centre + sideOffset, new Vector3(depth, height, bar)));
    }

    // Bolts in the frame's corners: the everyday look.
    private static SceneObject BuildDecoration(Scene scene, Transform model)
    {
        var decoration = WorldShapes.Empty(scene, "NormalLook", model, Vector3.Zero);
        var bolt = WorldShapes.Toon(WorldPalette.PoleFoot);
        var y = (RingAssemblyBuilder.BOARD_HEIGHT - FRAME_BAR) * 0.5f;
        var z = (RingAssemblyBuilder.BOARD_WIDTH - FRAME_BAR) * 0.5f;
        // Each pair holds height in X and sideways z in Y; the bolts sit on the centre lines of
        // the frame bars.
        foreach (var corner in new[] { new Vector2(y, z), new Vector2(y, -z), new Vector2(-y, z), new Vector2(-y, -z) })
        {
            WorldShapes.Shape(scene, "Bolt", decoration.Transform, WorldMeshes.SmallSphere, bolt, new Vector3(-0.06f, corner.X, corner.Y), new Vector3(0.045f));
        }

        return decoration;
    }

    // The last field's board: a golden frame and a crown of three spikes on top.
    private static SceneObject BuildFinalDecoration(Scene scene, Transform model)
    {
        var final = WorldShapes.Empty(scene, "FinalLook", model, Vector3.Zero);
        var gold = WorldShapes.Toon(WorldPalette.BoardFinal, 0.015f, 0.5f);
        // The extra 0.08 equals the gold bars' thickness, so their inner edges lie on the board's
        // edge and the gold surrounds the board instead of covering its frame.
        var width = RingAssemblyBuilder.BOARD_WIDTH + 0.08f;
        var height = RingAssemblyBuilder.BOARD_HEIGHT + 0.08f;
        var front = -RingAssemblyBuilder.BOARD_THICKNESS * 0.5f - 0.03f;
        WorldShapes.Shape(scene, "GoldTop", final.Transform, WorldMeshes.Cube, gold, new Vector3(front, height * 0.5f, 0f), new Vector3(0.03f, 0.08f, width));
        WorldShapes.Shape(scene, "GoldBottom", final.Transform, WorldMeshes.Cube, gold, new Vector3(front, -height * 0.5f, 0f), new Vector3(0.03f, 0.08f, width));
        WorldShapes.Shape(scene, "GoldLeft", final.Transform, WorldMeshes.Cube, gold, new Vector3(front, 0f, -width * 0.5f), new Vector3(0.03f, height, 0.08f));
        WorldShapes.Shape(scene, "GoldRight", final.Transform, WorldMeshes.Cube, gold, new Vector3(front, 0f, width * 0.5f), new Vector3(0.03f, height, 0.08f));
        var spike = MeshFactory.Cone(0.5f, 1f, 16);
        for (var i = -1; i <= 1; i++)
        {
            var size = i == 0 ? 0.42f : 0.3f;
            // Lifting each spike by half its own size, 0.21 for the middle one and 0.15 for the
            // outer two, keeps the bases of the centred cones level.
            WorldShapes.Shape(scene, "Crown", final.Transform, spike, gold, new Vector3(0f, height * 0.5f + size * 0.5f, i * 0.32f), new Vector3(0.22f, size, 0.22f));
        }

        return final;
    }

    // A fixed bracket for boards near the pole and the stretching arm for boards far from it.
    private static void BuildArm(Scene scene, Transform board)
    {
        var material = WorldShapes.Toon(WorldPalette.Pole, 0.012f);
        var armHeight = RingAssemblyBuilder.BOARD_RAISE - 0.1f;
        var back = RingAssemblyBuilder.BOARD_THICKNESS * 0.5f;
        WorldShapes.Shape(scene, "Bracket", board, WorldMeshes.Cube, material,
            new Vector3(back + BRACKET_LENGTH * 0.5f, armHeight, 0f), new Vector3(BRACKET_LENGTH, 0.1f, 0.34f));
        var holder = WorldShapes.Empty(scene, "Holder", board, new Vector3(back, armHeight, 0f));
        // Turns the holder's z axis onto the board's x, away from the player, so scaling z
        // lengthens the arm backwards.
        holder.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        var fixator = holder.AddComponent<BoardHolderPositionFixator>();
        fixator.Board = board;
        // Sets the right length at once; afterwards the fixator updates it in LateUpdate. A board
        // nearer than 0.88 gets scale 0, which flattens the arm and leaves just the bracket.
        holder.Transform.LocalScale = new Vector3(1f, 1f, BoardHolderPositionFixator.DepthScale(board.LocalPosition.X));
        // The path limit is negative, so the sign is turned to get a length. Scaled by x / limit,
        // the arm comes out -x long: 2 units for a board at x = -2. Its centre is half a length
        // out, so it grows from the board's back.
        var length = -Config.MAX_RING_PATH_HORIZONTAL;
        WorldShapes.Shape(scene, "Arm", holder.Transform, WorldMeshes.Cube, material, new Vector3(0f, 0f, length * 0.5f), new Vector3(0.12f, 0.12f, length));
    }

    /// <summary>
    /// Expects Shape to attach a MeshRenderer, which the material slots need.
    /// </summary>
    private static MeshRenderer Part(Scene scene, string name, Transform parent, MeshData mesh, Material material, Vector3 position, Vector3 scale) =>
        WorldShapes.Shape(scene, name, parent, mesh, material, position, scale).GetComponent<MeshRenderer>()!;
}
