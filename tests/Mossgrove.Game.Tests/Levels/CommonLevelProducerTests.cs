/*
 * Checks levels built by CommonLevelProducer: how many fields they have, which rings move and how
 * many carry gems. Field counts depend on the level number less the length of the producer's own
 * ForcedLevels. Where the outcome is drawn, the tests accept a range and repeat over seeds.
 */
using Mossgrove.Game.Levels;

namespace Mossgrove.Game.Tests.Levels;

[Collection(LevelsCollection.NAME)]
public sealed class CommonLevelProducerTests
{
    /// <summary>
    /// Equal min and max mean a fixed count; from 31 on, the count is drawn between 11 and 15.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 5)]
    [InlineData(4, 7, 7)]
    [InlineData(26, 15, 15)]
    [InlineData(30, 13, 13)]
    [InlineData(31, 11, 15)]
    [InlineData(500, 11, 15)]
    public void Generate_TakesFieldCountFromTableThenDraws_ByIndex(int levelNumber, int min, int max)
    {
        var level = new CommonLevelProducer(new DefaultLevelProductionContext()).Generate(levelNumber);

        Assert.InRange(level.fields.Length, min, max);
        LevelAssert.GeneratedInvariants(level, levelNumber);
        Assert.All(level.fields, field => Assert.Equal(0, field.obstaclesTypes));
    }

    [Theory]
    [InlineData(5, 1, 1, 1, 1, 1, 1)]
    [InlineData(13, 2, 2, 0, 0, 1, 1)]
    [InlineData(14, 2, 2, 1, 1, 1, 1)]
    [InlineData(40, 1, 3, 0, 2, 1, 3)]
    public void Generate_MovesInnerRingsAndPlacesGems_ByLevelNumber(int levelNumber, int minSliders, int maxSliders, int minLifts, int maxLifts, int minGems, int maxGems)
    {
        var producer = new CommonLevelProducer(new DefaultLevelProductionContext());
        for (var seed = 0; seed < 20; seed++)
        {
            // Seeding before each run makes every pass repeatable on its own, whatever was drawn
            // earlier.
            Platform.Services.GlobalRandom.InitState(seed);
            var fields = producer.Generate(levelNumber).fields;

            Assert.InRange(fields.Count(f => f.moveType == RingMotionType.HORIZONTAL), minSliders, maxSliders);
            Assert.InRange(fields.Count(f => f.moveType == RingMotionType.VERTICAL), minLifts, maxLifts);
            Assert.InRange(fields.Count(f => f.hasBonus), minGems, maxGems);
            // The last ring stays still, whatever the number of movers.
            Assert.Equal(RingMotionType.NONE, fields[^1].moveType);
            Assert.All(fields.Where(f => f.moveType == RingMotionType.HORIZONTAL), f => Assert.Equal((-1.5f, -0.6f), (f.minMoveValueHorizontal, f.maxMoveValueHorizontal)));
            Assert.All(fields.Where(f => f.moveType == RingMotionType.VERTICAL), f => Assert.Equal((3.5f, 4.7f), (f.minMoveValueVertical, f.maxMoveValueVertival)));
            Assert.All(fields.Where(f => f.moveType != RingMotionType.NONE), f => Assert.InRange(f.moveDuration, 4f, 8f));
        }
    }

    [Fact]
    public void Generate_CountsFromOwnAuthoredLength_WhenItHasForcedLevels()
    {
        var producer = new CommonLevelProducer(new DefaultLevelProductionContext())
        {
            ForcedLevels = [new LevelData(), new LevelData()],
        };

        // Two forced levels shift the index: 28 - 2 = 26, which gives 15 fields as in the table
        // test.
        Assert.Equal(15, producer.Generate(28).fields.Length);
        // 1 - 2 is below zero and gives 5 fields, the same as index 0.
        Assert.Equal(5, producer.Generate(1).fields.Length);
    }
}
