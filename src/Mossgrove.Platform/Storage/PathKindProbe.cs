using System.Runtime.InteropServices;

namespace Mossgrove.Platform.Storage;

/// <summary>
/// Tells a regular file from a directory, a named pipe or a device before anything opens it:
/// .NET has no public way to ask, and opening a named pipe to read blocks until a writer comes.
/// </summary>
public static class PathKindProbe
{
    // statx(2) has one layout on every Linux architecture, unlike stat(2).
    private const int AT_FDCWD = -100;
    private const uint STATX_TYPE = 0x1;
    private const int STATX_BUFFER_SIZE = 256;
    private const int STATX_MODE_OFFSET = 28;
    private const int S_IFMT = 0xF000;
    private const int S_IFDIR = 0x4000;
    private const int S_IFREG = 0x8000;
    private const int ENOENT = 2;
    private const int ENOTDIR = 20;

    public static PathKind KindOf(string path) => OperatingSystem.IsLinux() ? KindOnLinux(path) : KindFromAttributes(path);

    private static unsafe PathKind KindOnLinux(string path)
    {
        var buffer = stackalloc byte[STATX_BUFFER_SIZE];
        if (Statx(AT_FDCWD, path, 0, STATX_TYPE, buffer) != 0)
        {
            return Marshal.GetLastPInvokeError() is ENOENT or ENOTDIR ? PathKind.MISSING : PathKind.UNKNOWN;
        }

        var mode = *(ushort*)(buffer + STATX_MODE_OFFSET);
        return (mode & S_IFMT) switch
        {
            S_IFREG => PathKind.REGULAR_FILE,
            S_IFDIR => PathKind.DIRECTORY,
            _ => PathKind.SPECIAL,
        };
    }

    private static PathKind KindFromAttributes(string path)
    {
        if (!Path.Exists(path))
        {
            return PathKind.MISSING;
        }

        FileAttributes attributes;
        try
        {
            attributes = File.GetAttributes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return PathKind.UNKNOWN;
        }

        if (attributes.HasFlag(FileAttributes.Directory))
        {
            return PathKind.DIRECTORY;
        }

        return attributes.HasFlag(FileAttributes.Device) ? PathKind.SPECIAL : PathKind.REGULAR_FILE;
    }

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern unsafe int Statx(int directory, string path, int flags, uint mask, byte* buffer);
}
