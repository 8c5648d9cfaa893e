namespace Mossgrove.Platform.Services;

/// <summary>
/// Lays a log line out in one kept buffer: "[level] message", after a stamp when one is given.
/// A sink writes the line in one call, so it goes out whole, and a line logged in play makes
/// nothing. The log calls its sinks one at a time.
/// </summary>
internal sealed class LogLineBuffer
{
    private char[] _chars = new char[256];
    private int _length;

    public ReadOnlySpan<char> Line(ReadOnlySpan<char> stamp, LogLevel level, ReadOnlySpan<char> message)
    {
        _length = 0;
        if (!stamp.IsEmpty)
        {
            Append(stamp);
            Append(" ");
        }

        Append("[");
        Append(ConsoleLogSink.LevelName(level));
        Append("] ");
        Append(message);
        return _chars.AsSpan(0, _length);
    }

    private void Append(ReadOnlySpan<char> text)
    {
        if (_length + text.Length > _chars.Length)
        {
            Array.Resize(ref _chars, Math.Max(_chars.Length * 2, _length + text.Length));
        }

        text.CopyTo(_chars.AsSpan(_length));
        _length += text.Length;
    }
}
