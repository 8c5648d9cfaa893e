using Mossgrove.Platform.Services;

namespace Mossgrove.Game.Tests.App;

[Collection(Mossgrove.Game.Tests.Levels.LevelsCollection.NAME)]
public class HeadlessRunTests
{
    [Fact]
    public void Run_Headless_StepsTheGameAndLogsToTheDataDirectory()
    {
        var dataDirectory = Path.Combine(Path.GetTempPath(), $"mossgrove-app-{Guid.NewGuid():N}");
        try
        {
            Assert.True(AppOptions.TryParse(new[] { "--headless", "--frames", "30", "--data-dir", dataDirectory }, out var options, out _));

            Assert.Equal(0, new GameApp(options).Run());

            var log = File.ReadAllText(Path.Combine(dataDirectory, FileLogSink.FILE_NAME));
            Assert.Contains("Headless run stopped after 30 frames.", log);
        }
        finally
        {
            Directory.Delete(dataDirectory, recursive: true);
        }
    }

    [Fact]
    public void Run_RefusesAnUnknownTestScene_WithTheUsageStatus()
    {
        var dataDirectory = Path.Combine(Path.GetTempPath(), $"mossgrove-app-{Guid.NewGuid():N}");
        try
        {
            using var log = new LogCapture();
            Assert.True(AppOptions.TryParse(new[] { "--headless", "--frames", "1", "--scene", "no-such-scene", "--data-dir", dataDirectory }, out var options, out _));

            Assert.Equal(GameApp.EXIT_USAGE, new GameApp(options).Run());
            Assert.True(log.Contains(LogLevel.Error, "No test scene named no-such-scene"));
        }
        finally
        {
            Directory.Delete(dataDirectory, recursive: true);
        }
    }
}
