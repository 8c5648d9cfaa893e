using System.Runtime.InteropServices;

namespace Mossgrove.Platform.Storage;

/// <summary>What a failed system call of a replace throws, once the temp file it leaves is removed.</summary>
internal static class FileReplaceFailure
{
    public static Exception Of(string path, string temp, string call, int error, bool accessDenied)
    {
        AtomicFile.TryDelete(temp);
        var message = $"{path} could not be replaced: {call} failed on {temp} ({Marshal.GetPInvokeErrorMessage(error)})";
        return accessDenied ? new UnauthorizedAccessException(message) : new IOException(message);
    }
}
