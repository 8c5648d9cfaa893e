using Mossgrove.Platform.Services;

namespace Mossgrove.Game.Tests.App;

public class HeadlessRunTests
{
    [Fact]
    public void Run_Headless_StepsTheDemoAndLogsToTheDataDirectory()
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
}
