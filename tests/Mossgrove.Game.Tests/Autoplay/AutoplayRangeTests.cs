/*
 * Has the bot play long ranges of levels through AutoplayRun and requires status 0 for each range.
 * AssertRangeWon does the run in a temporary directory of its own and returns the printed lines.
 * AssertDunksGoIn builds on it, choosing a minigame through the tunables and counting dunk results
 * in those lines.
 */
using Mossgrove.Game.Autoplay;
using Mossgrove.Game.Minigames;
using Mossgrove.Game.Settings;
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

    /// <summary>With the bot's streaks most levels end in the dunk, and it goes in with either minigame.</summary>
    [LongRunFact]
    public void AuthoredLevels_AreAllWon_MostlyWithADunk_InTheTapDunk() => AssertDunksGoIn(JumpDunkManager.MINIGAME_TAP_DUNK);

    [LongRunFact]
    public void AuthoredLevels_AreAllWon_MostlyWithADunk_InTheTapGreen() => AssertDunksGoIn(JumpDunkManager.MINIGAME_TAP_GREEN);

    /// <summary>
    /// Levels 0 to 49 are 50 levels, as both ends are played, so at least 26 must end with a
    /// successful dunk. Levels without a dunk are allowed, but a single failed dunk fails the test.
    /// </summary>
    private void AssertDunksGoIn(int minigame)
    {
        var lines = AssertRangeWon(0, 49, new RemoteGameConfig { JumpDunkMinigame = minigame });
        // The spaces around the text make it match a whole field within the line, so a change to
        // the run's output format must be carried over here.
        var dunks = lines.Count(line => line.Contains(" dunk=success ", StringComparison.Ordinal));
        _output.WriteLine($"minigame {minigame}: {dunks} of 50 levels ended with a dunk that went in");
        Assert.True(dunks > 25, $"only {dunks} levels ended with a dunk that went in");
        Assert.DoesNotContain(lines, line => line.Contains(" dunk=failed ", StringComparison.Ordinal));
    }

    /// <summary>
    /// Without tunables, null is passed on to the run.
    /// </summary>
    private string[] AssertRangeWon(int first, int last, RemoteGameConfig? tunables = null)
    {
        var directory = Path.Combine(Path.GetTempPath(), "mossgrove-autoplay-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(directory);
        var output = new StringWriter();
        try
        {
            // Declared inside the try block, so the edges are disposed before the finally block
            // deletes the directory they were given.
            using var edges = new TestEdges(directory);
            var status = AutoplayRun.Run(directory, edges, first, last, output, tunables);
            // The transcript is written before the assertion, so it is kept for passing and
            // failing runs alike.
            _output.WriteLine(output.ToString());
            Assert.True(status == 0, output.ToString());
            return output.ToString().Split('\n', StringSplitOptions.TrimEntries);
        }
        finally
        {
            Directory.Delete(directory, recursive: true);
        }
    }
}
