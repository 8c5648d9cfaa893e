/*
 * Runs GameApp inside the test process, with options from AppOptions.TryParse, and checks exit
 * statuses, the log and the error output. The tests centre on the data directory: a usable one
 * receives the log file, an unusable one ends the run with the usage status, and a log that cannot
 * be written must not fail the run. RunCapturingConsole swaps the process-wide console streams for
 * the length of a run.
 */
using Mossgrove.Game.Tests.Data;
using Mossgrove.Platform.Services;
using Mossgrove.Platform.Tests;

namespace Mossgrove.Game.Tests.App;

[Collection(Mossgrove.Game.Tests.Levels.LevelsCollection.NAME)]
public class HeadlessRunTests
{
    /// <summary>
    /// Every mode here is tried against every unusable directory, so a new way to start the game
    /// should be added to this list. The empty array is the plain start without arguments.
    /// </summary>
    private static readonly string[][] _modes =
    {
        Array.Empty<string>(),
        new[] { "--headless", "--frames", "1" },
        new[] { "--autoplay", "--headless", "--levels", "0-0" },
        new[] { "--dump-level", "3" },
        new[] { "--headless", "--bench" },
    };

    [Fact]
    public void Run_Headless_StepsTheGameAndLogsToTheDataDirectory()
    {
        var dataDirectory = Path.Combine(Path.GetTempPath(), $"mossgrove-app-{Guid.NewGuid():N}");
        try
        {
            Assert.True(AppOptions.TryParse(new[] { "--headless", "--frames", "30", "--data-dir", dataDirectory }, out var options, out _));

            Assert.Equal(0, new GameApp(options).Run());

            // The test does not create the directory itself, so finding the log there also shows
            // that the run made it.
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

    /// <summary>
    /// Pairs each kind of directory with each mode: two kinds and five modes give 10 cases, and 15
    /// on Linux, where /dev/null is added.
    /// </summary>
    public static TheoryData<string, string[]> UnusableDataDirectories()
    {
        var kinds = new List<string> { "a file", "under a file" };
        if (OperatingSystem.IsLinux())
        {
            kinds.Add("/dev/null");
        }

        var data = new TheoryData<string, string[]>();
        foreach (var kind in kinds)
        {
            foreach (var mode in _modes)
            {
                data.Add(kind, mode);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(UnusableDataDirectories))]
    public void Run_RefusesAnUnusableDataDirectory_WithOneLineAndTheUsageStatus(string kind, string[] mode)
    {
        using var dir = new TempDataDirectory();
        var file = Path.Combine(dir.Path, "taken");
        File.WriteAllText(file, "not a directory");
        // The first two kinds are labels for paths that exist only once the test has its temporary
        // file; any other kind is itself the path.
        var dataDirectory = kind switch
        {
            "a file" => file,
            "under a file" => Path.Combine(file, "saves"),
            _ => kind,
        };
        Assert.True(AppOptions.TryParse(mode.Append("--data-dir").Append(dataDirectory).ToArray(), out var options, out var parseError), parseError);

        var (status, error) = RunCapturingConsole(options);

        Assert.Equal(GameApp.EXIT_USAGE, status);
        var line = Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        Assert.StartsWith($"Cannot use {dataDirectory} as the data directory: ", line);
        // The refused run must leave the file that stands in the way as it was.
        Assert.Equal("not a directory", File.ReadAllText(file));
    }

    [LinuxTheory]
    [InlineData("--headless", "--frames", "5")]
    [InlineData("--dump-level", "3")]
    public void Run_EndsCleanly_WhenTheLogFileSitsOnAFullDisk(params string[] mode)
    {
        using var dir = new TempDataDirectory();
        // On Linux each write to /dev/full fails with "no space left on device". Linking the log's
        // name to it makes logging fail while the rest of the directory stays usable.
        File.CreateSymbolicLink(Path.Combine(dir.Path, FileLogSink.FILE_NAME), "/dev/full");
        Assert.True(AppOptions.TryParse(mode.Append("--data-dir").Append(dir.Path).ToArray(), out var options, out _));

        Assert.Equal(0, RunCapturingConsole(options).Status);
    }

    /// <returns>the run's status and what it wrote to standard error</returns>
    private static (int Status, string Error) RunCapturingConsole(AppOptions options)
    {
        var (output, error) = (Console.Out, Console.Error);
        using var capturedError = new StringWriter();
        Console.SetOut(TextWriter.Null);
        Console.SetError(capturedError);
        try
        {
            // Tuple elements are evaluated from left to right, so the run has ended before the
            // captured text is read. Swapping them would return an empty error.
            return (new GameApp(options).Run(), capturedError.ToString());
        }
        finally
        {
            Console.SetOut(output);
            Console.SetError(error);
        }
    }
}
