using System.Diagnostics;
using System.Globalization;
using Mossgrove.Game.Settings;
using Mossgrove.Platform.Storage;

namespace Mossgrove.Game.Autoplay;

/// <summary>
/// The headless bench: the bot plays a fixed stretch of levels on a fresh in-memory player while
/// every frame (game logic, physics and UI, no drawing) is timed; prints the figures as its last lines.
/// </summary>
public static class BenchRun
{
    public const int FIRST_LEVEL = 0;
    public const int LAST_LEVEL = 4;
    private const int MAX_FRAMES = 60_000;

    public static int Run(TextWriter output, RemoteGameConfig? tunables = null) => Run(output, FIRST_LEVEL, LAST_LEVEL, tunables);

    public static int Run(TextWriter output, int firstLevel, int lastLevel, RemoteGameConfig? tunables = null)
    {
        var costs = new double[MAX_FRAMES];
        var frames = 0;
        var clock = Stopwatch.StartNew();
        using var player = new LevelPlayer(PreferenceStore.InMemory(), firstLevel, tunables);
        player.Game.Step();
        var startUp = clock.Elapsed.TotalMilliseconds;
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var lastTick = Stopwatch.GetTimestamp();
        void TimeFrame()
        {
            var now = Stopwatch.GetTimestamp();
            if (frames < MAX_FRAMES)
            {
                costs[frames++] = Stopwatch.GetElapsedTime(lastTick, now).TotalMilliseconds;
            }

            lastTick = Stopwatch.GetTimestamp();
        }

        for (var level = firstLevel; level <= lastLevel; level++)
        {
            lastTick = Stopwatch.GetTimestamp();
            output.WriteLine(player.PlayLevel(TimeFrame).ToString());
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        Array.Sort(costs, 0, frames);
        var invariant = CultureInfo.InvariantCulture;
        output.WriteLine(string.Create(invariant, $"frames: {frames}"));
        output.WriteLine(string.Create(invariant, $"frame cost median: {Percentile(costs, frames, 0.5):F3} ms"));
        output.WriteLine(string.Create(invariant, $"frame cost p99: {Percentile(costs, frames, 0.99):F3} ms"));
        output.WriteLine(string.Create(invariant, $"allocated per frame: {(frames > 0 ? allocated / frames : 0)} bytes"));
        output.WriteLine(string.Create(invariant, $"start-up to first frame: {startUp:F1} ms"));
        return 0;
    }

    private static double Percentile(double[] sorted, int count, double share) =>
        count == 0 ? 0d : sorted[Math.Min(count - 1, (int)(share * count))];
}
