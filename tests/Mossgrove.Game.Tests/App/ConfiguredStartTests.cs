using System.Text.Json.Nodes;
using Mossgrove.Game.Analytics.Sdk;
using Mossgrove.Game.Tests.Analytics;
using Mossgrove.Game.Tests.Data;

namespace Mossgrove.Game.Tests.App;

/// <summary>The commands that print a result start as the game does: they wait for the configuration and play by it.</summary>
public class ConfiguredStartTests
{
    [Fact]
    public void DumpLevel_UsesTheDownloadedTunables()
    {
        using var dir = new TempDataDirectory();
        var body = """{"game_config":{"forcedBonusLevels":{"arr":[5]}},"version":""}""";
        using var server = new LoopbackConfigServer(200, body);
        var environment = new Dictionary<string, string?>
        {
            [ConfigServiceAccess.URL_VARIABLE] = server.BaseAddress,
            [ConfigServiceAccess.TOKEN_VARIABLE] = "t0ken",
        };

        var (exitCode, output, _) = AppProcess.Run(environment, "--data-dir", dir.Path, "--dump-level", "4");

        Assert.Equal(0, exitCode);
        Assert.Single(server.Requests);
        // Level 4 is a bonus level by default; the download moves the forced bonus level to 5.
        Assert.Equal(0, (int?)JsonNode.Parse(output)!["type"]);
    }
}
