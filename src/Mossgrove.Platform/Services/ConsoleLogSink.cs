namespace Mossgrove.Platform.Services;

public sealed class ConsoleLogSink : ILogSink
{
    private readonly bool _allToStandardError;
    private readonly LogLineBuffer _line = new();

    /// <param name="allToStandardError">Keep standard output free for a command's own result.</param>
    public ConsoleLogSink(bool allToStandardError = false)
    {
        _allToStandardError = allToStandardError;
    }

    public void Write(LogLevel level, ReadOnlySpan<char> message)
    {
        var writer = _allToStandardError || level is LogLevel.Error or LogLevel.Exception ? Console.Error : Console.Out;
        try
        {
            writer.WriteLine(_line.Line(default, level, message));
        }
        catch (IOException)
        {
            // A console redirected to a full disk or a closed pipe loses the line, not the game.
        }
    }

    internal static string LevelName(LogLevel level) => level switch
    {
        LogLevel.Warning => "warning",
        LogLevel.Error => "error",
        LogLevel.Exception => "exception",
        _ => "info",
    };
}
