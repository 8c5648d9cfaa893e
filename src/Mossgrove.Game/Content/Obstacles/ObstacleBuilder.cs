/*
 * Creates obstacle figures by type, either singly through Build or as a full hidden set through
 * BuildHolder. Build makes the root and its ShowHideObstacle, then BuildFigure passes the root to
 * the class that models that type; the two basketball players go to DefenderBuilder instead.
 * BuildHolder calls Build for each type in number order, and GameSceneBuilder wraps the resulting
 * children in that same order.
 */
using System.Numerics;
using Mossgrove.Game.Field.Obstacles;
using Mossgrove.Game.Levels;
using Mossgrove.Platform.Core;

namespace Mossgrove.Game.Content.Obstacles;

/// <summary>
/// Builds the obstacle figures. Each root is placed by the field generator at the player's
/// platform (plus its offset along the throw) and carries a <see cref="ShowHideObstacle"/>; its
/// figure is laid out along local +x towards the ring, across local z.
/// </summary>
public static class ObstacleBuilder
{
    public const string HOLDER_NAME = "Obstacles";
    /// <summary>
    /// Must equal the highest ObstacleType number in use: the 22 figures in the switch and the two
    /// defenders make 24. A new type needs a case as well as a higher count.
    /// </summary>
    public const int COUNT = 24;

    /// <summary>The holder with one child per obstacle type, child k − 1 for type k, all hidden below the field.</summary>
    public static SceneObject BuildHolder(Scene scene, Transform? parent = null)
    {
        var holder = scene.CreateObject(HOLDER_NAME, parent);
        // Types count from 1 and children from 0, so type 5 becomes child 4. Skipping or
        // reordering a type here would shift the index of those after it.
        for (var type = 1; type <= COUNT; type++)
        {
            var obstacle = Build(scene, (ObstacleType)type, holder.Transform);
            var mover = obstacle.GetComponent<ShowHideObstacle>()!;
            // The hiding height is read from the mover itself, so the starting position agrees
            // with the one the mover holds.
            obstacle.Transform.LocalPosition = new Vector3(0f, mover.hidePosY, 0f);
            // Switched off once it is fully built. GameSceneBuilder later prepares the colliders
            // of such disabled objects, so showing one in play does not have to create them.
            obstacle.SetActive(false);
        }

        return holder;
    }

    /// <summary>One obstacle or defender, standing at its parent's origin, named as its type.</summary>
    public static SceneObject Build(Scene scene, ObstacleType type, Transform? parent = null)
    {
        // DefenderBuilder creates its own root, so these two types return early and never reach
        // BuildFigure, which has no case for them.
        if (type is ObstacleType.BASKETBALL_PLAYER or ObstacleType.BASKETBALL_PLAYER_2)
        {
            var defender = DefenderBuilder.Build(scene, type == ObstacleType.BASKETBALL_PLAYER ? 1 : 2, parent, type.ToString());
            defender.AddComponent(new ShowHideObstacle { isShowMovement = false });
            return defender;
        }

        var root = scene.CreateObject(type.ToString(), parent);
        // Figures get isShowMovement true and defenders false. Callers such as BuildHolder count
        // on both branches adding this component to the root.
        root.AddComponent(new ShowHideObstacle { isShowMovement = true });
        BuildFigure(scene, type, root);
        return root;
    }

    private static void BuildFigure(Scene scene, ObstacleType type, SceneObject root)
    {
        switch (type)
        {
            case ObstacleType.LOCK: LockObstacle.Build(scene, root); break;
            case ObstacleType.CIRCLE: SliderObstacles.BobbingHoop(scene, root); break;
            case ObstacleType.ROTATION_TRIANGLE: RotorObstacles.Triangle(scene, root); break;
            case ObstacleType.ROTATION_MILL: RotorObstacles.Mill(scene, root); break;
            case ObstacleType.CIRCLE_MILL: RotorObstacles.CircleMill(scene, root); break;
            case ObstacleType.ROTATION_CIRCLE: SliderObstacles.OrbitingBalls(scene, root); break;
            case ObstacleType.TUBE_STRAIGHT: TubeObstacles.Straight(scene, root); break;
            case ObstacleType.TUBE_CURVED: TubeObstacles.Curved(scene, root); break;
            case ObstacleType.ROTATION_RHOMBUS: RotorObstacles.Rhombus(scene, root); break;
            case ObstacleType.PENDULUM_BALL_RING: PendulumObstacles.BallRing(scene, root); break;
            case ObstacleType.PENDULUM_BALLS: PendulumObstacles.Balls(scene, root); break;
            case ObstacleType.PENDULUM_CIRCLES: PendulumObstacles.Circles(scene, root); break;
            case ObstacleType.ROTATION_SQUARE: RotorObstacles.Square(scene, root); break;
            case ObstacleType.ROTATION_CROSS: RotorObstacles.Cross(scene, root); break;
            case ObstacleType.ROTATION_VANE: RotorObstacles.Vane(scene, root); break;
            case ObstacleType.VERTICAL_BLOCKS: SliderObstacles.Blocks(scene, root); break;
            case ObstacleType.VERTICAL_SQUARES: SliderObstacles.Squares(scene, root); break;
            case ObstacleType.VERTICAL_CIRCLES: SliderObstacles.Circles(scene, root); break;
            case ObstacleType.ROTATION_BLOCKS: RotorObstacles.Blocks(scene, root); break;
            case ObstacleType.TUBE_L: TubeObstacles.LShaped(scene, root); break;
            case ObstacleType.TUBE_STREAM: TubeObstacles.Stream(scene, root); break;
            case ObstacleType.TUBE_CONE: TubeObstacles.Cone(scene, root); break;
            // An unhandled type fails loudly instead of leaving an empty root. Since BuildHolder
            // goes through all types, a missing case stops the game scene from being built and is
            // not first noticed in some later level.
            default: throw new ArgumentOutOfRangeException(nameof(type), type, "no obstacle figure for this type");
        }
    }
}
