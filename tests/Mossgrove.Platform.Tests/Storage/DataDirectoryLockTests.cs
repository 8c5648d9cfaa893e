/*
 * Checks that a data directory's lock has one holder at a time: TryAcquire gives null while the
 * first lock is held and succeeds after its Dispose.
 */
using Mossgrove.Platform.Storage;

namespace Mossgrove.Platform.Tests.Storage;

public sealed class DataDirectoryLockTests
{
    [Fact]
    public void TryAcquire_WhileHeld_ReturnsNothing_AndSucceedsOnceReleased()
    {
        using var directory = new TempDirectory();
        var first = DataDirectoryLock.TryAcquire(directory.Path);
        Assert.NotNull(first);

        Assert.Null(DataDirectoryLock.TryAcquire(directory.Path));
        first.Dispose();

        using var second = DataDirectoryLock.TryAcquire(directory.Path);
        Assert.NotNull(second);
    }
}
