using System.Numerics;
using Mossgrove.Game.Core;
using Mossgrove.Game.Shared;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Physics;
using Mossgrove.Platform.Rendering;

namespace Mossgrove.Game.Content.World;

/// <summary>
/// The ground below the platforms, a solid game-over zone: a ball that falls between or off
/// the platforms ends its shot there. A deep trigger further down catches anything else.
/// Trees dot the ground far from the field. The root follows the character along the path (<see cref="GroundFollower"/>).
/// </summary>
public static class FloorBuilder
{
    public const string NAME = "Floor";

    public const float GROUND_HEIGHT = -3f;

    public const float GROUND_SIZE = 400f;

    public static readonly PhysicsMaterial Surface = new() { Bounciness = 0.4f, Friction = 0.6f };

    public static SceneObject Build(Scene scene, Transform? parent = null)
    {
        var floor = WorldShapes.Empty(scene, NAME, parent, Vector3.Zero);
        floor.AddComponent<GroundFollower>();
        var ground = WorldShapes.Shape(scene, "Ground", floor.Transform, MeshFactory.Plane(GROUND_SIZE, GROUND_SIZE),
            WorldShapes.Toon(WorldPalette.Ground, 0f, 0f), new Vector3(0f, GROUND_HEIGHT, 0f), Vector3.One);
        ground.Tag = SceneTags.GAMEOVER_ZONE;
        var solid = ground.AddComponent<BoxCollider>();
        solid.Size = new Vector3(GROUND_SIZE, 1f, GROUND_SIZE);
        solid.Center = new Vector3(0f, -0.5f, 0f);
        solid.Material = Surface;

        GroveBuilder.Build(scene, floor.Transform);
        var deep = WorldShapes.Empty(scene, "DeepGameoverZone", floor.Transform, new Vector3(0f, GROUND_HEIGHT - 6f, 0f));
        deep.Tag = SceneTags.GAMEOVER_ZONE;
        var trigger = deep.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(GROUND_SIZE, 4f, GROUND_SIZE);
        return floor;
    }
}
