/*
 * Kills a separate writer process at varied moments and checks that the preference file it was
 * saving still opens as one consistent state. The rounds share one data directory, so the counter
 * found after a kill must not be lower than in the round before, and the text beside it must be
 * the one that belongs to that counter.
 */
using System.Diagnostics;
using Mossgrove.Platform.Services;
using Mossgrove.Platform.Storage;
using Mossgrove.PrefsWriter;

namespace Mossgrove.Platform.Tests.Storage;

public sealed class PreferenceStoreKillTests
{
    private const int ROUNDS = 10;
    private const int MIN_KILL_MS = 50;
    /// <summary>
    /// The delay is 50 + (round * 7919) % 350 ms, as * and % bind equally from the left: round 1
    /// gives 269 ms, round 2 gives 138 ms, and none exceeds 399 ms.
    /// </summary>
    private const int KILL_SPAN_MS = 350;

    [Fact]
    public void Open_AfterTheWriterIsKilledMidLoop_FindsAWholeState()
    {
        using var directory = new TempDirectory();
        using var log = new LogCapture();
        var lastCounter = 0;

        for (var round = 0; round < ROUNDS; round++)
        {
            // Spread the kills over the span without a shared random generator.
            KillWriterAfter(directory.Path, MIN_KILL_MS + round * 7919 % KILL_SPAN_MS);

            var store = PreferenceStore.Open(directory.Path);
            var counter = store.GetInt(PrefsWriterKeys.COUNTER);
            Assert.True(counter >= lastCounter, $"round {round}: counter went back from {lastCounter} to {counter}");
            Assert.Equal(PrefsWriterKeys.TextFor(counter), store.GetString(PrefsWriterKeys.TEXT, PrefsWriterKeys.TextFor(0)));
            lastCounter = counter;
        }

        // Without this the test would pass on an untouched directory, where counter 0 and the
        // default text agree.
        Assert.True(lastCounter > 0, "the writer never flushed");
        Assert.DoesNotContain(log.Messages(LogLevel.Error), m => m.Contains(directory.Path, StringComparison.Ordinal));
    }

    private static void KillWriterAfter(string dataDirectory, int milliseconds)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add(WriterDll());
        start.ArgumentList.Add(dataDirectory);
        using var writer = Process.Start(start) ?? throw new InvalidOperationException("The writer did not start");
        try
        {
            // Blocks until the writer reports that it is writing, so the delay does not include
            // the runtime's start-up.
            Assert.Equal("writing", writer.StandardOutput.ReadLine());
            Thread.Sleep(milliseconds);
        }
        finally
        {
            writer.Kill();
            // The process must be gone before the store is reopened, or it could still be changing
            // the file.
            writer.WaitForExit();
        }
    }

    /// <summary>The writer is built beside this project: tests/Mossgrove.PrefsWriter/bin/&lt;configuration&gt;/&lt;framework&gt;/.</summary>
    private static string WriterDll()
    {
        var output = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var framework = output.Name;
        var configuration = output.Parent!.Name;
        // From bin/<configuration>/<framework> the steps up are configuration, bin, this project's
        // folder and then tests.
        var tests = output.Parent.Parent!.Parent!.Parent!.FullName;
        var dll = Path.Combine(tests, "Mossgrove.PrefsWriter", "bin", configuration, framework, "Mossgrove.PrefsWriter.dll");
        Assert.True(File.Exists(dll), $"The writer was not built at {dll}");
        return dll;
    }
}
