/*
 * Exercises FileLogSink against real files in temporary directories: a full disk, the layout and
 * allocation cost of a line, and moving the file aside at a size limit. The tests that read the
 * log back dispose the sink first, so the file is closed and complete by then.
 */
using Mossgrove.Platform.Services;
using Mossgrove.Platform.Tests.Storage;

namespace Mossgrove.Platform.Tests.Services;

public sealed class FileLogSinkTests
{
    [LinuxFact]
    public void WriteAndDispose_NeverThrow_WhenTheDiskIsFull()
    {
        using var directory = new TempDirectory();
        // Linux fails writes to /dev/full with a no-space error, so the link gives a full disk
        // without filling one. The test has no assertion: an exception from Write or Dispose is
        // what fails it.
        File.CreateSymbolicLink(directory.File(FileLogSink.FILE_NAME), "/dev/full");

        var sink = new FileLogSink(directory.Path);
        for (var line = 0; line < 100; line++)
        {
            sink.Write(LogLevel.Error, $"line {line} of a log on a full disk");
        }

        sink.Dispose();
    }

    [Fact]
    public void Write_PutsTheStampedLineWhole_AllocatingNothingOnceWarm()
    {
        using var directory = new TempDirectory();
        const string message = "a line logged in play, longer than the buffer it starts with: " + "0123456789abcdef0123456789abcdef0123456789abcdef0123456789abcdef0123456789abcdef0123456789abcdef0123456789abcdef0123456789abcdef0123456789abcdef0123456789abcdef0123456789abcdef0123456789abcdef";
        long allocated;
        using (var sink = new FileLogSink(directory.Path))
        {
            // Warm-up lets one-time allocations happen before the measured call.
            for (var warm = 0; warm < 50; warm++)
            {
                sink.Write(LogLevel.Warning, message);
            }

            var before = GC.GetAllocatedBytesForCurrentThread();
            sink.Write(LogLevel.Warning, message);
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        var last = File.ReadAllLines(directory.File(FileLogSink.FILE_NAME))[^1];
        Assert.Equal(0, allocated);
        Assert.EndsWith(" [warning] " + message, last);
        // The stamp is the text before the first space, so it must contain no space itself.
        Assert.True(DateTimeOffset.TryParse(last[..last.IndexOf(' ')], out _), last);
    }

    [Fact]
    public void Write_MovesTheFileAsideAtTheLimit_KeepingTheNewestOldFilesAcrossStarts()
    {
        const long limit = 300;
        const int kept = 2;
        // A file passes the limit by at most the line that reached it.
        const long longestLine = 64;
        using var directory = new TempDirectory();
        var written = 0;
        // Each pass opens a new sink on the same directory, as a restart would, while the
        // numbering runs on from 000 to 059.
        for (var start = 0; start < 3; start++)
        {
            using var sink = new FileLogSink(directory.Path, limit, kept);
            for (var line = 0; line < 20; line++)
            {
                sink.Write(LogLevel.Information, $"line {written++:D3}");
            }
        }

        var files = new[] { FileLogSink.OldFileName(2), FileLogSink.OldFileName(1), FileLogSink.FILE_NAME }.Select(directory.File).ToArray();
        Assert.All(files, file => Assert.InRange(new FileInfo(file).Length, 1, limit + longestLine));
        Assert.False(File.Exists(directory.File(FileLogSink.OldFileName(kept + 1))));
        // Oldest file first, the lines run on without a gap and end with the last one written.
        var numbers = files.SelectMany(File.ReadAllLines).Select(line => int.Parse(line[^3..])).ToArray();
        // The oldest lines may be gone with dropped files, so the first number expected is worked
        // out from how many remain: with 25 lines left it would be 35, running to 59.
        Assert.Equal(Enumerable.Range(written - numbers.Length, numbers.Length), numbers);
    }
}
