using Mossgrove.Game.Autoplay;
using Mossgrove.Game.Tests.Harness;
using Xunit.Abstractions;

namespace Mossgrove.Game.Tests.Autoplay;

/// <summary>Whole ranges of levels played by the bot; long, so only on request.</summary>
[Collection(GameSceneCollection.NAME)]
[Trait("Category", "LongRun")]
public class AutoplayRangeTests
{
    private readonly ITestOutputHelper _output;

    public AutoplayRangeTests(ITestOutputHelper output) => _output = output;

    [LongRunFact]
    public void AuthoredLevels_AreAllWon() => AssertRangeWon(0, 49);

    [LongRunFact]
    public void GeneratedLevels_AreAllWon() => AssertRangeWon(50, 149);

    private void AssertRangeWon(int first, int last)
    {
        var directory = Path.Combine(Path.GetTempPath(), "mossgrove-autoplay-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(directory);
        var output = new StringWriter();
        try
        {
            var status = AutoplayRun.Run(directory, first, last, output);
            _output.WriteLine(output.ToString());
            Assert.True(status == 0, output.ToString());
        }
        finally
        {
            Directory.Delete(directory, recursive: true);
        }
    }
}
