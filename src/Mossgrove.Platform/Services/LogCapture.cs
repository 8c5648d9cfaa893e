namespace Mossgrove.Platform.Services;

/// <summary>Records every log line while it lives; tests assert on what the game logged.</summary>
public sealed class LogCapture : ILogSink, IDisposable
{
    private readonly List<(LogLevel Level, string Message)> _entries = new();

    public LogCapture()
    {
        Log.AddSink(this);
    }

    public IReadOnlyList<(LogLevel Level, string Message)> Entries
    {
        get
        {
            lock (_entries)
            {
                return _entries.ToArray();
            }
        }
    }

    /// <summary>The lines of <paramref name="level"/>; an exception line counts as an error line too.</summary>
    public IEnumerable<string> Messages(LogLevel level) =>
        Entries.Where(e => e.Level == level || (level == LogLevel.Error && e.Level == LogLevel.Exception)).Select(e => e.Message);

    public bool Contains(LogLevel level, string fragment) =>
        Messages(level).Any(m => m.Contains(fragment, StringComparison.Ordinal));

    public void Write(LogLevel level, ReadOnlySpan<char> message)
    {
        lock (_entries)
        {
            _entries.Add((level, message.ToString()));
        }
    }

    public void Dispose() => Log.RemoveSink(this);
}
