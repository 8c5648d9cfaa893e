/*
 * Checks how LevelProductionManager decides what to play for a level number. A bonus level that is
 * due comes first, then an authored level while the list lasts, then a generated easy, boss or
 * puzzle level. Skips, remote lists and an override level change that choice. Tests set up the
 * context and default list, get an initialised manager from CreateManager, and call Produce. The
 * context is shared state: the manager reads its conditions and records results in it.
 */
using Mossgrove.Game.Levels;
using Mossgrove.Platform.Services;

namespace Mossgrove.Game.Tests.Levels;

[Collection(LevelsCollection.NAME)]
public sealed class LevelProductionManagerTests
{
    private static LevelProductionManager CreateManager(ILevelProductionContext context, LevelsList? defaults = null)
    {
        var manager = new LevelProductionManager(context, defaults ?? LevelsList.CreateDefault());
        // Init settles which authored list is used, so a test must finish changing the defaults
        // and context's remote list before coming here.
        manager.Init();
        return manager;
    }

    [Fact]
    public void Produce_PlaysBonusThenAuthoredLevel_AtLevel4()
    {
        var context = new GameLevelContext { CurrentLevel = 4 };
        var manager = CreateManager(context);

        // Level 4 is a forced bonus number. This call records it in LastBonusLevel, so the next
        // call with the same number moves on to the authored level.
        var bonus = manager.Produce(4);
        var authored = manager.Produce(4);

        Assert.True(bonus.IsBonus());
        Assert.Equal(4, context.LastBonusLevel);
        Assert.Equal("PuzzleLevel5", authored.name);
        // Authored levels are handed out as the same object each time, so a change to one would
        // show up in later calls.
        Assert.Same(authored, manager.Produce(4));
    }

    public enum Kind
    {
        AUTHORED,
        BONUS,
        EASY,
        BOSS,
        PUZZLE,
    }

    /// <summary>
    /// The authored list ends at 49. Number 50 is a periodic bonus (20 + 2 * 15), unless one was
    /// already given there. Number 54 is a boss because 55 divides by 5, and the easy rows, 53 and
    /// 58, come just before a boss.
    /// </summary>
    [Theory]
    [InlineData(0, -1, Kind.AUTHORED)]
    [InlineData(49, -1, Kind.AUTHORED)]
    [InlineData(50, -1, Kind.BONUS)]
    [InlineData(50, 50, Kind.PUZZLE)]
    [InlineData(53, -1, Kind.EASY)]
    [InlineData(54, -1, Kind.BOSS)]
    [InlineData(55, -1, Kind.PUZZLE)]
    [InlineData(58, -1, Kind.EASY)]
    [InlineData(65, -1, Kind.BONUS)]
    [InlineData(66, -1, Kind.PUZZLE)]
    public void Produce_ChoosesKindOfLevel_ByNumberBeyondAuthoredRange(int levelNumber, int lastBonus, Kind expected)
    {
        var context = new GameLevelContext { CurrentLevel = levelNumber, LastBonusLevel = lastBonus };

        var level = CreateManager(context).Produce(levelNumber);

        Assert.Equal(expected, KindOf(level));
    }

    [Fact]
    public void Produce_BuildsFiveFieldsWithoutObstacles_AfterSkipInsideAuthoredRange()
    {
        var context = new GameLevelContext { CurrentLevel = 13, LastLevelWasSkipped = true, LastBonusLevel = 11 };

        var level = CreateManager(context).Produce(13);

        Assert.Equal(13, context.ForceLevelWithoutObstacles);
        // An empty name marks a generated level, so the skip replaced the authored level 13.
        Assert.Equal("", level.name);
        Assert.Equal(5, level.fields.Length);
        Assert.Equal("withoutObstacles", level.GetSpecialData());
        Assert.All(level.fields, f => Assert.Equal(0, f.obstaclesTypes));
    }

    [Fact]
    public void Produce_KeepsDefenders_AfterSkipIntoBossLevel()
    {
        var context = new GameLevelContext { CurrentLevel = 54, LastLevelWasSkipped = true };

        // A skip does not strip the obstacles when the level is a boss.
        Assert.Equal(Kind.BOSS, KindOf(CreateManager(context).Produce(54)));
    }

    /// <summary>
    /// "Missing" matches no level and is dropped, so three remote names leave two authored levels.
    /// With the override flag set, the remote list is ignored and all 50 defaults stay.
    /// </summary>
    [Theory]
    [InlineData(false, "PuzzleLevel3", 2)]
    [InlineData(true, "PuzzleLevel1", 50)]
    public void Init_TakesRemoteNames_UnlessDefaultListOverridesThem(bool overridePlexiData, string firstName, int authoredCount)
    {
        var remote = new LevelsList.LevelListData { levelsNames = ["PuzzleLevel3", "Missing", "NewLevel2"] };
        var defaults = LevelsList.CreateDefault();
        defaults.overridePlexiData = overridePlexiData;

        var manager = CreateManager(new GameLevelContext { RemoteLevels = remote }, defaults);

        Assert.Equal(authoredCount, manager.puzzleLevelProducer.ForcedLevels.Count);
        Assert.Equal(firstName, manager.Produce(0).name);
    }

    [Fact]
    public void Produce_ReturnsOverrideLevel_ForEveryNonBonusNumber()
    {
        var defaults = LevelsList.CreateDefault();
        defaults.overrideWithLevel = new LevelData { name = "Test", fields = [new Gamefield()] };
        var manager = CreateManager(new GameLevelContext { CurrentLevel = 1 }, defaults);

        Assert.Same(defaults.overrideWithLevel, manager.Produce(1));
        // The override also applies far beyond the authored range. Number 501 is no bonus, as 501
        // - 20 is not a multiple of 15.
        Assert.Same(defaults.overrideWithLevel, manager.Produce(501));
        Assert.Same(manager.puzzleLevelProducer, manager.producer);
    }

    [Fact]
    public void Produce_GivesFirstLevelWithWarning_ForNegativeNumber()
    {
        using var log = new LogCapture();

        var level = CreateManager(new GameLevelContext()).Produce(-3);

        Assert.Equal("PuzzleLevel1", level.name);
        Assert.True(log.Contains(LogLevel.Warning, "negative"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Produce_KeepsInvariants_ForLevels0To5000(bool inGame)
    {
        var game = new GameLevelContext();
        var tool = new DefaultLevelProductionContext();
        var manager = CreateManager(inGame ? game : tool);
        for (var levelNumber = 0; levelNumber <= 5000; levelNumber++)
        {
            // Must precede Produce, because the boss status in the game context follows
            // CurrentLevel and not the number passed in.
            game.CurrentLevel = levelNumber;
            var level = manager.Produce(levelNumber);
            // Named levels are skipped here; AuthoredLevelsTests puts those through the same
            // checks.
            if (level.name.Length == 0)
            {
                LevelAssert.GeneratedInvariants(level, levelNumber);
            }
        }
    }

    /// <summary>
    /// Sorts a level by what it contains, since it stores no kind. The order matters: authored
    /// levels may also hold a defender, so the name is tested before the obstacles.
    /// </summary>
    private static Kind KindOf(LevelData level)
    {
        if (level.IsBonus())
        {
            return Kind.BONUS;
        }

        if (level.name.Length > 0)
        {
            return Kind.AUTHORED;
        }

        if (level.GetSpecialData() == PuzzleLevelProducer.WITHOUT_OBSTACLES_SPECIAL_DATA)
        {
            return Kind.EASY;
        }

        return level.fields.Any(f => f.obstaclesTypes == (int)ObstacleType.BASKETBALL_PLAYER) ? Kind.BOSS : Kind.PUZZLE;
    }
}
