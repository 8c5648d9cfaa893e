using Mossgrove.Platform.Services;
using Mossgrove.Platform.Tests.Storage;

namespace Mossgrove.Platform.Tests.Services;

public sealed class LogTests
{
    [Fact]
    public void Sinks_ReceiveEveryLineInOrderWithItsLevel()
    {
        var marker = Guid.NewGuid().ToString("N");
        using var first = new LogCapture();
        using var second = new LogCapture();

        Log.Info(marker + " one");
        Log.Warning(marker + " two");
        Log.Error(marker + " three");

        var expected = new[] { (LogLevel.Information, marker + " one"), (LogLevel.Warning, marker + " two"), (LogLevel.Error, marker + " three") };
        Assert.Equal(expected, first.Entries.Where(e => e.Message.StartsWith(marker, StringComparison.Ordinal)));
        Assert.Equal(expected, second.Entries.Where(e => e.Message.StartsWith(marker, StringComparison.Ordinal)));
    }

    [Fact]
    public void RemovedSink_GetsNoMoreLines()
    {
        var marker = Guid.NewGuid().ToString("N");
        var capture = new LogCapture();
        capture.Dispose();

        Log.Info(marker);

        Assert.DoesNotContain(capture.Entries, e => e.Message == marker);
    }

    [Fact]
    public void FileSink_AppendsLinesToTheLogInTheDataDirectory()
    {
        using var directory = new TempDirectory();
        var marker = Guid.NewGuid().ToString("N");
        using (var sink = new FileLogSink(directory.Path))
        {
            Log.AddSink(sink);
            Log.Info(marker + " started");
            Log.Error(marker + " failed");
            Log.RemoveSink(sink);
        }

        var lines = File.ReadAllLines(directory.File(FileLogSink.FILE_NAME)).Where(l => l.Contains(marker, StringComparison.Ordinal)).ToArray();

        Assert.Equal(2, lines.Length);
        Assert.EndsWith($"[info] {marker} started", lines[0]);
        Assert.EndsWith($"[error] {marker} failed", lines[1]);
    }
}
