/*
 * Writes the new content to a temporary file and moves that over the target, so the target stays
 * as it was until its successor is complete and flushed. Replace drives the order of calls, and
 * Fill does the writing between create and close. A failure in an earlier call keeps the move from
 * running. Each error code is read right after its call, before another call can overwrite it, and
 * Failure turns it into the exception thrown.
 */
using System.Runtime.InteropServices;

namespace Mossgrove.Platform.Storage;

/// <summary>
/// Replaces a file through kernel32: create, a write loop, a flush to the device, close, and a move
/// that replaces the file and returns only once it is on disk. Both paths are kept as
/// null-terminated UTF-16, so a replace allocates nothing.
/// </summary>
internal sealed unsafe partial class WindowsFileReplace : INativeFileReplace
{
    private const uint GENERIC_WRITE = 0x40000000;
    private const uint CREATE_ALWAYS = 2;
    private const uint FILE_ATTRIBUTE_NORMAL = 0x80;
    private const uint MOVEFILE_REPLACE_EXISTING = 0x1;
    private const uint MOVEFILE_WRITE_THROUGH = 0x8;
    private const int ERROR_ACCESS_DENIED = 5;
    private const nint INVALID_HANDLE_VALUE = -1;

    private readonly string _path;
    private readonly string _temp;
    private readonly char[] _pathChars;
    private readonly char[] _tempChars;

    public WindowsFileReplace(string path, string temp)
    {
        _path = path;
        _temp = temp;
        _pathChars = (path + '\0').ToCharArray();
        _tempChars = (temp + '\0').ToCharArray();
    }

    public void Replace(ReadOnlySpan<byte> content)
    {
        fixed (char* temp = _tempChars)
        fixed (char* path = _pathChars)
        fixed (byte* bytes = content)
        {
            // Share mode 0 keeps others from opening the temporary file while it is filled, and
            // CREATE_ALWAYS empties one that already exists.
            var file = CreateFile(temp, GENERIC_WRITE, 0, null, CREATE_ALWAYS, FILE_ATTRIBUTE_NORMAL, 0);
            if (file == INVALID_HANDLE_VALUE)
            {
                throw Failure("CreateFileW", Marshal.GetLastPInvokeError());
            }

            var (failedCall, failure) = Fill(file, bytes, content.Length);
            // The handle is closed even when Fill failed, but a close error counts only if Fill
            // succeeded, so the first failure is the one reported.
            if (CloseHandle(file) == 0 && failedCall == null)
            {
                (failedCall, failure) = ("CloseHandle", Marshal.GetLastPInvokeError());
            }

            if (failedCall != null)
            {
                throw Failure(failedCall, failure);
            }

            // The move must follow the close: a handle opened without sharing would block the
            // rename.
            if (MoveFileEx(temp, path, MOVEFILE_REPLACE_EXISTING | MOVEFILE_WRITE_THROUGH) == 0)
            {
                throw Failure("MoveFileExW", Marshal.GetLastPInvokeError());
            }
        }
    }

    /// <returns>the call that failed and its error, or no call</returns>
    private static (string? FailedCall, int Error) Fill(nint file, byte* bytes, int length)
    {
        var done = 0;
        // WriteFile may take fewer bytes than asked: if it takes 6 of 10, the next call starts at
        // offset 6 and asks for 4. Empty content skips the loop and gives a zero-length file.
        while (done < length)
        {
            uint written;
            if (WriteFile(file, bytes + done, (uint)(length - done), &written, 0) == 0)
            {
                return ("WriteFile", Marshal.GetLastPInvokeError());
            }

            done += (int)written;
        }

        return FlushFileBuffers(file) == 0 ? ("FlushFileBuffers", Marshal.GetLastPInvokeError()) : (null, 0);
    }

    private Exception Failure(string call, int error) => FileReplaceFailure.Of(_path, _temp, call, error, error == ERROR_ACCESS_DENIED);

    [LibraryImport("kernel32.dll", EntryPoint = "CreateFileW", SetLastError = true)]
    private static partial nint CreateFile(char* path, uint access, uint share, void* security, uint creation, uint attributes, nint template);

    [LibraryImport("kernel32.dll", EntryPoint = "WriteFile", SetLastError = true)]
    private static partial int WriteFile(nint file, byte* bytes, uint count, uint* written, nint overlapped);

    [LibraryImport("kernel32.dll", EntryPoint = "FlushFileBuffers", SetLastError = true)]
    private static partial int FlushFileBuffers(nint file);

    [LibraryImport("kernel32.dll", EntryPoint = "CloseHandle", SetLastError = true)]
    private static partial int CloseHandle(nint file);

    [LibraryImport("kernel32.dll", EntryPoint = "MoveFileExW", SetLastError = true)]
    private static partial int MoveFileEx(char* from, char* to, uint flags);
}
