using System.Diagnostics;
using System.Globalization;
using Mossgrove.Platform.Storage;

namespace Mossgrove.Game.Autoplay;

/// <summary>
/// The bench: the bot plays a fixed stretch of levels on a fresh in-memory player while every
/// frame (game logic, physics and UI) is timed; prints the figures as its last lines. Given a
/// drawer, each frame is also drawn and the drawn frame (step, draw and present) timed beside it.
/// </summary>
public static class BenchRun
{
    public const int FIRST_LEVEL = 0;
    public const int LAST_LEVEL = 4;
    private const int MAX_FRAMES = 60_000;

    public static int Run(TextWriter output, IBenchDrawer? drawer = null) => Run(output, FIRST_LEVEL, LAST_LEVEL, drawer);

    public static int Run(TextWriter output, int firstLevel, int lastLevel, IBenchDrawer? drawer = null)
    {
        var costs = new double[MAX_FRAMES];
        var drawnCosts = drawer == null ? Array.Empty<double>() : new double[MAX_FRAMES];
        var drawCalls = drawer == null ? Array.Empty<int>() : new int[MAX_FRAMES];
        var triangles = drawer == null ? Array.Empty<int>() : new int[MAX_FRAMES];
        var frames = 0;
        var clock = Stopwatch.StartNew();
        using var player = new LevelPlayer(PreferenceStore.InMemory(), firstLevel);
        player.Game.Step();
        var startUp = clock.Elapsed.TotalMilliseconds;
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var lastTick = Stopwatch.GetTimestamp();
        void TimeFrame()
        {
            var now = Stopwatch.GetTimestamp();
            if (frames >= MAX_FRAMES || drawer?.Finished == true)
            {
                lastTick = Stopwatch.GetTimestamp();
                return;
            }

            costs[frames] = Stopwatch.GetElapsedTime(lastTick, now).TotalMilliseconds;
            if (drawer != null)
            {
                var drawn = drawer.Draw(player.Game.Scene);
                now = Stopwatch.GetTimestamp();
                drawnCosts[frames] = Stopwatch.GetElapsedTime(lastTick, now).TotalMilliseconds;
                drawCalls[frames] = drawn.DrawCalls;
                triangles[frames] = drawn.Triangles;
            }

            frames++;
            lastTick = Stopwatch.GetTimestamp();
        }

        for (var level = firstLevel; level <= lastLevel && drawer?.Finished != true; level++)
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
        if (drawer != null)
        {
            Array.Sort(drawnCosts, 0, frames);
            Array.Sort(drawCalls, 0, frames);
            Array.Sort(triangles, 0, frames);
            var median = Percentile(drawnCosts, frames, 0.5);
            output.WriteLine(string.Create(invariant, $"drawn fps median: {(median > 0d ? 1000d / median : 0d):F1}"));
            output.WriteLine(string.Create(invariant, $"drawn frame p99: {Percentile(drawnCosts, frames, 0.99):F3} ms"));
            output.WriteLine(string.Create(invariant, $"draw calls per frame: {Median(drawCalls, frames)}"));
            output.WriteLine(string.Create(invariant, $"triangles per frame: {Median(triangles, frames)}"));
        }

        return 0;
    }

    private static int Median(int[] sorted, int count) => count == 0 ? 0 : sorted[count / 2];

    private static double Percentile(double[] sorted, int count, double share) =>
        count == 0 ? 0d : sorted[Math.Min(count - 1, (int)(share * count))];
}
