using System.Globalization;
using Mossgrove.Platform.Time;

namespace Mossgrove.Platform.Services;

/// <summary>
/// Appends to "mossgrove.log" in the data directory, writing each line through so a crash keeps it.
/// Past a size limit the file is moved aside as "mossgrove.log.1" (older ones shift up, the oldest kept
/// one is dropped) and a fresh one is started. A full or vanished disk never reaches the game: the
/// console still has every line.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string FILE_NAME = "mossgrove.log";
    public const long MAX_FILE_BYTES = 1024 * 1024;
    public const int KEPT_OLD_FILES = 3;

    /// <summary>The longest round-trip stamp, "2026-12-25T01:40:54.1234567Z", with room to spare.</summary>
    private const int STAMP_LENGTH = 40;

    private readonly string _path;
    private readonly long _maxFileBytes;
    private readonly int _keptOldFiles;
    private readonly LogLineBuffer _line = new();
    private StreamWriter? _writer;
    private long _rotateAt;

    /// <exception cref="IOException">The log file cannot be opened.</exception>
    /// <exception cref="UnauthorizedAccessException">The log file may not be written.</exception>
    public FileLogSink(string dataDirectory, long maxFileBytes = MAX_FILE_BYTES, int keptOldFiles = KEPT_OLD_FILES)
    {
        _path = Path.Combine(dataDirectory, FILE_NAME);
        _maxFileBytes = maxFileBytes;
        _keptOldFiles = keptOldFiles;
        _writer = Open(_path);
        _rotateAt = maxFileBytes;
    }

    /// <summary>The name of the <paramref name="age"/>-th old file beside the log, 1 being the newest.</summary>
    public static string OldFileName(int age) => $"{FILE_NAME}.{age}";

    public void Write(LogLevel level, ReadOnlySpan<char> message)
    {
        if (_writer == null)
        {
            return;
        }

        try
        {
            Span<char> stamp = stackalloc char[STAMP_LENGTH];
            WallClock.UtcNow.UtcDateTime.TryFormat(stamp, out var written, "O", CultureInfo.InvariantCulture);
            _writer.WriteLine(_line.Line(stamp[..written], level, message));
            // A log pointed at a pipe or a device has no size to keep down.
            if (_writer.BaseStream.CanSeek && _writer.BaseStream.Position >= _rotateAt)
            {
                Rotate();
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The line is lost from the file only; the unbuffered stream keeps nothing to fail again at exit.
        }
    }

    public void Dispose() => Close();

    private void Rotate()
    {
        Close();
        var directory = Path.GetDirectoryName(_path)!;
        try
        {
            File.Delete(Path.Combine(directory, OldFileName(_keptOldFiles)));
            for (var age = _keptOldFiles - 1; age >= 1; age--)
            {
                var older = Path.Combine(directory, OldFileName(age));
                if (File.Exists(older))
                {
                    File.Move(older, Path.Combine(directory, OldFileName(age + 1)));
                }
            }

            File.Move(_path, Path.Combine(directory, OldFileName(1)));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Keep appending to the file we have rather than lose the log.
        }

        _writer = Open(_path);
        // Where the file could not be moved aside, the next try waits for another full file's worth.
        _rotateAt = _writer.BaseStream.Position + _maxFileBytes;
    }

    private void Close()
    {
        try
        {
            _writer?.Dispose();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Closing is the last thing a full disk can refuse; nothing is left to save by then.
        }

        _writer = null;
    }

    private static StreamWriter Open(string path)
    {
        // No buffer in the stream: a write the disk refuses is dropped at once instead of retried at every flush.
        var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
        return new StreamWriter(stream) { AutoFlush = true };
    }
}
