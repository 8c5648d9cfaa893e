using Mossgrove.Game.Settings;
using Mossgrove.Platform.Services;
using Mossgrove.Game.Data;
using Mossgrove.Platform.Storage;

namespace Mossgrove.Game.Autoplay;

/// <summary>
/// The headless autoplay run: a fresh player in the data directory plays levels A to B with the
/// bot, one line per level, then a summary line, the gems credited and paid against the stored
/// balance, and the balls bought against the stored ball record; its events go out through the
/// game's edges as in play.
/// </summary>
public static class AutoplayRun
{
    /// <returns>0 when every level was won and nothing was logged at error level, otherwise 1</returns>
    public static int Run(string dataDirectory, GameEdges edges, int firstLevel, int lastLevel, TextWriter output, RemoteGameConfig? tunables = null, int seed = GlobalRandom.DEFAULT_SEED)
    {
        using var errors = new ErrorCounter();
        var store = PreferenceStore.Open(dataDirectory);
        var won = 0;
        var shots = 0;
        long credited;
        long spent;
        IReadOnlyList<int> bought;
        using (var player = new LevelPlayer(store, edges, firstLevel, tunables, seed))
        {
            for (var level = firstLevel; level <= lastLevel; level++)
            {
                var result = player.PlayLevel();
                output.WriteLine(result.ToString());
                won += result.Won ? 1 : 0;
                shots += result.Shots;
            }

            credited = player.Ledger.Credited;
            spent = player.GemsSpent;
            bought = player.BoughtBalls;
        }

        store.Flush();
        var levels = lastLevel - firstLevel + 1;
        output.WriteLine($"autoplay: {levels} levels, {won} won, {levels - won} failed, {shots} shots, {errors.Errors} errors");
        // Read back from the disk, as the next launch would find it.
        var stored = new GameData(PreferenceStore.Open(dataDirectory));
        output.WriteLine($"gems: credited={credited} paid={spent} stored={stored.GetGems()}");
        output.WriteLine($"balls: bought={string.Join(',', bought)} stored={string.Join(',', UnlockedInRecord(stored, bought))}");
        return won == levels && errors.Errors == 0 ? 0 : 1;
    }

    /// <summary>Which of <paramref name="balls"/> the stored ball record holds as unlocked.</summary>
    private static IEnumerable<int> UnlockedInRecord(GameData stored, IReadOnlyList<int> balls)
    {
        var record = stored.GetBalls()?.Data ?? [];
        return balls.Where(id => record.Exists(ball => ball.Id == id && ball.Unlocked));
    }
}
