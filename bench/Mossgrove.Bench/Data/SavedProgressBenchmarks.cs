using BenchmarkDotNet.Attributes;
using Mossgrove.Game.Core;
using Mossgrove.Game.Data;
using Mossgrove.Game.Settings;
using Mossgrove.Game.Shared;
using Mossgrove.Platform.Services;
using Mossgrove.Platform.Storage;

namespace Mossgrove.Bench.Data;

/// <summary>
/// What saved progress costs: the start-up load from the preference file, and one save of the
/// ball record, which quests repeat after goals during play.
/// </summary>
[MemoryDiagnoser]
public class SavedProgressBenchmarks
{
    private string _directory = "";
    private DataManager _fileBacked = null!;
    private DataManager _inMemory = null!;
    private Player _fileBackedPlayer = null!;
    private Player _inMemoryPlayer = null!;
    private int _progress;

    [GlobalSetup]
    public void Setup()
    {
        ProcessStatics.ResetAll();
        _directory = Path.Combine(Path.GetTempPath(), "mossgrove-bench-" + Guid.NewGuid().ToString("N"));
        (_fileBackedPlayer, _fileBacked) = Start(PreferenceStore.Open(_directory));
        _fileBacked.SaveData(DataSaveTypes.BALLS);
        (_inMemoryPlayer, _inMemory) = Start(PreferenceStore.InMemory());
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_directory, recursive: true);

    [Benchmark]
    public Player StartUpLoadFromFile() => Start(PreferenceStore.Open(_directory)).Player;

    [Benchmark]
    public void SaveBallsToFile() => SaveBalls(_fileBackedPlayer, _fileBacked);

    [Benchmark]
    public void SaveBallsInMemory() => SaveBalls(_inMemoryPlayer, _inMemory);

    private void SaveBalls(Player player, DataManager dataManager)
    {
        // A changed quest counter, so the record really differs and is written.
        player.BallsData.Find(12)!.QuestData!.Progress = ++_progress;
        dataManager.SaveData(DataSaveTypes.BALLS);
    }

    private static (Player Player, DataManager DataManager) Start(PreferenceStore store)
    {
        var player = new Player(store);
        var dataManager = new DataManager(player, new GameData(store));
        dataManager.LoadData();
        player.LoadPlayerData();
        return (player, dataManager);
    }
}
