namespace Mossgrove.Platform.Storage;

/// <summary>
/// Keeps a second game off a data directory for as long as the first runs: an exclusive lock of
/// the operating system on <see cref="FILE_NAME"/> (flock on Linux and macOS, a sharing lock on
/// Windows). The system drops it when the process ends, however it ends, so a killed game never
/// locks the next start out.
/// </summary>
public sealed class DataDirectoryLock : IDisposable
{
    public const string FILE_NAME = "mossgrove.lock";

    // The error a held lock gives: EWOULDBLOCK on Linux and macOS, a sharing or lock violation on Windows.
    private const int EWOULDBLOCK_LINUX = 11;
    private const int EWOULDBLOCK_MACOS = 35;
    private const int SHARING_VIOLATION_WINDOWS = unchecked((int)0x80070020);
    private const int LOCK_VIOLATION_WINDOWS = unchecked((int)0x80070021);

    private readonly FileStream _stream;

    private DataDirectoryLock(FileStream stream) => _stream = stream;

    /// <returns>the lock, or null when another process holds it</returns>
    /// <exception cref="IOException">the directory or its lock file cannot be made or opened</exception>
    /// <exception cref="UnauthorizedAccessException">the same, for want of permission</exception>
    public static DataDirectoryLock? TryAcquire(string dataDirectory)
    {
        Directory.CreateDirectory(dataDirectory);
        var path = Path.Combine(dataDirectory, FILE_NAME);
        try
        {
            return new DataDirectoryLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            return null;
        }
    }

    public void Dispose() => _stream.Dispose();

    private static bool IsHeldElsewhere(IOException e)
    {
        if (OperatingSystem.IsWindows())
        {
            return e.HResult is SHARING_VIOLATION_WINDOWS or LOCK_VIOLATION_WINDOWS;
        }

        return e.HResult == (OperatingSystem.IsMacOS() ? EWOULDBLOCK_MACOS : EWOULDBLOCK_LINUX);
    }
}
