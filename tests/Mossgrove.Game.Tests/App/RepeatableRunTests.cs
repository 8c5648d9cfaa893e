using Mossgrove.Game.Autoplay;
using Mossgrove.Game.Tests.Data;
using Mossgrove.Game.Tests.Harness;
using Mossgrove.Platform.Services;
using Mossgrove.Platform.Storage;

namespace Mossgrove.Game.Tests.App;

/// <summary>
/// A run from a fresh player is the same every time: in another process (whose hash seed, clock
/// and memory differ) and after other runs in the same process. Level 4 is a bonus level, drawn
/// from where the generator stands rather than from its number.
/// </summary>
[Collection(GameSceneCollection.NAME)]
public class RepeatableRunTests
{
    [Theory]
    [InlineData("--dump-level", "50")]
    [InlineData("--dump-level", "999")]
    [InlineData("--headless", "--autoplay", "--levels", "3-5")]
    public async Task Run_InTwoProcessesOnFreshDataDirectories_PrintsTheSame(params string[] arguments)
    {
        using var first = new TempDataDirectory();
        using var second = new TempDataDirectory();

        var runs = await Task.WhenAll(
            GameProcess.RunAsync([.. arguments, "--data-dir", first.Path]),
            GameProcess.RunAsync([.. arguments, "--data-dir", second.Path]));

        Assert.Equal(0, runs[0].Status);
        Assert.NotEmpty(runs[0].Output);
        Assert.Equal(runs[0], runs[1]);
    }

    [Fact]
    public void AutoplayRun_AfterOtherPlayInTheProcess_PrintsTheSameLines()
    {
        var first = Autoplay(3, 5);
        GlobalRandom.InitState(12345);
        CosmeticRandom.Range(0, 100);
        Autoplay(0, 0);

        var again = Autoplay(3, 5);

        Assert.Equal(first, again);
    }

    [Fact]
    public void DumpLevel_OfABonusLevel_FollowsTheSeed()
    {
        using var first = new TempDataDirectory();
        using var second = new TempDataDirectory();

        var seeded = LevelDumpCommand.Run(PreferenceStore.Open(first.Path), 50, seed: 1);
        var reseeded = LevelDumpCommand.Run(PreferenceStore.Open(second.Path), 50, seed: 2);

        Assert.NotEqual(seeded, reseeded);
    }

    private static string Autoplay(int firstLevel, int lastLevel, int seed = GlobalRandom.DEFAULT_SEED)
    {
        using var directory = new TempDataDirectory();
        using var edges = new TestEdges(directory.Path);
        var output = new StringWriter();
        Assert.Equal(0, AutoplayRun.Run(directory.Path, edges, firstLevel, lastLevel, output, seed: seed));
        return output.ToString();
    }
}
