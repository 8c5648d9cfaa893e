using Mossgrove.Game.Autoplay;
using Mossgrove.Game.Tests.Harness;

namespace Mossgrove.Game.Tests.Autoplay;

[Collection(GameSceneCollection.NAME)]
public class AutoplayRunTests
{
    [Fact]
    public void Run_WinsTheFirstLevels_AndReportsEachLevelAndTheTotal()
    {
        var directory = Path.Combine(Path.GetTempPath(), "mossgrove-autoplay-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(directory);
        var output = new StringWriter();
        try
        {
            var status = AutoplayRun.Run(directory, 0, 2, output);

            var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            Assert.True(status == 0, output.ToString());
            Assert.Equal(4, lines.Length);
            for (var level = 0; level <= 2; level++)
            {
                Assert.Matches($@"^level {level}: won shots=\d+ misses=\d+ goals=\d+ perfect=\d+ seconds=\d+\.\d$", lines[level]);
            }

            Assert.Matches(@"^autoplay: 3 levels, 3 won, 0 failed, \d+ shots, 0 errors$", lines[3]);
        }
        finally
        {
            Directory.Delete(directory, recursive: true);
        }
    }

    /// <summary>Far hoops on these levels tempted the bot into flat throws that clip the near rim.</summary>
    [Theory]
    [InlineData(4)]
    [InlineData(9)]
    public void Run_WinsLevels_WhereFlatThrowsMeetTheRim(int level)
    {
        var directory = Path.Combine(Path.GetTempPath(), "mossgrove-autoplay-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(directory);
        var output = new StringWriter();
        try
        {
            var status = AutoplayRun.Run(directory, level, level, output);

            Assert.True(status == 0, output.ToString());
        }
        finally
        {
            Directory.Delete(directory, recursive: true);
        }
    }
}
