/*
 * Checks the path of a line from the static Log to the sinks added to it, including exceptions and
 * the file sink. The log is shared by the whole process, so other tests may write to it at the
 * same time. Each test therefore puts a fresh GUID in its lines and looks only at entries that
 * carry it.
 */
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
    public void AnException_IsOneLineOfItsKind_WhereAndMessageFirst_ThenItsTraceAndCause()
    {
        var marker = Guid.NewGuid().ToString("N");
        using var log = new LogCapture();
        Exception thrown;
        // The exception is really thrown and caught, because one that was only constructed has no
        // stack trace to log.
        try
        {
            throw new InvalidOperationException(marker, new IOException("disk gone"));
        }
        catch (InvalidOperationException e)
        {
            thrown = e;
        }

        Log.Exception(thrown, "Ball on court failed");

        // The whole exception, trace and cause included, must arrive as one entry.
        var (level, message) = Assert.Single(log.Entries, e => e.Message.Contains(marker, StringComparison.Ordinal));
        Assert.Equal(LogLevel.Exception, level);
        // The first piece is the context, the short type name and the message; the trace and the
        // cause follow it.
        var lines = message.Split(Log.STACK_TRACE_SEPARATOR);
        Assert.Equal("Ball on court failed: InvalidOperationException: " + marker, lines[0]);
        Assert.Contains(lines, static l => l.Contains(nameof(AnException_IsOneLineOfItsKind_WhereAndMessageFirst_ThenItsTraceAndCause), StringComparison.Ordinal));
        Assert.Contains(lines, static l => l.StartsWith("Caused by: System.IO.IOException: disk gone", StringComparison.Ordinal));
        // The entry has level Exception, yet asking the capture for errors must return it too.
        Assert.Contains(message, log.Messages(LogLevel.Error));
    }

    [Fact]
    public void RemovedSink_GetsNoMoreLines()
    {
        var marker = Guid.NewGuid().ToString("N");
        var capture = new LogCapture();
        // Disposing the capture is what takes it out of the log; its entries stay readable
        // afterwards.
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
            // The sink leaves the log before the using block disposes it, so no line is sent to a
            // closed sink.
            Log.RemoveSink(sink);
        }

        var lines = File.ReadAllLines(directory.File(FileLogSink.FILE_NAME)).Where(l => l.Contains(marker, StringComparison.Ordinal)).ToArray();

        Assert.Equal(2, lines.Length);
        Assert.EndsWith($"[info] {marker} started", lines[0]);
        Assert.EndsWith($"[error] {marker} failed", lines[1]);
    }
}
