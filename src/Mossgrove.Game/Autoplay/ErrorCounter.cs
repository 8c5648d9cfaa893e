using Mossgrove.Platform.Services;

namespace Mossgrove.Game.Autoplay;

/// <summary>Counts the lines logged at error level, exceptions included, while it is installed.</summary>
public sealed class ErrorCounter : ILogSink, IDisposable
{
    public ErrorCounter() => Log.AddSink(this);

    public int Errors { get; private set; }

    public void Write(LogLevel level, string message)
    {
        if (level is LogLevel.Error or LogLevel.Exception)
        {
            Errors++;
        }
    }

    public void Dispose() => Log.RemoveSink(this);
}
