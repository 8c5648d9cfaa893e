using Mossgrove.Game.Settings;
using Mossgrove.Platform.Storage;

namespace Mossgrove.Game.Autoplay;

/// <summary>
/// The headless autoplay run: a fresh player in the data directory plays levels A to B with the
/// bot, one line per level, then a summary line.
/// </summary>
public static class AutoplayRun
{
    /// <returns>0 when every level was won and nothing was logged at error level, otherwise 1</returns>
    /// <param name="configure">sets the tunables the run plays with</param>
    public static int Run(string dataDirectory, int firstLevel, int lastLevel, TextWriter output, Action<RemoteGameConfig>? configure = null)
    {
        using var errors = new ErrorCounter();
        var store = PreferenceStore.Open(dataDirectory);
        var won = 0;
        var shots = 0;
        using (var player = new LevelPlayer(store, firstLevel, configure))
        {
            for (var level = firstLevel; level <= lastLevel; level++)
            {
                var result = player.PlayLevel();
                output.WriteLine(result.ToString());
                won += result.Won ? 1 : 0;
                shots += result.Shots;
            }
        }

        store.Flush();
        var levels = lastLevel - firstLevel + 1;
        output.WriteLine($"autoplay: {levels} levels, {won} won, {levels - won} failed, {shots} shots, {errors.Errors} errors");
        return won == levels && errors.Errors == 0 ? 0 : 1;
    }
}
