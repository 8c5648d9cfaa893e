/*
 * Checks what preparing a field does to the scene: obstacle choice, board placement and motion,
 * platform numbers, gem pool, materials and ring parent. Each test builds a FieldFixture, edits
 * the level's field data, calls Prepare and inspects the fixture's objects and fakes. The level
 * must be edited before the field is prepared, since the generator reads it during that call.
 */
using System.Numerics;
using Mossgrove.Game.Field;
using Mossgrove.Game.Levels;
using Mossgrove.Game.Tests.Settings;
using Mossgrove.Platform.Services;

namespace Mossgrove.Game.Tests.Field;

public class FieldGeneratorManagerTests : FreshSettings
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(9)]
    [InlineData(24)]
    public void PrepareField_ShowsExactlyTheObstacleOfTheFieldsKind(int kind)
    {
        var field = new FieldFixture();
        var level = PathFixture.Level(3);
        level.fields[0].obstaclesTypes = kind;

        field.Prepare(level, 0);

        for (var k = 0; k < 24; k++)
        {
            // Kind 0 matches no k + 1, so all 24 must be hidden; kind 24 must show just the last
            // one, at index 23.
            Assert.Equal(k + 1 == kind, field.Obstacles[k].SceneObject.ActiveSelf);
        }
    }

    [Theory]
    [InlineData(5.0f, 0, 4.7f)]
    [InlineData(5.0f, 3, 5.0f)]
    [InlineData(3.0f, 0, 3.5f)]
    [InlineData(4.1f, 0, 4.1f)]
    public void PrepareField_ClampsAStillBoardsHeightOnlyWithoutObstacle(float stored, int obstacle, float expected)
    {
        // Without an obstacle the height is held between 3.5 and 4.7, so 5.0 drops to 4.7, 3.0
        // rises to 3.5 and 4.1 passes unchanged. With obstacle 3 the stored 5.0 is kept.
        var field = new FieldFixture();
        var level = PathFixture.Level(2);
        level.fields[0].verticalPosition = stored;
        level.fields[0].obstaclesTypes = obstacle;

        field.Prepare(level, 0);

        Assert.Equal(expected, field.Board.LocalPosition.Y, 4);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void PrepareField_AlwaysClampsAStillBoardsOffset(int obstacle)
    {
        // Unlike the height, the sideways offset is limited with or without an obstacle: -2
        // becomes -1.5 in both cases.
        var field = new FieldFixture();
        var level = PathFixture.Level(2);
        level.fields[0].horizontalPosition = -2f;
        level.fields[0].obstaclesTypes = obstacle;

        field.Prepare(level, 0);

        Assert.Equal(-1.5f, field.Board.LocalPosition.X, 4);
    }

    [Fact]
    public void PrepareField_StartsAVerticalRingInsideItsRange_AlsoAfterAMiss()
    {
        // A fixed seed makes the random start heights repeatable, so the check for differing
        // heights below can't fail by chance from run to run.
        GlobalRandom.InitState(11);
        var field = new FieldFixture();
        var level = PathFixture.Level(2);
        level.fields[0].moveType = RingMotionType.VERTICAL;
        level.fields[0].minMoveValueVertical = 3.8f;
        level.fields[0].maxMoveValueVertival = 4.4f;
        level.fields[0].moveDuration = 8f;
        var heights = new List<float>();

        field.Prepare(level, 0);
        heights.Add(field.Board.LocalPosition.Y);
        for (var i = 0; i < 20; i++)
        {
            // Resetting must draw a new start height inside the range, not go back to the one
            // chosen when the field was prepared.
            field.Generator.ResetLevel();
            heights.Add(field.Board.LocalPosition.Y);
        }

        Assert.Equal((3.8f, 4.4f, 8f), field.Motion.Last);
        Assert.All(heights, static y => Assert.InRange(y, 3.8f, 4.4f));
        // The range check alone would also pass for a constant height, so at least two different
        // values are required.
        Assert.True(heights.Distinct().Count() > 1);
    }

    [Theory]
    [InlineData(0, "", "4")]
    [InlineData(3, "2", "1")]
    public void PrepareField_NumbersThePlatformsByFieldsLeft(int current, string playerPlatform, string ringPlatform)
    {
        // With four fields the ring's platform shows 4 minus the current index, and the player's
        // platform shows one more. Index 3 therefore gives "1" and "2", while index 0 leaves the
        // player's platform blank.
        var field = new FieldFixture();

        field.Prepare(PathFixture.Level(4), current);

        Assert.Equal(playerPlatform, field.PlatformText(0));
        Assert.Equal(ringPlatform, field.PlatformText(1));
    }

    [Fact]
    public void PrepareField_GrowsTheGemPool_WhenFewerGemsAreFreeThanPositions()
    {
        var field = new FieldFixture();
        var level = PathFixture.Level(2);
        const int start = FieldGeneratorManager.GEM_POOL_START_SIZE;
        // Uses all but four of the pooled gems, so the pool needn't grow yet.
        level.fields[0].gemPositions = Enumerable.Range(0, start - 4).Select(static i => new Vector2(i * 0.1f, 3f)).ToList();
        field.Prepare(level, 0);
        Assert.Equal(start, field.Generator.Gems.Count);
        // Nine positions against four free gems forces five new ones.
        level.fields[1].gemPositions = Enumerable.Range(0, 9).Select(static i => new Vector2(i * 0.1f, 3f)).ToList();

        field.Path.Player.CurrentField = 1;
        field.Generator.PrepareField(1, level, true);

        Assert.Equal(start + 5, field.Generator.Gems.Count);
        // The first field's gems stay active beside the new ones: (start - 4) + 9 = start + 5.
        Assert.Equal(start + 5, field.Generator.Gems.Count(static g => g.ActiveSelf));
    }

    [Fact]
    public void PrepareField_SwapsTheBoardMaterialsAndTheLookOnTheLastField()
    {
        var field = new FieldFixture();
        var level = PathFixture.Level(3);

        // Index 1 of three fields isn't the last, so the face gets the first material and the
        // frame the second; index 2 swaps them.
        field.Prepare(level, 1);
        Assert.Same(field.Normal, field.BoardFace.Material);
        Assert.Same(field.Final, field.BoardFrame.Material);
        Assert.False(field.Looks.IsFinal);

        field.Prepare(level, 2);
        Assert.Same(field.Final, field.BoardFace.Material);
        Assert.Same(field.Normal, field.BoardFrame.Material);
        Assert.True(field.Looks.IsFinal);
    }

    [Fact]
    public void PrepareField_PutsTheRingOnTheSecondLandAndShowsTheBonusGemAsTheFieldSays()
    {
        var field = new FieldFixture();
        var level = PathFixture.Level(2);
        level.fields[0].hasBonus = true;

        field.Prepare(level, 0);

        // Land 0 is where the player stands and land 1 is the target, so the ring must hang under
        // land 1.
        Assert.Same(field.Generator.Lands[1].Transform, field.Ring.Transform.Parent);
        Assert.True(field.Bonus.ActiveSelf);
        Assert.True(field.Mover.IsMoveStarted);
    }
}
