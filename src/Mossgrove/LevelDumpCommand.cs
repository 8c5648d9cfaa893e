using Mossgrove.Game.Data;
using Mossgrove.Game.Levels;
using Mossgrove.Game.Settings;
using Mossgrove.Platform.Services;
using Mossgrove.Platform.Storage;

namespace Mossgrove;

/// <summary>
/// --dump-level N: stores N as the current level, brings the player record and level production up
/// as a start of the game does (stored side effects included) and returns the level as JSON. The
/// generator starts from the seed given, so the same store, seed and tunables always print the same level.
/// </summary>
public static class LevelDumpCommand
{
    public static string Run(PreferenceStore store, int level, int seed = GlobalRandom.DEFAULT_SEED, RemoteGameConfig? tunables = null)
    {
        ProcessStatics.ResetAll();
        GlobalRandom.InitState(seed);
        if (tunables != null)
        {
            GameSettingsProvider.Use(tunables);
        }

        new GameData(store).SetCurrentLevel(level);
        var player = new Player(store);
        var gameData = new GameData(store);
        new DataManager(player, gameData).LoadData();
        player.LoadPlayerData();

        var production = new LevelProductionManager(new GameLevelProductionContext(player, gameData, static () => true), LevelsList.CreateDefault());
        production.Init();
        var produced = production.Produce(player.CurrentLevel);
        Log.Info($"Taking this one: {produced.name}");
        return LevelJson.Write(produced);
    }
}
