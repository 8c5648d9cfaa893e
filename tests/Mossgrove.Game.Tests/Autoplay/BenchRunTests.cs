using Mossgrove.Game.Autoplay;
using Mossgrove.Game.Tests.Harness;

namespace Mossgrove.Game.Tests.Autoplay;

[Collection(GameSceneCollection.NAME)]
public class BenchRunTests
{
    [Fact]
    public void Run_EndsWithTheFrameFigures()
    {
        var output = new StringWriter();

        var status = BenchRun.Run(output, 0, 0);

        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.Equal(0, status);
        Assert.Matches(@"^frames: [1-9]\d*$", lines[^7]);
        Assert.Matches(@"^frame cost median: \d+\.\d{3} ms$", lines[^6]);
        Assert.Matches(@"^frame cost p99: \d+\.\d{3} ms$", lines[^5]);
        Assert.Matches(@"^allocated per frame: \d+ bytes$", lines[^4]);
        Assert.Matches(@"^allocated per steady frame: \d+ bytes$", lines[^3]);
        Assert.Matches(@"^gen0 collections: \d+$", lines[^2]);
        Assert.Matches(@"^start-up to first frame: \d+\.\d ms$", lines[^1]);
    }
}
