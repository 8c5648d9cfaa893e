/*
 * Runs the level producer over a long range of level numbers, setting on the shared context what a
 * running game would supply. The manager is initialised once, and each run sums the field counts
 * so that the work has a result.
 */
using BenchmarkDotNet.Attributes;
using Mossgrove.Game.Levels;

namespace Mossgrove.Bench;

/// <summary>Producing levels 0 to 10,000 as a game would ask for them: authored, bonus, easy, boss and puzzle levels.</summary>
[MemoryDiagnoser]
public class LevelProductionBenchmark
{
    private const int LAST_LEVEL = 10_000;
    private const int BOSS_LEVEL_FREQUENCY = 5;

    private readonly DefaultLevelProductionContext _context = new() { HasGameController = true, VerticalRingsMaxAmount = 2 };
    private LevelProductionManager _manager = null!;

    [GlobalSetup]
    public void Setup()
    {
        _manager = new LevelProductionManager(_context, LevelsList.CreateDefault());
        _manager.Init();
    }

    [Benchmark]
    public int ProduceLevels0To10000()
    {
        // The context outlives a run, so this is put back to make each run begin with the same
        // value.
        _context.LastBonusLevel = -1;
        var fields = 0;
        for (var levelNumber = 0; levelNumber <= LAST_LEVEL; levelNumber++)
        {
            // Levels 4, 9, 14 and so on are boss levels: (4 + 1) % 5 is 0.
            _context.IsBossLevel = levelNumber != 0 && (levelNumber + 1) % BOSS_LEVEL_FREQUENCY == 0;
            fields += _manager.Produce(levelNumber).fields.Length;
        }

        return fields;
    }
}
