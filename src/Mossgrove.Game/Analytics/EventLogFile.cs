using System.Text;

namespace Mossgrove.Game.Analytics;

/// <summary>
/// One JSON object a line in a file of the data directory, kept under a size cap: when a new line
/// would pass it, the oldest lines go first. Writes may come from any thread.
/// </summary>
public sealed class EventLogFile
{
    public const long DEFAULT_MAX_BYTES = 512 * 1024;

    private readonly object _gate = new();
    private readonly long _maxBytes;
    private long _length = -1;

    public EventLogFile(string path, long maxBytes = DEFAULT_MAX_BYTES)
    {
        FilePath = path;
        _maxBytes = maxBytes;
    }

    public string FilePath { get; }

    /// <exception cref="IOException">The file cannot be written.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be written.</exception>
    public void Append(string jsonLine)
    {
        var bytes = Encoding.UTF8.GetByteCount(jsonLine) + 1;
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

            File.AppendAllText(FilePath, jsonLine + "\n");
            _length += bytes;
        }
    }

    private void DropOldestLines(long keepAtMost)
    {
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
