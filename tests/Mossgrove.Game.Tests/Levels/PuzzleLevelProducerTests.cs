/*
 * Tests the puzzle level producer from its single steps up to whole generated levels.
 * CreateProducer wires a producer to a context and a chosen number of authored levels; a test then
 * either calls one step, such as movement or obstacles, or runs Generate and inspects the fields.
 * The context stands for the game state: current level, boss level, forced easy level. Randomness
 * comes from the static GlobalRandom, so tests that care about it seed it themselves, and the
 * class runs in the non-parallel levels collection.
 */
using Mossgrove.Game.Levels;
using Mossgrove.Platform.Services;

namespace Mossgrove.Game.Tests.Levels;

[Collection(LevelsCollection.NAME)]
public sealed class PuzzleLevelProducerTests
{
    /// <summary>
    /// The producer and the common producer it hands easy levels to share one context. The authored
    /// levels are blank, and their count marks where the authored range ends: with 50 of them level
    /// 13 lies inside it, with 10 it lies beyond.
    /// </summary>
    private static PuzzleLevelProducer CreateProducer(ILevelProductionContext context, int authoredCount)
    {
        var producer = new PuzzleLevelProducer(context);
        producer.Init(new CommonLevelProducer(context));
        producer.ForcedLevels = Enumerable.Range(0, authoredCount).Select(_ => new LevelData()).ToArray();
        return producer;
    }

    /// <summary>
    /// The full spans are 0.4 sideways (-1 to -0.6) and 0.7 vertically (3.5 to 4.2). Both widths
    /// are still at their starting values at level 10. Vertical movement widens sooner: at level 30
    /// it already has its full 0.7 while sideways movement has only reached 0.27519.
    /// </summary>
    [Theory]
    [InlineData(0, 0.25f, 0.35f)]
    [InlineData(10, 0.25f, 0.35f)]
    [InlineData(20, 0.25f, 0.43032f)]
    [InlineData(30, 0.27519f, 0.7f)]
    [InlineData(40, 0.4f, 0.7f)]
    [InlineData(400, 0.4f, 0.7f)]
    public void ConfigureMovement_WidensWithLevelNumber_UpToFullSpan(int levelNumber, float sidewaysWidth, float verticalWidth)
    {
        var producer = CreateProducer(new DefaultLevelProductionContext(), 0);
        producer.generatedLevelNumber = levelNumber;
        // The width must come out the same for all twenty seeds, since it depends on the level
        // number; the seed may only shift where the range lies.
        for (var seed = 0; seed < 20; seed++)
        {
            GlobalRandom.InitState(seed);
            var sideways = new Gamefield();
            var vertical = new Gamefield();

            producer.ConfigureHorizontalMovement(sideways);
            producer.ConfigureVerticalMovement(vertical);

            Assert.Equal(sidewaysWidth, sideways.maxMoveValueHorizontal - sideways.minMoveValueHorizontal, 3);
            Assert.Equal(verticalWidth, vertical.maxMoveValueVertival - vertical.minMoveValueVertical, 3);
            Assert.InRange(sideways.minMoveValueHorizontal, -1f, -0.6f);
            // The small slack lets float rounding carry the upper end just past the limit.
            Assert.InRange(sideways.maxMoveValueHorizontal, -1f, -0.6f + 1e-5f);
            Assert.InRange(vertical.minMoveValueVertical, 3.5f, 4.2f);
            Assert.InRange(vertical.maxMoveValueVertival, 3.5f, 4.2f + 1e-5f);
            Assert.InRange(sideways.moveDuration, 5f, 10f);
            Assert.InRange(vertical.moveDuration, 5f, 10f);
            // From level 40 the range is as wide as the span, so it can start only at the lower
            // limit and no random shift is left.
            if (levelNumber >= 40)
            {
                Assert.Equal(-1f, sideways.minMoveValueHorizontal);
                Assert.Equal(3.5f, vertical.minMoveValueVertical);
            }
        }
    }

    /// <summary>
    /// In game, level 13 is refused with 50 authored levels and accepted with 10, while a forced
    /// number is accepted inside the authored range, as 12 is. A boss level overrides even the
    /// forced number, as 14 shows. Without a game controller level 0 is accepted although 50 levels
    /// are authored.
    /// </summary>
    [Theory]
    [InlineData(false, false, -1, 0, 50, true)]
    [InlineData(false, false, -1, 7, 50, false)]
    [InlineData(true, false, -1, 53, 50, true)]
    [InlineData(true, false, -1, 13, 50, false)]
    [InlineData(true, false, -1, 13, 10, true)]
    [InlineData(true, false, -1, 55, 50, false)]
    [InlineData(true, false, 12, 12, 50, true)]
    [InlineData(true, true, 14, 14, 50, false)]
    [InlineData(true, true, -1, 58, 50, false)]
    public void IsTimeForCommonLevel_FollowsGameState(bool inGame, bool boss, int forced, int levelNumber, int authored, bool expected)
    {
        var context = new DefaultLevelProductionContext { HasGameController = inGame, IsBossLevel = boss, ForceLevelWithoutObstacles = forced };

        Assert.Equal(expected, CreateProducer(context, authored).IsTimeForCommonLevel(levelNumber));
    }

    [Fact]
    public void Generate_ReturnsIdenticalLevels_ForSameInputs()
    {
        var first = CreateProducer(new GameLevelContext(), 50);
        var second = CreateProducer(new GameLevelContext(), 50);
        for (var levelNumber = 0; levelNumber <= 1000; levelNumber++)
        {
            var expected = LevelJson.Write(first.Generate(levelNumber));
            // The generator is put into an unrelated state between the two runs, seed 22 for level
            // 3 for example. A level that still depended on draws made before Generate was called
            // would differ here. Comparing the JSON compares the written content, not the object
            // references.
            GlobalRandom.InitState(levelNumber * 7 + 1);

            Assert.Equal(expected, LevelJson.Write(second.Generate(levelNumber)));
        }
    }

    /// <summary>
    /// The count is 70 percent of the fields rounded up: 5 fields give 3.5 and so 4, 6 give 4.2 and
    /// so 5, 10 give exactly 7. Field zero stays bare, so with 5 fields the other four are all
    /// filled.
    /// </summary>
    [Theory]
    [InlineData(5, 4)]
    [InlineData(6, 5)]
    [InlineData(7, 5)]
    [InlineData(8, 6)]
    [InlineData(9, 7)]
    [InlineData(10, 7)]
    public void GenerateObstacles_CoversSeventyPercentWithDistinctTypes_ByFieldCount(int fieldCount, int expected)
    {
        var producer = CreateProducer(new DefaultLevelProductionContext(), 0);
        var level = new LevelData { fields = Enumerable.Range(0, fieldCount).Select(_ => new Gamefield { verticalPosition = 4.5f }).ToArray() };

        producer.GenerateObstacles(level);

        // An obstaclesTypes of 0 means that the field has no obstacle.
        var types = level.fields.Where(f => f.obstaclesTypes != 0).Select(f => f.obstaclesTypes).ToList();
        Assert.Equal(expected, types.Count);
        Assert.Equal(types.Count, types.Distinct().Count());
        Assert.Equal(0, level.fields[0].obstaclesTypes);
        // The two defender types must not come out of this step; the boss level tests below look
        // for BASKETBALL_PLAYER through Generate instead.
        Assert.DoesNotContain((int)ObstacleType.BASKETBALL_PLAYER, types);
        Assert.DoesNotContain((int)ObstacleType.BASKETBALL_PLAYER_2, types);
    }

    [Fact]
    public void Generate_FillsFiveFieldBossLevelWithDefenderThenObstacles_BelowLevel20()
    {
        // The context stays on level 4 while numbers 0 to 19 are generated, so all twenty are
        // built under the same game state and only the number varies.
        var producer = CreateProducer(new GameLevelContext { CurrentLevel = 4 }, 0);
        var fiveFieldLevels = Enumerable.Range(0, 20).Select(producer.Generate).Where(l => l.fields.Length == 5).ToList();

        // Assert.All passes on an empty list, so this makes sure that there is something to check.
        Assert.NotEmpty(fiveFieldLevels);
        Assert.All(fiveFieldLevels, level =>
        {
            // One defender and three obstacles with higher enum values fill fields 1 to 4. The
            // count below relies on those obstacle types being numbered above BASKETBALL_PLAYER.
            Assert.Equal(1, level.fields.Count(f => f.obstaclesTypes == (int)ObstacleType.BASKETBALL_PLAYER));
            Assert.Equal(3, level.fields.Count(f => f.obstaclesTypes > (int)ObstacleType.BASKETBALL_PLAYER));
            Assert.Equal(0, level.fields[0].obstaclesTypes);
            Assert.All(level.fields, f => Assert.Equal(RingMotionType.NONE, f.moveType));
        });
    }

    /// <summary>
    /// Levels 4 and 19 must have exactly one defender; 24 and 99 may have one or two.
    /// </summary>
    [Theory]
    [InlineData(4, 1, 1)]
    [InlineData(19, 1, 1)]
    [InlineData(24, 1, 2)]
    [InlineData(99, 1, 2)]
    public void Generate_PlacesDefendersOffFieldZero_OnBossLevels(int levelNumber, int min, int max)
    {
        var level = CreateProducer(new GameLevelContext { CurrentLevel = levelNumber }, 0).Generate(levelNumber);

        Assert.InRange(level.fields.Count(f => f.obstaclesTypes == (int)ObstacleType.BASKETBALL_PLAYER), min, max);
        LevelAssert.GeneratedInvariants(level, levelNumber);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(13)]
    [InlineData(15)]
    public void Generate_BuildsFiveBareFieldsWithMotion_ForEasyLevelInsideAuthoredRange(int levelNumber)
    {
        // These numbers lie inside the 50 authored levels, so the easy level has to be forced by
        // its own number.
        var context = new GameLevelContext { CurrentLevel = levelNumber, ForceLevelWithoutObstacles = levelNumber, VerticalRingsMaxAmount = 3 };

        var level = CreateProducer(context, 50).Generate(levelNumber);

        Assert.Equal(5, level.fields.Length);
        Assert.Equal("withoutObstacles", level.GetSpecialData());
        Assert.All(level.fields, f => Assert.Equal(0, f.obstaclesTypes));
        Assert.Equal(1, level.fields.Count(f => f.moveType == RingMotionType.HORIZONTAL));
        Assert.True(level.fields[^1].hasBonus);
    }

    [Fact]
    public void Generate_HandsOverToCommonProducer_ForEasyLevelBeyondAuthoredRange()
    {
        var level = CreateProducer(new GameLevelContext { CurrentLevel = 53 }, 50).Generate(53);

        Assert.Equal("withoutObstacles", level.GetSpecialData());
        // Five fields would mean that the puzzle producer built the level itself; 11 to 15 shows
        // that the common producer did. Level 53 gets there unforced because it lies past the 50
        // authored levels.
        Assert.InRange(level.fields.Length, 11, 15);
        Assert.All(level.fields, f => Assert.Equal(0, f.obstaclesTypes));
    }

    [Fact]
    public void Generate_GivesLastFieldAGemAndKeepsBoardsInBox_ForEveryPuzzleLevel()
    {
        var producer = CreateProducer(new GameLevelContext(), 0);
        for (var levelNumber = 0; levelNumber < 300; levelNumber++)
        {
            var level = producer.Generate(levelNumber);
            // Easy levels are passed over, since the bonus and position checks are meant for
            // puzzle levels only.
            if (level.GetSpecialData() == PuzzleLevelProducer.WITHOUT_OBSTACLES_SPECIAL_DATA)
            {
                continue;
            }

            Assert.True(level.fields[^1].hasBonus);
            Assert.All(level.fields, f => Assert.InRange(f.horizontalPosition, -1.5f, -0.6f));
        }
    }
}
