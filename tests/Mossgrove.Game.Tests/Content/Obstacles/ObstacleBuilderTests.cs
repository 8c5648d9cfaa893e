/*
 * Checks the obstacles made by ObstacleBuilder in two settings: built alone in a scene with
 * physics, and built as a holder of hidden children waiting below the field. The type numbers run
 * from 1 to COUNT while child indexes run from 0, so the tests shift by one between them.
 * Frames.Run supplies the passing time in which obstacles turn, slide or rise.
 */
using System.Numerics;
using Mossgrove.Game.Content.Obstacles;
using Mossgrove.Game.Core;
using Mossgrove.Game.Field.Obstacles;
using Mossgrove.Game.Levels;
using Mossgrove.Game.Shared;
using Mossgrove.Game.Tests.Field.Obstacles;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Physics;

namespace Mossgrove.Game.Tests.Content.Obstacles;

public class ObstacleBuilderTests
{
    // Tubes stand still: the ball has to find its way into them.
    private static readonly ObstacleType[] _still =
        [ObstacleType.TUBE_STRAIGHT, ObstacleType.TUBE_CURVED, ObstacleType.TUBE_L, ObstacleType.TUBE_STREAM, ObstacleType.TUBE_CONE];

    /// <summary>
    /// Pairs each type number from 1 to COUNT with whether it should move, which is true unless the
    /// type is in _still. A new tube that stands still must be added to that list or its case
    /// fails.
    /// </summary>
    public static TheoryData<ObstacleType, bool> Types()
    {
        var types = new TheoryData<ObstacleType, bool>();
        for (var type = 1; type <= ObstacleBuilder.COUNT; type++)
        {
            types.Add((ObstacleType)type, !_still.Contains((ObstacleType)type));
        }

        return types;
    }

    [Theory]
    [MemberData(nameof(Types))]
    public void Build_GivesASolidFigureTaggedObstacle_ThatMovesUnlessATube(ObstacleType type, bool moves)
    {
        var scene = new Scene();
        using var physics = new PhysicsWorld();
        scene.AddSystem(physics);
        var root = ObstacleBuilder.Build(scene, type);

        var solids = root.GetComponentsInChildren<Collider>().FindAll(c => !c.IsTrigger && c.Tag == SceneTags.OBSTACLE);
        var before = solids.ConvertAll(c => c.Transform.Position);
        Frames.Run(scene, 0.5f);
        // Gives the index of the first solid part that shifted by more than 0.01, or -1 if none
        // did. The before list runs parallel to solids, so a collider's index finds its starting
        // position.
        var moved = solids.FindIndex(c => Vector3.Distance(c.Transform.Position, before[solids.IndexOf(c)]) > 0.01f);

        Assert.Equal(type.ToString(), root.Name);
        Assert.NotNull(root.GetComponent<ShowHideObstacle>());
        Assert.NotEmpty(solids);
        // The comparison binds first, so this reads moves == (moved >= 0): a moving type needs at
        // least one shifted part, and a tube must have none.
        Assert.True(moves == moved >= 0, moves ? $"no solid part of {type} moved" : $"a part of {type} moved");
    }

    [Fact]
    public void BuildHolder_HasOneHiddenObstaclePerType_InTypeOrder()
    {
        var scene = new Scene();
        var holder = ObstacleBuilder.BuildHolder(scene);

        Assert.Equal(ObstacleBuilder.COUNT, holder.Transform.ChildCount);
        for (var k = 0; k < ObstacleBuilder.COUNT; k++)
        {
            var child = holder.Transform.GetChild(k).SceneObject;
            Assert.Equal(((ObstacleType)(k + 1)).ToString(), child.Name);
            Assert.False(child.ActiveSelf);
            Assert.Equal(-10f, child.Transform.Position.Y);
        }
    }

    [Fact]
    public void Show_RaisesAHeldObstacleIntoPlace()
    {
        var scene = new Scene();
        var holder = ObstacleBuilder.BuildHolder(scene);
        // Children lie in type order from index 0, so the type's number less one is its place.
        var mill = holder.Transform.GetChild((int)ObstacleType.ROTATION_MILL - 1).SceneObject;
        var mover = mill.GetComponent<ShowHideObstacle>()!;

        mover.SetPosition(new Vector3(2f, -10f, 0f), 0.3f);
        mover.Show();
        Frames.Run(scene, 2.5f);

        Assert.True(mill.ActiveInHierarchy);
        // Compared without tolerance, so the rise has to finish exactly on the target height
        // within the 2.5 seconds.
        Assert.Equal(0.3f, mill.Transform.Position.Y);
    }
}
