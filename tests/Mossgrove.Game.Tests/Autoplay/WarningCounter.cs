using Mossgrove.Platform.Services;

namespace Mossgrove.Game.Tests.Autoplay;

/// <summary>Counts the warning lines that start with a prefix while it is installed, keeping none of the others.</summary>
internal sealed class WarningCounter : ILogSink, IDisposable
{
    private readonly string _prefix;
    private string? _first;

    public WarningCounter(string prefix)
    {
        _prefix = prefix;
        Log.AddSink(this);
    }

    public int Count { get; private set; }

    public string First => _first ?? "";

    public void Write(LogLevel level, ReadOnlySpan<char> message)
    {
        if (level != LogLevel.Warning || !message.StartsWith(_prefix, StringComparison.Ordinal))
        {
            return;
        }

        Count++;
        _first ??= message.ToString();
    }

    public void Dispose() => Log.RemoveSink(this);
}
