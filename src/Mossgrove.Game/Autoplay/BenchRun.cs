using System.Diagnostics;
using System.Globalization;
using Mossgrove.Game.Settings;
using Mossgrove.Platform.Services;
using Mossgrove.Platform.Storage;

namespace Mossgrove.Game.Autoplay;

/// <summary>
/// The bench: the bot plays a fixed stretch of levels on a fresh in-memory player, its events
/// going out through the game's edges as in play, while every frame (game logic, physics and UI)
/// is timed; prints the figures as its last lines. Given a
/// drawer, each frame is also drawn and the drawn frame (step, draw and present) timed beside it.
/// Steady frames are those inside a field (waiting, aiming, flight) with no screen over it, where
/// play must allocate nothing. The first level warms up: its code runs for the first time there,
/// and what is made once (compiled code's tables, caches, the physics' lists grown to a glass
/// breaking) is made there; its steady frames are counted apart, and the steady figures are those
/// of the levels after it.
/// </summary>
public static class BenchRun
{
    public const int FIRST_LEVEL = 0;
    public const int LAST_LEVEL = 4;
    private const int MAX_FRAMES = 60_000;

    public static int Run(TextWriter output, GameEdges edges, RemoteGameConfig? tunables = null, int seed = GlobalRandom.DEFAULT_SEED, IBenchDrawer? drawer = null) =>
        Run(output, edges, FIRST_LEVEL, LAST_LEVEL, tunables, seed, drawer);

    public static int Run(TextWriter output, GameEdges edges, int firstLevel, int lastLevel, RemoteGameConfig? tunables = null, int seed = GlobalRandom.DEFAULT_SEED, IBenchDrawer? drawer = null)
    {
        var costs = new double[MAX_FRAMES];
        var drawnCosts = drawer == null ? Array.Empty<double>() : new double[MAX_FRAMES];
        var drawCalls = drawer == null ? Array.Empty<int>() : new int[MAX_FRAMES];
        var triangles = drawer == null ? Array.Empty<int>() : new int[MAX_FRAMES];
        var frames = 0;
        var steadyFrames = 0L;
        var steadyAllocated = 0L;
        var warmUpSteadyFrames = 0L;
        var warmUpSteadyAllocated = 0L;
        var warmingUp = false;
        var clock = Stopwatch.StartNew();
        using var player = new LevelPlayer(PreferenceStore.InMemory(), edges, firstLevel, tunables, seed);
        player.Game.Step();
        var startUp = clock.Elapsed.TotalMilliseconds;
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var collectionsBefore = GC.CollectionCount(0);
        var lastAllocated = GC.GetTotalAllocatedBytes(precise: true);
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

            // Counted over every thread, and read outside the timed span.
            var allocated = GC.GetTotalAllocatedBytes(precise: true);
            var game = player.Game.Game;
            if ((game.IsCanShot || game.IsShot) && !player.Game.Bot.IsFieldCovered)
            {
                if (warmingUp)
                {
                    warmUpSteadyFrames++;
                    warmUpSteadyAllocated += allocated - lastAllocated;
                }
                else
                {
                    steadyFrames++;
                    steadyAllocated += allocated - lastAllocated;
                }
            }

            lastAllocated = allocated;
            lastTick = Stopwatch.GetTimestamp();
        }

        for (var level = firstLevel; level <= lastLevel && drawer?.Finished != true; level++)
        {
            warmingUp = level == firstLevel && lastLevel > firstLevel;
            lastAllocated = GC.GetTotalAllocatedBytes(precise: true);
            lastTick = Stopwatch.GetTimestamp();
            output.WriteLine(player.PlayLevel(TimeFrame).ToString());
        }

        var allocatedPerFrame = frames > 0 ? (GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / frames : 0;
        var collections = GC.CollectionCount(0) - collectionsBefore;
        Array.Sort(costs, 0, frames);
        var invariant = CultureInfo.InvariantCulture;
        output.WriteLine(string.Create(invariant, $"frames: {frames}"));
        output.WriteLine(string.Create(invariant, $"frame cost median: {Percentile(costs, frames, 0.5):F3} ms"));
        output.WriteLine(string.Create(invariant, $"frame cost p99: {Percentile(costs, frames, 0.99):F3} ms"));
        output.WriteLine(string.Create(invariant, $"allocated per frame: {allocatedPerFrame} bytes"));
        output.WriteLine(string.Create(invariant, $"allocated per steady frame: {(steadyFrames > 0 ? steadyAllocated / steadyFrames : 0)} bytes"));
        output.WriteLine(string.Create(invariant, $"allocated in steady frames: {steadyAllocated} bytes over {steadyFrames} frames"));
        output.WriteLine(string.Create(invariant, $"allocated in the first level's steady frames: {warmUpSteadyAllocated} bytes over {warmUpSteadyFrames} frames"));
        output.WriteLine(string.Create(invariant, $"gen0 collections: {collections}"));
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
