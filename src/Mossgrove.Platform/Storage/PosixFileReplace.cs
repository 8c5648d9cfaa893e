using System.Runtime.InteropServices;
using System.Text;

namespace Mossgrove.Platform.Storage;

/// <summary>
/// Replaces a file through libc on Linux and macOS: open, a write loop, a flush to the device,
/// close, rename. Both paths are kept as null-terminated UTF-8, so a replace allocates nothing.
/// </summary>
internal sealed unsafe partial class PosixFileReplace : INativeFileReplace
{
    private const int O_WRONLY = 0x1;
    private const int LINUX_O_CREAT = 0x40;
    private const int LINUX_O_TRUNC = 0x200;
    private const int LINUX_O_CLOEXEC = 0x80000;
    private const int MACOS_O_CREAT = 0x200;
    private const int MACOS_O_TRUNC = 0x400;
    private const int MACOS_O_CLOEXEC = 0x1000000;

    /// <summary>rw-r--r--: through open, before the process's umask; set apart on Apple's arm64, whole.</summary>
    private const int FILE_MODE = 0b110_100_100;

    /// <summary>macOS's fsync leaves the data in the drive's cache; this is the flush that reaches the device.</summary>
    private const int MACOS_F_FULLFSYNC = 51;

    private const int EPERM = 1;
    private const int EINTR = 4;
    private const int EIO = 5;
    private const int EACCES = 13;
    private const int EINVAL = 22;
    private const int EROFS = 30;
    private const int LINUX_ENOTSUP = 95;
    private const int MACOS_ENOTSUP = 45;

    private static readonly int _openFlags = OperatingSystem.IsMacOS()
        ? O_WRONLY | MACOS_O_CREAT | MACOS_O_TRUNC | MACOS_O_CLOEXEC
        : O_WRONLY | LINUX_O_CREAT | LINUX_O_TRUNC | LINUX_O_CLOEXEC;

    private static readonly int _notSupported = OperatingSystem.IsMacOS() ? MACOS_ENOTSUP : LINUX_ENOTSUP;

    /// <summary>
    /// open takes its mode as a variadic argument, which Apple's arm64 passes on the stack, where a
    /// P/Invoke cannot put it: there the file gets some mode, and is given this one, whole, before anything is written.
    /// </summary>
    private static readonly bool _modeSetApart = OperatingSystem.IsMacOS() && RuntimeInformation.ProcessArchitecture == Architecture.Arm64;

    private readonly string _path;
    private readonly string _temp;
    private readonly byte[] _pathBytes;
    private readonly byte[] _tempBytes;

    public PosixFileReplace(string path, string temp)
    {
        _path = path;
        _temp = temp;
        _pathBytes = NullTerminated(path);
        _tempBytes = NullTerminated(temp);
    }

    public void Replace(ReadOnlySpan<byte> content)
    {
        fixed (byte* temp = _tempBytes)
        fixed (byte* path = _pathBytes)
        fixed (byte* bytes = content)
        {
            int file;
            while ((file = Open(temp, _openFlags, FILE_MODE)) < 0)
            {
                var error = Marshal.GetLastPInvokeError();
                if (error != EINTR)
                {
                    throw Failure("open", error);
                }
            }

            var (failedCall, failure) = Fill(file, bytes, content.Length);
            // A write's error may only show at close, on network file systems.
            if (Close(file) != 0 && failedCall == null)
            {
                (failedCall, failure) = ("close", Marshal.GetLastPInvokeError());
            }

            if (failedCall != null)
            {
                throw Failure(failedCall, failure);
            }

            if (Rename(temp, path) != 0)
            {
                throw Failure("rename", Marshal.GetLastPInvokeError());
            }
        }
    }

    /// <returns>the call that failed and its error, or no call</returns>
    private static (string? FailedCall, int Error) Fill(int file, byte* bytes, int length)
    {
        if (_modeSetApart && SetMode(file, FILE_MODE) != 0)
        {
            return ("fchmod", Marshal.GetLastPInvokeError());
        }

        var done = 0;
        while (done < length)
        {
            var written = Write(file, bytes + done, (nuint)(length - done));
            if (written > 0)
            {
                done += (int)written;
                continue;
            }

            // Nothing written with room asked for is a device that takes no more: trying again would never end.
            if (written == 0)
            {
                return ("write", EIO);
            }

            var error = Marshal.GetLastPInvokeError();
            if (error != EINTR)
            {
                return ("write", error);
            }
        }

        while (FlushToDevice(file) != 0)
        {
            var error = Marshal.GetLastPInvokeError();
            // A file system that cannot flush has nothing to flush, as .NET's own flush treats it.
            if (error is EINVAL or EROFS || error == _notSupported)
            {
                break;
            }

            if (error != EINTR)
            {
                return ("fsync", error);
            }
        }

        return (null, 0);
    }

    private static int FlushToDevice(int file) => OperatingSystem.IsMacOS() ? FullFsync(file, MACOS_F_FULLFSYNC) : Fsync(file);

    private Exception Failure(string call, int error) => FileReplaceFailure.Of(_path, _temp, call, error, error is EACCES or EPERM);

    private static byte[] NullTerminated(string path)
    {
        var bytes = new byte[Encoding.UTF8.GetByteCount(path) + 1];
        Encoding.UTF8.GetBytes(path, bytes);
        return bytes;
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true)]
    private static partial int Open(byte* path, int flags, int mode);

    [LibraryImport("libc", EntryPoint = "fchmod", SetLastError = true)]
    private static partial int SetMode(int file, int mode);

    [LibraryImport("libc", EntryPoint = "write", SetLastError = true)]
    private static partial nint Write(int file, byte* bytes, nuint count);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int Fsync(int file);

    [LibraryImport("libc", EntryPoint = "fcntl", SetLastError = true)]
    private static partial int FullFsync(int file, int command);

    [LibraryImport("libc", EntryPoint = "close", SetLastError = true)]
    private static partial int Close(int file);

    [LibraryImport("libc", EntryPoint = "rename", SetLastError = true)]
    private static partial int Rename(byte* from, byte* to);
}
