/*
 * Lets a child process play on a data directory and starts a second game on it inside the test
 * process, where LogCapture can see its errors. The second must return its own exit code and leave
 * the first one running. After the first is killed, the same start must succeed, so a lock left by
 * a dead process may not block it.
 */
using Mossgrove.Game.Tests.Data;
using Mossgrove.Game.Tests.Harness;
using Mossgrove.Platform.Services;
using Mossgrove.Platform.Storage;

namespace Mossgrove.Game.Tests.Autoplay;

/// <summary>One game holds a data directory at a time; a second one says so and leaves everything alone.</summary>
[Collection(GameSceneCollection.NAME)]
public class FaultSecondInstanceTests
{
    /// <summary>
    /// A long range, so the first game is still playing when the second one has come and gone.
    /// </summary>
    private const string LONG_RUN = "0-200";
    private static readonly TimeSpan START_LIMIT = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan POLL = TimeSpan.FromMilliseconds(50);

    [Fact]
    public void SecondGame_WhileAnotherPlaysOnTheSameDataDirectory_SaysSoAndExits_AndStartsOnceTheFirstIsKilled()
    {
        using var directory = new TempDataDirectory();
        using (var first = FaultChildGame.Start(directory.Path, LONG_RUN))
        {
            WaitUntilHoldingTheDirectory(directory.Path);
            using (var log = new LogCapture())
            {
                Assert.Equal(GameApp.EXIT_ALREADY_RUNNING, RunGame(directory.Path));
                Assert.Contains("already running", Assert.Single(log.Messages(LogLevel.Error)));
            }

            // A wait of zero does two jobs: null proves the first game was still running at this
            // point, and the call kills it for the restart below.
            Assert.Null(first.WaitOrKill(TimeSpan.Zero));
            Assert.Empty(Directory.GetFiles(directory.Path, PreferenceStore.FILE_NAME + ".damaged-*"));
        }

        using var restart = new LogCapture();
        Assert.Equal(0, RunGame(directory.Path));
        Assert.Empty(restart.Messages(LogLevel.Error));
    }

    private static int RunGame(string dataDirectory)
    {
        Assert.True(AppOptions.TryParse(["--dump-level", "3", "--data-dir", dataDirectory], out var options, out _));
        return new GameApp(options).Run();
    }

    /// <summary>The game opens its log file right after it takes the lock.</summary>
    private static void WaitUntilHoldingTheDirectory(string dataDirectory)
    {
        var log = Path.Combine(dataDirectory, FileLogSink.FILE_NAME);
        var waited = TimeSpan.Zero;
        while (!File.Exists(log))
        {
            Assert.True(waited < START_LIMIT, "the first game never opened its log");
            Thread.Sleep(POLL);
            // Adds up the sleeps instead of reading a clock, so the limit allows 1200 polls of 50
            // ms.
            waited += POLL;
        }

        Assert.True(File.Exists(Path.Combine(dataDirectory, DataDirectoryLock.FILE_NAME)));
    }
}
