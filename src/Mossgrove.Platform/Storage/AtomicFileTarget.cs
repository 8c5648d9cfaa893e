using Mossgrove.Platform.Services;

namespace Mossgrove.Platform.Storage;

/// <summary>
/// One file that is replaced whole again and again, as <see cref="AtomicFile"/> does it (temp file,
/// flush to the device, rename), through the system's own calls on paths encoded once, so that a
/// save allocates nothing once warm. Made once per file; its writes must not overlap, since they share
/// one temp file. Where the system has no such calls, it writes through .NET's files instead.
/// </summary>
public sealed class AtomicFileTarget
{
    private static int _fallbackLogged;

    private INativeFileReplace? _native;

    public AtomicFileTarget(string path)
        : this(path, NativeReplaceFor)
    {
    }

    /// <param name="nativeFor">the system's calls for a file and its temp file; none where the system has none</param>
    internal AtomicFileTarget(string path, Func<string, string, INativeFileReplace?> nativeFor)
    {
        Path = System.IO.Path.GetFullPath(path);
        TempPath = AtomicFile.TempPathFor(Path);
        _native = nativeFor(Path, TempPath);
    }

    public string Path { get; }

    /// <summary>The temp file every write of this file goes through; it exists only while a write is under way.</summary>
    public string TempPath { get; }

    /// <summary>Replaces the file with <paramref name="content"/>.</summary>
    /// <exception cref="IOException">the file could not be replaced; it is as it was and no temp file is left</exception>
    /// <exception cref="UnauthorizedAccessException">the system refused access; the file is as it was and no temp file is left</exception>
    public void Write(ReadOnlySpan<byte> content)
    {
        if (_native != null)
        {
            try
            {
                _native.Replace(content);
                return;
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                _native = null;
                LogFallbackOnce($"the system's file calls could not be reached ({e.Message})");
            }
        }

        AtomicFile.Write(Path, TempPath, content);
    }

    private static INativeFileReplace? NativeReplaceFor(string path, string temp)
    {
        if (OperatingSystem.IsLinux() || OperatingSystem.IsMacOS())
        {
            return new PosixFileReplace(path, temp);
        }

        if (OperatingSystem.IsWindows())
        {
            return new WindowsFileReplace(path, temp);
        }

        LogFallbackOnce("this system has no file calls of its own here");
        return null;
    }

    private static void LogFallbackOnce(string reason)
    {
        if (Interlocked.Exchange(ref _fallbackLogged, 1) == 0)
        {
            Log.Warning($"Files are saved through .NET's file streams, which allocate at every save: {reason}");
        }
    }
}
