/*
 * Checks that a device identifier is created once per data directory, kept in a file there, and
 * replaced when that file is damaged. Each test works in its own temporary directory, so no
 * identifier survives from one test to the next.
 */
using Mossgrove.Platform.Services;
using Mossgrove.Platform.Tests.Storage;

namespace Mossgrove.Platform.Tests.Services;

public sealed class DeviceInfoTests : IDisposable
{
    private readonly TempDirectory _directory = new();

    public void Dispose() => _directory.Dispose();

    [Fact]
    public void UniqueIdentifier_IsMadeOnceAndKept()
    {
        var first = DeviceInfo.Detect(_directory.Path);
        // The second call has only the directory in common with the first, so an equal identifier
        // must have been kept between them.
        var second = DeviceInfo.Detect(_directory.Path);

        Assert.Matches("^[0-9a-f]{32}$", first.UniqueIdentifier);
        Assert.Equal(first.UniqueIdentifier, second.UniqueIdentifier);
        Assert.False(string.IsNullOrWhiteSpace(first.Model));
        Assert.False(string.IsNullOrWhiteSpace(first.OperatingSystem));
    }

    [Fact]
    public void UniqueIdentifier_DiffersBetweenDataDirectories()
    {
        using var other = new TempDirectory();

        Assert.NotEqual(DeviceIdentifier.LoadOrCreate(_directory.Path), DeviceIdentifier.LoadOrCreate(other.Path));
    }

    [Theory]
    [InlineData("")]
    [InlineData("not-an-id")]
    [InlineData("../../etc/passwd")]
    public void UniqueIdentifier_DamagedFile_IsReplacedAndWarned(string content)
    {
        File.WriteAllText(_directory.File(DeviceIdentifier.FILE_NAME), content);
        using var log = new LogCapture();

        var id = DeviceIdentifier.LoadOrCreate(_directory.Path);

        Assert.Matches("^[0-9a-f]{32}$", id);
        // The replacement has to be written back, or the next start would produce yet another
        // identifier.
        Assert.Equal(id, File.ReadAllText(_directory.File(DeviceIdentifier.FILE_NAME)));
        Assert.True(log.Contains(LogLevel.Warning, DeviceIdentifier.FILE_NAME));
    }
}
