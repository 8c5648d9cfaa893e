namespace Mossgrove.Platform.Services;

public enum LogLevel
{
    Information,
    Warning,
    Error,

    /// <summary>An exception: the first line names it, the lines after it are its stack trace.</summary>
    Exception,
}

public interface ILogSink
{
    /// <summary>Writes one line; <paramref name="message"/> lives only for the call.</summary>
    void Write(LogLevel level, ReadOnlySpan<char> message);
}

/// <summary>
/// The engine log. Sinks are called in the order they were added; the console sink is
/// installed by the executable, tests add a <see cref="LogCapture"/>.
/// </summary>
public static class Log
{
    /// <summary>Parts an exception line's message from its stack trace.</summary>
    public const char STACK_TRACE_SEPARATOR = '\n';

    private static readonly List<ILogSink> _sinks = new();
    private static readonly object _gate = new();

    public static void AddSink(ILogSink sink)
    {
        lock (_gate)
        {
            _sinks.Add(sink);
        }
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (_gate)
        {
            _sinks.Remove(sink);
        }
    }

    public static void Info(string message) => Write(LogLevel.Information, message);

    public static void Info(ref LogText message)
    {
        Write(LogLevel.Information, message.Text);
        message.Dispose();
    }

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Warning(ref LogText message)
    {
        Write(LogLevel.Warning, message.Text);
        message.Dispose();
    }

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Error(ref LogText message)
    {
        Write(LogLevel.Error, message.Text);
        message.Dispose();
    }

    /// <summary>Logs <paramref name="exception"/>: a first line with where it struck, its kind and message, then its stack trace.</summary>
    public static void Exception(Exception exception, string? where = null)
    {
        var head = where == null ? "" : where + ": ";
        var trace = exception.InnerException == null ? exception.StackTrace : $"{exception.StackTrace}{STACK_TRACE_SEPARATOR}Caused by: {exception.InnerException}";
        Write(LogLevel.Exception, $"{head}{exception.GetType().Name}: {exception.Message}{STACK_TRACE_SEPARATOR}{trace}");
    }

    public static void Write(LogLevel level, ReadOnlySpan<char> message)
    {
        lock (_gate)
        {
            foreach (var sink in _sinks)
            {
                sink.Write(level, message);
            }
        }
    }
}
