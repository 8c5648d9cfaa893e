/*
 * Runs AtomicFileTarget against real files in a temp directory that lives as long as the test
 * object, then checks what is left on disk. The tests cover whole replacement, the Unix mode of
 * the result, recovery after a blocked write, and the allocations of a warmed-up write. One test
 * passes MissingCalls through the constructor's factory, so that saving has to go through file
 * streams.
 */
using System.Runtime.Versioning;
using Mossgrove.Platform.Services;
using Mossgrove.Platform.Storage;

namespace Mossgrove.Platform.Tests.Storage;

public sealed class AtomicFileTargetTests : IDisposable
{
    private const int SAVES = 5;

    /// <summary>Enough writes for the runtime to have moved a write on to its optimised code, which it does once, allocating.</summary>
    private const int WARM_UP = 50;

    private const int LARGE_CONTENT_BYTES = 64 << 10;

    private const UnixFileMode OWNER_READ_WRITE = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    /// <summary>
    /// The complement holds every mode bit apart from rw-r--r--, so masking a file's mode with it
    /// gives None only when nobody may run the file and only the owner may write it.
    /// </summary>
    private const UnixFileMode BEYOND_READ_WRITE_READ_READ = ~(OWNER_READ_WRITE | UnixFileMode.GroupRead | UnixFileMode.OtherRead);

    private readonly TempDirectory _directory = new();

    public void Dispose() => _directory.Dispose();

    private string Target => _directory.File("saved.json");

    [Fact]
    public void Write_ReplacesTheFileWhole_AndLeavesNoTempFile()
    {
        var file = new AtomicFileTarget(Target);
        var large = new byte[LARGE_CONTENT_BYTES];
        new Random(7).NextBytes(large);

        file.Write(large);
        Assert.Equal(large, File.ReadAllBytes(Target));
        file.Write("small"u8);
        Assert.Equal("small"u8.ToArray(), File.ReadAllBytes(Target));
        file.Write([]);

        Assert.Empty(File.ReadAllBytes(Target));
        Assert.Equal([Target], Directory.GetFiles(_directory.Path));
    }

    [LinuxFact]
    [SupportedOSPlatform("linux")]
    public void Write_MakesAFileOthersMayReadButNotWriteOrRun()
    {
        new AtomicFileTarget(Target).Write("{}"u8);

        var mode = File.GetUnixFileMode(Target);
        // The owner's two bits must be there, but read for group and others is not demanded, since
        // a strict umask can clear it.
        Assert.Equal(OWNER_READ_WRITE, mode & OWNER_READ_WRITE);
        Assert.Equal(UnixFileMode.None, mode & BEYOND_READ_WRITE_READ_READ);
    }

    // Faults that hold for root too, where permissions do not stop a write.
    public static TheoryData<string, string, bool> Blockers => new()
    {
        { "a directory with a file in it stands in the file's place", "saved.json", true },
        { "the file's folder is missing", Path.Combine("missing", "saved.json"), false },
    };

    [Theory]
    [MemberData(nameof(Blockers))]
    public void Write_ThatFails_ThrowsAnIOExceptionNamingTheFile_LeavesNoTempFile_AndWorksOnceTheWayIsClear(string blocker, string name, bool directoryInPlace)
    {
        var target = _directory.File(name);
        if (directoryInPlace)
        {
            Directory.CreateDirectory(target);
            File.WriteAllText(Path.Combine(target, "kept"), "");
        }

        var file = new AtomicFileTarget(target);

        var error = Assert.Throws<IOException>(() => file.Write("{}"u8));
        Assert.Contains(target, error.Message, StringComparison.Ordinal);
        Assert.False(File.Exists(file.TempPath), blocker);
        Assert.Empty(Directory.GetFiles(_directory.Path));
        if (Directory.Exists(target))
        {
            Directory.Delete(target, recursive: true);
        }

        // Makes the folder in the missing-folder case; in the other case the parent is the temp
        // directory itself and the call does nothing. The same AtomicFileTarget then writes again,
        // so a failed write must leave it usable.
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        file.Write("{}"u8);
        Assert.Equal("{}", File.ReadAllText(target));
    }

    [Fact]
    public void Write_OnceWarm_AllocatesNothing()
    {
        var file = new AtomicFileTarget(Target);
        var content = "{\"stage\":0}"u8.ToArray();
        for (var i = 0; i < WARM_UP; i++)
        {
            file.Write(content);
        }

        // The count covers this thread alone, so only what Write allocates on the caller's thread
        // is seen.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 1; i <= SAVES; i++)
        {
            // Index 9 is the digit after the colon in {"stage":0}, so the loop writes stages 1 to
            // 5 in the same array. One byte holds one digit, which limits SAVES to 9.
            content[9] = (byte)('0' + i);
            file.Write(content);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal($"{{\"stage\":{SAVES}}}", File.ReadAllText(Target));
    }

    [Fact]
    public void Write_WhereTheSystemsCallsAreMissing_SavesThroughDotNetsFiles_AndSaysSo()
    {
        using var log = new LogCapture();
        var file = new AtomicFileTarget(Target, static (_, _) => new MissingCalls());

        file.Write("{\"stage\":1}"u8);
        file.Write("{\"stage\":2}"u8);

        Assert.Equal("{\"stage\":2}", File.ReadAllText(Target));
        Assert.Equal([Target], Directory.GetFiles(_directory.Path));
        Assert.Contains(log.Messages(LogLevel.Warning), m => m.Contains("file streams", StringComparison.Ordinal));
    }

    private sealed class MissingCalls : INativeFileReplace
    {
        /// <summary>
        /// Throws what a platform call throws when the library lacks the function, which sends the
        /// target to its fallback.
        /// </summary>
        public void Replace(ReadOnlySpan<byte> content) => throw new EntryPointNotFoundException("no open here");
    }
}
