/*
 * Runs BenchRun over one or two levels and checks the figures it prints at the end of its output.
 * The first test plays without a drawer and then reads the analytics files the run left in the
 * data directory of TestEdges. The second passes a CountingDrawer, whose own count decides when
 * the run is over and whose fixed results must come back in the report. Both split the captured
 * text into trimmed, non-empty lines and find most figures by their distance from the end.
 */
using Mossgrove.Game.Analytics;
using Mossgrove.Game.Analytics.Sdk;
using Mossgrove.Game.Autoplay;
using Mossgrove.Game.Tests.Harness;
using Mossgrove.Platform.Core;

namespace Mossgrove.Game.Tests.Autoplay;

[Collection(GameSceneCollection.NAME)]
public class BenchRunTests
{
    [Fact]
    public void Run_EndsWithTheFrameFigures_AndReportsTheLevelsThroughTheGamesEdges()
    {
        using var edges = new TestEdges();
        var output = new StringWriter();

        // Two levels: the first warms up and is counted apart, the steady figures are the second's.
        var status = BenchRun.Run(output, edges, 0, 1);

        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.Equal(0, status);
        // Indexed from the end, so whatever the run prints before its nine closing figures does
        // not matter. The leading [1-9] rejects a run that counted no frames.
        Assert.Matches(@"^frames: [1-9]\d*$", lines[^9]);
        Assert.Matches(@"^frame cost median: \d+\.\d{3} ms$", lines[^8]);
        Assert.Matches(@"^frame cost p99: \d+\.\d{3} ms$", lines[^7]);
        Assert.Matches(@"^allocated per frame: \d+ bytes$", lines[^6]);
        Assert.Matches(@"^allocated per steady frame: \d+ bytes$", lines[^5]);
        Assert.Matches(@"^allocated in steady frames: \d+ bytes over [1-9]\d* frames$", lines[^4]);
        Assert.Matches(@"^allocated in the first level's steady frames: \d+ bytes over [1-9]\d* frames$", lines[^3]);
        Assert.Matches(@"^gen0 collections: \d+$", lines[^2]);
        Assert.Matches(@"^start-up to first frame: \d+\.\d ms$", lines[^1]);
        // The level's start and end reach every backend's file and the SDK's, as they do in play.
        foreach (var file in new[] { AnalyticsManager.APP_EVENTS_FILE, AnalyticsManager.GAME_EVENTS_FILE, AnalyticsManager.SOCIAL_EVENTS_FILE, DesktopTrackingBridge.FILE_NAME })
        {
            var events = File.ReadAllText(Path.Combine(edges.DataDirectory, file));
            Assert.Contains("level", events, StringComparison.OrdinalIgnoreCase);
        }
    }

    [Fact]
    public void Run_WithADrawer_DrawsEveryFrameUntilItIsDone_AndAddsTheDrawnFigures()
    {
        var output = new StringWriter();
        using var edges = new TestEdges();
        var drawer = new CountingDrawer(frameLimit: 90);

        var status = BenchRun.Run(output, edges, 0, 0, drawer: drawer);

        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.Equal(0, status);
        Assert.Equal(90, drawer.Frames);
        // With a drawer the four drawn figures come last and push the others up, so the frame
        // count is sought anywhere among the lines.
        Assert.Contains("frames: 90", lines);
        Assert.Matches(@"^drawn fps median: \d+\.\d$", lines[^4]);
        Assert.Matches(@"^drawn frame p99: \d+\.\d{3} ms$", lines[^3]);
        Assert.Equal("draw calls per frame: 12", lines[^2]);
        Assert.Equal("triangles per frame: 3400", lines[^1]);
    }

    private sealed class CountingDrawer(int frameLimit) : IBenchDrawer
    {
        public int Frames { get; private set; }

        /// <summary>
        /// Turns true once the ninetieth Draw is counted, given the limit of 90; one Draw more
        /// would show up as 91 in the test.
        /// </summary>
        public bool Finished => Frames >= frameLimit;

        public (int DrawCalls, int Triangles) Draw(Scene scene)
        {
            Frames++;
            return (12, 3400);
        }
    }
}
