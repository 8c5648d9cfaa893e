using Mossgrove.Game.Autoplay;
using Mossgrove.Game.Tests.Harness;

namespace Mossgrove.Game.Tests.Autoplay;

[Collection(GameSceneCollection.NAME)]
public class BenchRunTests
{
    [Fact]
    public void Run_EndsWithTheFourFigures()
    {
        var output = new StringWriter();

        var status = BenchRun.Run(output, 0, 0);

        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.Equal(0, status);
        Assert.Matches(@"^frame cost median: \d+\.\d{3} ms$", lines[^4]);
        Assert.Matches(@"^frame cost p99: \d+\.\d{3} ms$", lines[^3]);
        Assert.Matches(@"^allocated per frame: \d+ bytes$", lines[^2]);
        Assert.Matches(@"^start-up to first frame: \d+\.\d ms$", lines[^1]);
    }
}
