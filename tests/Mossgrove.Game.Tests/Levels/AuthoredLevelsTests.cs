/*
 * Checks the default list of hand-made levels against the rules the game's own producers keep. One
 * static list from LevelsList.CreateDefault serves the tests, which only read it. A level's
 * position in that list is its zero-based number, so the order is tested as well as the content.
 * LevelAssert covers the rules shared with generated levels, and the tests here add what holds for
 * authored ones: board bounds, teaching order and defenders.
 */
using Mossgrove.Game.Levels;

namespace Mossgrove.Game.Tests.Levels;

[Collection(LevelsCollection.NAME)]
public sealed class AuthoredLevelsTests
{
    private static readonly IReadOnlyList<LevelData> _levels = LevelsList.CreateDefault().levels;

    [Fact]
    public void DefaultList_HoldsFiftyNamedLevels_InPlayingOrder()
    {
        Assert.Equal(50, DefaultLevelNames.NAMES.Count);
        Assert.Equal(DefaultLevelNames.NAMES, _levels.Select(l => l.name));
        // Index 4 is the fifth name. These spot checks pin literal names at fixed positions, which
        // comparing the two lists with each other can't do.
        Assert.Equal("PuzzleLevel5", DefaultLevelNames.NAMES[4]);
        Assert.Equal("SimpleLevel19", DefaultLevelNames.NAMES[23]);
        Assert.Equal("NewLevelHard15", DefaultLevelNames.NAMES[^1]);
    }

    [Fact]
    public void EveryField_StaysWithinTheBoardBox_AndKeepsGeneratedInvariants()
    {
        for (var levelNumber = 0; levelNumber < _levels.Count; levelNumber++)
        {
            var level = _levels[levelNumber];
            Assert.Equal(LevelType.COMMON, level.type);
            Assert.Equal("common", level.GetSpecialData());
            // Since the level is COMMON, this also demands that no field has gem positions.
            LevelAssert.GeneratedInvariants(level, levelNumber);
            Assert.True(level.fields[^1].hasBonus, $"{level.name}: the last ring carries a gem");
            foreach (var field in level.fields)
            {
                Assert.InRange(field.horizontalPosition, RingPathBounds.MIN_RING_PATH_HORIZONTAL, RingPathBounds.MAX_RING_PATH_HORIZONTAL);
                if (field.obstaclesTypes == 0)
                {
                    // Tubes lower the board on purpose; every other board stands where the generator would not clamp it.
                    Assert.InRange(field.verticalPosition, RingPathBounds.MIN_RING_PATH_VERTICAL, RingPathBounds.MAX_RING_PATH_VERTICAL);
                }

                // Both ends must lie in the box, because a ring travels between them and not just
                // at its start position.
                if (field.moveType == RingMotionType.HORIZONTAL)
                {
                    Assert.InRange(field.minMoveValueHorizontal, RingPathBounds.MIN_RING_PATH_HORIZONTAL, RingPathBounds.MAX_RING_PATH_HORIZONTAL);
                    Assert.InRange(field.maxMoveValueHorizontal, RingPathBounds.MIN_RING_PATH_HORIZONTAL, RingPathBounds.MAX_RING_PATH_HORIZONTAL);
                }

                if (field.moveType == RingMotionType.VERTICAL)
                {
                    Assert.InRange(field.minMoveValueVertical, RingPathBounds.MIN_RING_PATH_VERTICAL, RingPathBounds.MAX_RING_PATH_VERTICAL);
                    Assert.InRange(field.maxMoveValueVertival, RingPathBounds.MIN_RING_PATH_VERTICAL, RingPathBounds.MAX_RING_PATH_VERTICAL);
                }

                if (field.moveType != RingMotionType.NONE)
                {
                    // Hand-made rings may take up to 10, while CommonLevelProducerTests holds
                    // generated ones to 8.
                    Assert.InRange(field.moveDuration, 4f, 10f);
                }
            }
        }
    }

    [Fact]
    public void FirstLevels_TeachTheThrow_WithStillRingsAndNoObstacles()
    {
        Assert.All(_levels.Take(3), level => Assert.All(level.fields, f =>
        {
            Assert.Equal(0, f.obstaclesTypes);
            Assert.Equal(RingMotionType.NONE, f.moveType);
        }));
        // Level number 3 brings in motion, still without obstacles.
        Assert.All(_levels[3].fields, f => Assert.Equal(0, f.obstaclesTypes));
        Assert.Contains(_levels[3].fields, f => f.moveType != RingMotionType.NONE);
    }

    [Fact]
    public void EveryObstacleKind_IsIntroducedAlone_BeforeItIsCombined()
    {
        var seen = new HashSet<int>();
        foreach (var level in _levels)
        {
            var kinds = level.fields.Select(f => f.obstaclesTypes).Where(t => t != 0).ToHashSet();
            var fresh = kinds.Except(seen).ToList();
            // With 3 already seen, a level holding 3 and 5 fails, because 5 is fresh among two
            // kinds. A level holding only 5 passes, however many of its fields use it.
            Assert.True(fresh.Count == 0 || kinds.Count == 1, $"{level.name} introduces {string.Join(",", fresh)} among {string.Join(",", kinds)}");
            // Merged after the check; merging first would leave nothing fresh and the assertion
            // could not fail.
            seen.UnionWith(kinds);
        }

        // By the last level the kinds 1 to 24 must have turned up with no gap.
        Assert.Equal(Enumerable.Range(1, 24), seen.Order());
    }

    [Fact]
    public void BossNumbers_CarryADefender()
    {
        // Visits 4, 9, 14 and so on to 49, the numbers where (number + 1) % 5 is 0, as in
        // GameLevelContext.IsBossLevel.
        for (var levelNumber = 4; levelNumber < _levels.Count; levelNumber += 5)
        {
            Assert.Contains(_levels[levelNumber].fields, f => f.obstaclesTypes is (int)ObstacleType.BASKETBALL_PLAYER or (int)ObstacleType.BASKETBALL_PLAYER_2);
        }
    }
}
