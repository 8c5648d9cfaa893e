/*
 * Checks how the path builder lays out, dresses and sinks the parts of a level's path. Each test
 * makes its own PathFixture, builds a level with a chosen number of fields and reads the parts
 * back by index. Part 0 is the start and part n belongs to the n-th field, so a level uses one
 * part more than it has fields.
 */
using System.Numerics;
using Mossgrove.Game.Tests.Settings;

namespace Mossgrove.Game.Tests.Field;

public class PathBuilderManagerTests : FreshSettings
{
    [Fact]
    public void BuildLevelPath_ActivatesOnePartMoreThanFields_AndMarksFirstSecondAndLast()
    {
        var path = new PathFixture();

        path.Builder.BuildLevelPath(PathFixture.Level(5), false);

        // Five fields use parts 0 to 5; parts 6 and 7 of the fixture's eight must be switched off.
        for (var i = 0; i < 8; i++)
        {
            Assert.Equal(i <= 5, path.Part(i).SceneObject.ActiveSelf);
        }

        Assert.False(path.Part(0).basePanel!.ActiveSelf);
        Assert.False(path.Part(1).basePanel!.ActiveSelf);
        Assert.True(path.Part(2).basePanel!.ActiveSelf);
        Assert.True(path.Part(5).gem!.ActiveSelf);
        Assert.False(path.Part(5).firstStep!.ActiveSelf);
        Assert.False(path.Part(4).gem!.ActiveSelf);
    }

    [Fact]
    public void BuildLevelPath_SingleField_GivesThePartTheSecondPartsTreatment()
    {
        var path = new PathFixture();

        path.Builder.BuildLevelPath(PathFixture.Level(1), false);

        // With one field, part 1 is both the second and the last part. The second part's rule
        // wins: its first step stays and the gem is hidden.
        Assert.False(path.Part(1).basePanel!.ActiveSelf);
        Assert.True(path.Part(1).firstStep!.ActiveSelf);
        Assert.False(path.Part(1).gem!.ActiveSelf);
        Assert.False(path.Part(2).SceneObject.ActiveSelf);
    }

    [Fact]
    public void BuildLevelPath_AdvancesFiveUnitsAlongThePreviousPartsRightAxis()
    {
        Remote.MoveLine = 2;
        var path = new PathFixture();

        path.Builder.BuildLevelPath(PathFixture.Level(4), false);

        Assert.Equal(Vector3.Zero, path.Part(0).GetPosition());
        Assert.Equal(new Vector3(5f, 0f, 0f), path.Part(1).GetPosition(), VectorComparer.Instance);
        Assert.Equal(new Vector3(10f, 0f, 0f), path.Part(2).GetPosition(), VectorComparer.Instance);
        // Part 2 still stands on the x line but is itself turned, so its right axis points along z
        // and part 3 goes 5 units that way.
        Assert.Equal(new Vector3(10f, 0f, 5f), path.Part(3).GetPosition(), VectorComparer.Instance);
        Assert.True(path.Builder.IsTurn(2));
        Assert.False(path.Builder.IsTurn(1));
    }

    [Fact]
    public void BuildLevelPath_WithMove_StartsOnePartFurtherAlongTheLands()
    {
        var path = new PathFixture();

        path.Builder.BuildLevelPath(PathFixture.Level(2), true);

        // Part 0 now stands where Lands[1] is, at x = 5, and not at the origin.
        Assert.Equal(new Vector3(5f, 0f, 0f), path.Part(0).GetPosition(), VectorComparer.Instance);
    }

    [Fact]
    public void MoveStepsDown_SinksOnlyPartsBehindTheCurrentField()
    {
        var path = new PathFixture();
        path.Builder.BuildLevelPath(PathFixture.Level(4), false);
        path.Player.CurrentField = 2;

        path.Builder.MoveStepsDown();
        // One step of a whole second gives the steps time to sink before the height is read.
        path.Scene.Step(1f);

        Assert.True(path.Part(1).isMoveStepsDown);
        Assert.False(path.Part(2).isMoveStepsDown);
        Assert.True(path.Part(0).firstStep!.Transform.LocalPosition.Y < -0.45f);
    }
}
