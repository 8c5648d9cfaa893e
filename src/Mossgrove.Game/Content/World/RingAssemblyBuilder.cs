using System.Numerics;
using Mossgrove.Game.Core;
using Mossgrove.Game.Shared;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Physics;
using Mossgrove.Platform.Rendering;

namespace Mossgrove.Game.Content.World;

/// <summary>
/// The ring assembly, standing on the ring's platform and turned like the player's path part,
/// so its local +x points away from the player. "board" moves along local x and y (the field's
/// offset and height); "board/kolco" is the hoop, at the board's height in front of it.
/// </summary>
public static class RingAssemblyBuilder
{
    public const string ROOT_NAME = "RingBase";

    /// <summary>Radius to the middle of the rim tube; the inside is 1.8 ball diameters across.</summary>
    public const float RING_RADIUS = 0.44f;

    public const float RIM_TUBE_RADIUS = 0.04f;

    public const int RIM_COLLIDER_COUNT = 12;

    /// <summary>From the board's plane to the hoop's centre, towards the player.</summary>
    public const float RING_OFFSET = 0.58f;

    public const float BOARD_WIDTH = 1.9f;

    public const float BOARD_HEIGHT = 1.25f;

    public const float BOARD_THICKNESS = 0.08f;

    /// <summary>The board's centre above the hoop.</summary>
    public const float BOARD_RAISE = 0.45f;

    public const float DEFAULT_BOARD_X = -1f;

    public const float DEFAULT_BOARD_Y = 4.1f;

    public const float GOAL_DEPTH = 0.24f;

    public static readonly PhysicsMaterial RimMaterial = new() { Bounciness = 0.55f, Friction = 0.2f };

    public static readonly PhysicsMaterial BoardMaterial = new() { Bounciness = 0.6f, Friction = 0.2f };

    public static SceneObject Build(Scene scene, Transform? parent = null)
    {
        var root = WorldShapes.Empty(scene, ROOT_NAME, parent, Vector3.Zero);
        var board = WorldShapes.Empty(scene, "board", root.Transform, new Vector3(DEFAULT_BOARD_X, DEFAULT_BOARD_Y, 0f));
        PoleBuilder.Build(scene, root.Transform, board.Transform);
        BuildBoard(scene, board, root.AddComponent<BasketView>());
        BuildHoop(scene, board.Transform);
        BuildBackZone(scene, root.Transform);
        StarFieldBuilder.Build(scene, board.Transform, new Vector3(-RING_OFFSET - 0.2f, BOARD_RAISE + BOARD_HEIGHT * 0.5f + 0.4f, 0f));
        return root;
    }

    private static void BuildBoard(Scene scene, SceneObject board, BasketView view)
    {
        var solid = WorldShapes.Empty(scene, "BoardCollider", board.Transform, new Vector3(0f, BOARD_RAISE, 0f));
        solid.Tag = SceneTags.BOARD;
        var box = solid.AddComponent<BoxCollider>();
        box.Size = new Vector3(BOARD_THICKNESS, BOARD_HEIGHT, BOARD_WIDTH);
        box.Material = BoardMaterial;

        var aim = WorldShapes.Empty(scene, "TrajectoryBoard", board.Transform, new Vector3(-0.45f, BOARD_RAISE - 0.1f, 0f));
        aim.Layer = Layers.NameToLayer(WorldLayers.TRAJECTORY_BOARD);
        var aimBox = aim.AddComponent<BoxCollider>();
        aimBox.IsTrigger = true;
        aimBox.Size = new Vector3(0.8f, BOARD_HEIGHT + 0.4f, BOARD_WIDTH);

        BoardModelBuilder.Build(scene, board, view);
    }

    private static void BuildHoop(Scene scene, Transform board)
    {
        var hoop = WorldShapes.Empty(scene, "kolco", board, new Vector3(-RING_OFFSET, 0f, 0f));
        var ring = WorldShapes.Shape(scene, "RingModel", hoop.Transform, MeshFactory.Torus(RING_RADIUS, RIM_TUBE_RADIUS, 48, 12),
            WorldShapes.Toon(WorldPalette.Rim, 0.012f, 0.4f), Vector3.Zero, Vector3.One);
        WorldShapes.Shape(scene, "RingClamp", hoop.Transform, WorldMeshes.Cube, WorldShapes.Toon(WorldPalette.Rim, 0.01f),
            new Vector3(RING_RADIUS + 0.07f, 0f, 0f), new Vector3(0.14f, 0.04f, 0.16f));
        RingHitAnimation.AddTo(ring);
        BuildRim(scene, hoop.Transform);

        var goal = WorldShapes.Empty(scene, "Goal", hoop.Transform, new Vector3(0f, -GOAL_DEPTH, 0f));
        goal.Tag = SceneTags.GOAL;
        var goalShape = goal.AddComponent<CylinderCollider>();
        goalShape.IsTrigger = true;
        goalShape.Radius = 0.08f;
        goalShape.Height = 0.06f;

        WorldShapes.Empty(scene, "RingTargetPoint", hoop.Transform, Vector3.Zero);
        BonusGemBuilder.Build(scene, hoop.Transform);
        NetBuilder.Build(scene, hoop.Transform, RING_RADIUS);
        RingEffectsBuilder.Build(scene, hoop.Transform);
    }

    // Capsules laid along the rim's chords, so the rim is round to the ball with no gaps. One is
    // centred at the front and one at the back, where the field's plane cuts the rim, so a ball
    // in that plane meets one collider per touch rather than the joint of two.
    private static void BuildRim(Scene scene, Transform hoop)
    {
        var chord = 2f * RING_RADIUS * MathF.Sin(MathF.PI / RIM_COLLIDER_COUNT);
        for (var i = 0; i < RIM_COLLIDER_COUNT; i++)
        {
            var angle = 2f * MathF.PI * i / RIM_COLLIDER_COUNT;
            var middle = RING_RADIUS * MathF.Cos(MathF.PI / RIM_COLLIDER_COUNT);
            var rim = WorldShapes.Empty(scene, "RingBorder" + i, hoop, new Vector3(middle * MathF.Cos(angle), 0f, middle * MathF.Sin(angle)));
            rim.Tag = SceneTags.RING_BORDER;
            rim.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -angle);
            var capsule = rim.AddComponent<CapsuleCollider>();
            capsule.Direction = ColliderAxis.Z;
            capsule.Radius = RIM_TUBE_RADIUS;
            capsule.Height = chord + 2f * RIM_TUBE_RADIUS;
            capsule.Material = RimMaterial;
        }
    }

    // Behind the pole: a ball that flies over the board ends its shot here.
    private static void BuildBackZone(Scene scene, Transform root)
    {
        var zone = WorldShapes.Empty(scene, "BackGameoverZone", root, new Vector3(1.2f, 4f, 0f));
        zone.Tag = SceneTags.GAMEOVER_ZONE;
        var box = zone.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(1f, 20f, 8f);
    }
}
