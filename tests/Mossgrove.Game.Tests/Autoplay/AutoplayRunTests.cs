using Mossgrove.Game.Analytics;
using Mossgrove.Game.Autoplay;
using Mossgrove.Game.Data;
using Mossgrove.Game.Input;
using Mossgrove.Game.Tests.Harness;
using Mossgrove.Platform.Storage;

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
            using var edges = new TestEdges(directory);
            var status = AutoplayRun.Run(directory, edges, 0, 2, output);

            var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            Assert.True(status == 0, output.ToString());
            Assert.Equal(6, lines.Length);
            for (var level = 0; level <= 2; level++)
            {
                Assert.Matches($@"^level {level}: won shots=\d+ misses=\d+ goals=\d+ perfect=\d+ dunk=(success|failed|none) bought=\d+ seconds=\d+\.\d$", lines[level]);
            }

            Assert.Matches(@"^autoplay: 3 levels, 3 won, 0 failed, \d+ shots, 0 errors$", lines[3]);
            var gems = System.Text.RegularExpressions.Regex.Match(lines[4], @"^gems: credited=(\d+) paid=(\d+) stored=(\d+)$");
            Assert.True(gems.Success, lines[4]);
            Assert.Equal(long.Parse(gems.Groups[1].Value) - long.Parse(gems.Groups[2].Value), long.Parse(gems.Groups[3].Value));
            var balls = System.Text.RegularExpressions.Regex.Match(lines[5], @"^balls: bought=([\d,]*) stored=([\d,]*)$");
            Assert.True(balls.Success, lines[5]);
            Assert.Equal(balls.Groups[1].Value, balls.Groups[2].Value);
            Assert.Contains("level", File.ReadAllText(Path.Combine(directory, AnalyticsManager.GAME_EVENTS_FILE)), StringComparison.OrdinalIgnoreCase);
        }
        finally
        {
            Directory.Delete(directory, recursive: true);
        }
    }

    /// <summary>
    /// Far hoops on levels 4 and 9 tempted the bot into flat throws that clip the near rim; the
    /// others hold moving and still obstacles the throw is tried against in the sandbox first:
    /// a bobbing hoop (6), a circle mill (10), straight tubes (16), pendulum circles (25), stream
    /// tubes (30), funnels (33), an L-shaped tube among rotors (41), and a generated level with
    /// rotors, sliders and a stream tube (51).
    /// </summary>
    [Theory]
    [InlineData(4)]
    [InlineData(9)]
    [InlineData(6)]
    [InlineData(10)]
    [InlineData(16)]
    [InlineData(25)]
    [InlineData(30)]
    [InlineData(33)]
    [InlineData(41)]
    [InlineData(51)]
    public void Run_WinsLevels_ThatOnceBeatTheBot(int level)
    {
        var directory = Path.Combine(Path.GetTempPath(), "mossgrove-autoplay-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(directory);
        var output = new StringWriter();
        try
        {
            using var edges = new TestEdges(directory);
            var status = AutoplayRun.Run(directory, edges, level, level, output);

            Assert.True(status == 0, output.ToString());
        }
        finally
        {
            Directory.Delete(directory, recursive: true);
        }
    }

    /// <summary>A player whose mechanic is the swinging aim: the bot times its taps to the sweep.</summary>
    [Fact]
    public void Bot_WinsALevel_WithTheSwingingAim()
    {
        using var edges = new TestEdges();
        var store = PreferenceStore.InMemory();
        HeadlessGame.OpenFresh(store, edges, 1).Dispose();
        store.SetInt(InputData.INPUT_TYPE, InputModule.LAST_THROW);
        using var game = HeadlessGame.Open(store, edges);
        var controller = game.Objects.References.InputController!.GetComponent<PassthroughInputController>()!.InputControllerNonMB;
        Assert.IsType<LastThrowInputController>(controller);

        for (var frame = 0; frame < 60 * 120 && game.Player.CurrentLevel == 1; frame++)
        {
            game.Step();
        }

        Assert.Equal(2, game.Player.CurrentLevel);
        Assert.True(game.Bot.Goals >= 3, $"{game.Bot.Goals} goals");
    }
}
