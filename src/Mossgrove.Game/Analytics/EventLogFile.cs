using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Mossgrove.Game.Analytics;

/// <summary>
/// One JSON object a line in a file of the data directory, kept under a size cap: when a new line
/// would pass it, the oldest lines go first. Writes may come from any thread. The file stays open
/// between lines, so a line costs a write and no allocation.
/// </summary>
public sealed class EventLogFile
{
    public const long DEFAULT_MAX_BYTES = 512 * 1024;

    private static readonly byte[] _newLine = "\n"u8.ToArray();

    private readonly object _gate = new();
    private readonly long _maxBytes;
    private SafeFileHandle? _handle;
    private long _length = -1;

    public EventLogFile(string path, long maxBytes = DEFAULT_MAX_BYTES)
    {
        FilePath = path;
        _maxBytes = maxBytes;
    }

    public string FilePath { get; }

    /// <summary>Appends <paramref name="jsonLine"/>, UTF-8 without its line end, and a line end.</summary>
    /// <exception cref="IOException">The file cannot be written.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be written.</exception>
    public void Append(ReadOnlySpan<byte> jsonLine)
    {
        var bytes = jsonLine.Length + 1L;
        lock (_gate)
        {
            if (_length < 0)
            {
                _length = File.Exists(FilePath) ? new FileInfo(FilePath).Length : 0;
            }

            if (_length + bytes > _maxBytes)
            {
                DropOldestLines(_maxBytes - bytes);
            }

            _handle ??= File.OpenHandle(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
            // At the file's own end, as an append would: another writer may have added lines.
            var end = RandomAccess.GetLength(_handle);
            RandomAccess.Write(_handle, jsonLine, end);
            RandomAccess.Write(_handle, _newLine, end + jsonLine.Length);
            _length += bytes;
        }
    }

    private void DropOldestLines(long keepAtMost)
    {
        // The file is replaced: the open one would go on writing to the old.
        _handle?.Dispose();
        _handle = null;
        var lines = File.Exists(FilePath) ? File.ReadAllLines(FilePath) : Array.Empty<string>();
        var kept = 0L;
        var first = lines.Length;
        while (first > 0 && kept + Encoding.UTF8.GetByteCount(lines[first - 1]) + 1 <= keepAtMost)
        {
            first--;
            kept += Encoding.UTF8.GetByteCount(lines[first]) + 1;
        }

        var builder = new StringBuilder();
        for (var i = first; i < lines.Length; i++)
        {
            builder.Append(lines[i]).Append('\n');
        }

        Platform.Storage.AtomicFile.Write(FilePath, stream => stream.Write(Encoding.UTF8.GetBytes(builder.ToString())));
        _length = kept;
    }
}
