using Mossgrove.Platform.Services;

namespace Mossgrove.Game.Autoplay;

/// <summary>Counts the lines logged at error level, exceptions included, while it is installed.</summary>
public sealed class ErrorCounter : ILogSink, IDisposable
{
    public ErrorCounter() => Log.AddSink(this);

    /// <summary>How many distinct error lines <see cref="FirstErrors"/> keeps, so a long run that fails says why.</summary>
    public const int KEPT = 5;

    private readonly List<string> _firstErrors = new();

    public int Errors { get; private set; }

    public IReadOnlyList<string> FirstErrors => _firstErrors;

    public void Write(LogLevel level, ReadOnlySpan<char> message)
    {
        if (level is not (LogLevel.Error or LogLevel.Exception))
        {
            return;
        }

        Errors++;
        if (_firstErrors.Count < KEPT && !IsKept(message))
        {
            _firstErrors.Add(message.ToString());
        }
    }

    public void Dispose() => Log.RemoveSink(this);

    private bool IsKept(ReadOnlySpan<char> message)
    {
        foreach (var kept in _firstErrors)
        {
            if (message.SequenceEqual(kept))
            {
                return true;
            }
        }

        return false;
    }
}
