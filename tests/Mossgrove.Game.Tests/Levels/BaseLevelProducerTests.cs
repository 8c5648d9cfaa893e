/*
 * Pins the helpers that level producers build on: weighted picks, threshold lookup, obstacle
 * set-up, the bonus schedule and the count of vertical rings. The static helpers are called
 * directly with fixed input. The schedule and ring count go through a CommonLevelProducer, whose
 * behaviour is steered by the values set on its DefaultLevelProductionContext. The context also
 * carries state back, since generating a bonus level records its number there.
 */
using Mossgrove.Game.Levels;
using Mossgrove.Platform.Services;

namespace Mossgrove.Game.Tests.Levels;

[Collection(LevelsCollection.NAME)]
public sealed class BaseLevelProducerTests
{
    /// <summary>
    /// Chances are running totals, not separate weights: value 12 covers rolls 10 to 29, and 13
    /// covers 30 to 69.
    /// </summary>
    private static readonly int[] _chances = [10, 30, 70, 90, 100];
    private static readonly int[] _values = [11, 12, 13, 14, 15];

    /// <summary>
    /// A roll equal to a chance moves on to the next value, so 70 gives 14. Roll 100 has no chance
    /// above it and falls back to the last value.
    /// </summary>
    [Theory]
    [InlineData(0, 11)]
    [InlineData(9, 11)]
    [InlineData(10, 12)]
    [InlineData(69, 13)]
    [InlineData(70, 14)]
    [InlineData(89, 14)]
    [InlineData(90, 15)]
    [InlineData(100, 15)]
    public void GetValueForRoll_PicksFirstChanceAboveRoll_AtBoundaries(int roll, int expected)
    {
        Assert.Equal(expected, BaseLevelProducer.GetValueForRoll(_chances, _values, roll));
    }

    [Fact]
    public void GetValue_LogsErrorAndReturnsZero_WhenListsDifferInLength()
    {
        using var log = new LogCapture();

        // Five chances against two values gives 0 and a logged error, not an exception.
        Assert.Equal(0, BaseLevelProducer.GetValue(_chances, [1, 2]));
        Assert.True(log.Contains(LogLevel.Error, "Different array length"));
    }

    /// <summary>
    /// Here equality stays on the threshold, unlike the roll lookup: 15 gives index 0 and 16 gives
    /// 1. Level 100 ends on the last index.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(15, 0)]
    [InlineData(16, 1)]
    [InlineData(30, 1)]
    [InlineData(31, 2)]
    [InlineData(45, 2)]
    [InlineData(100, 2)]
    public void GetIndex_ReturnsFirstThresholdAtOrAboveLevel_OrLastIndex(int level, int expected)
    {
        Assert.Equal(expected, BaseLevelProducer.GetIndex(PuzzleLevelProducer.AUTO_HOR_RINGS_COUNT_LEVELS, level));
    }

    /// <summary>
    /// From 4.5 the tubes drop the board by 0.7, 1.75, 1.25, 0.5 and 0.5, while the lock and the
    /// player leave it alone.
    /// </summary>
    [Theory]
    [InlineData(ObstacleType.TUBE_STRAIGHT, 3.8f)]
    [InlineData(ObstacleType.TUBE_CURVED, 2.75f)]
    [InlineData(ObstacleType.TUBE_L, 3.25f)]
    [InlineData(ObstacleType.TUBE_STREAM, 4f)]
    [InlineData(ObstacleType.TUBE_CONE, 4f)]
    [InlineData(ObstacleType.LOCK, 4.5f)]
    [InlineData(ObstacleType.BASKETBALL_PLAYER, 4.5f)]
    public void ConfigureObstacle_LowersBoardForTubesOnly_FromHeight45(ObstacleType type, float expectedHeight)
    {
        var field = new Gamefield { verticalPosition = 4.5f };

        BaseLevelProducer.ConfigureObstacle(field, type);

        Assert.Equal((int)type, field.obstaclesTypes);
        Assert.Equal(expectedHeight, field.verticalPosition, 5);
    }

    /// <summary>
    /// Forced numbers are 4, 7, 11 and 20, then one follows every 15: 35, 50, 65. A last bonus at
    /// or past the level blocks it, so 35 fails after 35 and after 40, while 7 still passes after
    /// 4.
    /// </summary>
    [Theory]
    [InlineData(3, -1, false)]
    [InlineData(4, -1, true)]
    [InlineData(5, -1, false)]
    [InlineData(7, -1, true)]
    [InlineData(11, -1, true)]
    [InlineData(20, -1, true)]
    [InlineData(21, -1, false)]
    [InlineData(35, -1, true)]
    [InlineData(50, -1, true)]
    [InlineData(65, -1, true)]
    [InlineData(66, -1, false)]
    [InlineData(4, 4, false)]
    [InlineData(7, 4, true)]
    [InlineData(35, 35, false)]
    [InlineData(35, 40, false)]
    public void IsTimeForBonusLevel_FollowsForcedThenPeriodicSchedule_WithDefaults(int level, int lastBonus, bool expected)
    {
        var producer = new CommonLevelProducer(new DefaultLevelProductionContext { LastBonusLevel = lastBonus });

        Assert.Equal(expected, producer.IsTimeForBonusLevel(level));
    }

    /// <summary>
    /// Frequency 0 switches off the periodic part. Otherwise it counts from the last forced number,
    /// so 3 and 15 give 18.
    /// </summary>
    [Theory]
    [InlineData(new[] { 4, 7, 11, 20 }, 0, 35, false)]
    [InlineData(new[] { 4, 7, 11, 20 }, 0, 20, true)]
    [InlineData(new[] { 3 }, 15, 3, true)]
    [InlineData(new[] { 3 }, 15, 4, false)]
    [InlineData(new[] { 3 }, 15, 18, true)]
    [InlineData(new int[0], 15, 4, false)]
    public void IsTimeForBonusLevel_FollowsTunables_WhenChanged(int[] forced, int frequency, int level, bool expected)
    {
        var producer = new CommonLevelProducer(new DefaultLevelProductionContext { ForcedBonusLevels = forced, BonusLevelFrequency = frequency });

        Assert.Equal(expected, producer.IsTimeForBonusLevel(level));
    }

    [Fact]
    public void GenerateBonusLevel_BuildsThreeStillFieldsWithFiguresAndStoresLevel()
    {
        var context = new DefaultLevelProductionContext();
        var producer = new CommonLevelProducer(context);

        var level = producer.GenerateBonusLevel(11);

        Assert.True(level.IsBonus());
        // This record is what stops the same number from giving a second bonus level.
        Assert.Equal(11, context.LastBonusLevel);
        Assert.Equal(3, level.fields.Length);
        Assert.All(level.fields, field =>
        {
            Assert.Equal(RingMotionType.NONE, field.moveType);
            Assert.Equal(0, field.obstaclesTypes);
            Assert.False(field.hasBonus);
            // Covers the figures' sizes: squares of 9, 12 or 16 gems, a rhomb of 13 and a triangle
            // of 15.
            Assert.InRange(field.gemPositions!.Count, 9, 16);
            Assert.InRange(field.horizontalPosition, -1f, -0.6f);
            Assert.InRange(field.verticalPosition, 4f, 4.7f);
        });
    }

    /// <summary>
    /// The low and high columns are both included in the expected set, though max itself is not
    /// drawn: 1 and 3 give 1 or 2. Equal limits give that one value.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(2, 2, 2, 2)]
    [InlineData(0, 2, 0, 1)]
    [InlineData(1, 3, 1, 2)]
    public void ResolveVerticalRingsAmount_DrawsMinIncludedMaxExcluded_FromLeagueRange(int min, int max, int low, int high)
    {
        var producer = new CommonLevelProducer(new DefaultLevelProductionContext { VerticalRingsMinAmount = min, VerticalRingsMaxAmount = max });
        var seen = new HashSet<int>();

        // The set must match exactly, so there are enough draws for both values of a two-value
        // range to turn up.
        for (var i = 0; i < 100; i++)
        {
            seen.Add(producer.ResolveVerticalRingsAmount());
        }

        // The second argument of Range is a count, hence the + 1.
        Assert.Equal(Enumerable.Range(low, high - low + 1), seen.Order());
    }
}
