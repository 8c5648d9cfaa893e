using Mossgrove.Platform.Time;

namespace Mossgrove.Platform.Services;

/// <summary>Appends to "mossgrove.log" in the data directory, flushing each line so a crash keeps it.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string FILE_NAME = "mossgrove.log";

    private readonly StreamWriter _writer;

    public FileLogSink(string dataDirectory)
    {
        Directory.CreateDirectory(dataDirectory);
        var stream = new FileStream(Path.Combine(dataDirectory, FILE_NAME), FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        _writer = new StreamWriter(stream) { AutoFlush = true };
    }

    public void Write(LogLevel level, string message)
    {
        try
        {
            _writer.WriteLine($"{WallClock.UtcNow.UtcDateTime:O} [{ConsoleLogSink.LevelName(level)}] {message}");
        }
        catch (IOException)
        {
            // A full or vanished disk must not take the game down; the console still has the line.
        }
    }

    public void Dispose() => _writer.Dispose();
}
