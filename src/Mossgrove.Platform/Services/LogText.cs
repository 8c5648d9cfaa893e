using System.Runtime.CompilerServices;

namespace Mossgrove.Platform.Services;

/// <summary>
/// An interpolated log message laid out in a buffer kept by each thread, so a line logged in play
/// makes no string: the sinks copy the text out, then <see cref="Dispose"/> hands the buffer back.
/// A line laid out while another is (a sink that logs, a value whose text logs) gets a buffer of its own.
/// </summary>
[InterpolatedStringHandler]
public ref struct LogText
{
    private const int FIRST_CAPACITY = 256;

    [ThreadStatic]
    private static char[]? _kept;

    private char[] _chars;
    private int _length;

    public LogText(int literalLength, int formattedCount)
    {
        _chars = _kept ?? new char[Math.Max(FIRST_CAPACITY, literalLength * 2)];
        _kept = null;
        _length = 0;
    }

    public readonly ReadOnlySpan<char> Text => _chars.AsSpan(0, _length);

    public void AppendLiteral(string value) => Append(value);

    public void AppendFormatted(string? value) => Append(value);

    public void AppendFormatted(ReadOnlySpan<char> value) => Append(value);

    // The usual numbers format straight into the buffer, boxing nothing even in unoptimised code.
    // Without a format too: the compiler would take the generic one over a defaulted format.
    public void AppendFormatted(int value) => AppendSpanFormattable(value, null);

    public void AppendFormatted(int value, string? format) => AppendSpanFormattable(value, format);

    public void AppendFormatted(long value) => AppendSpanFormattable(value, null);

    public void AppendFormatted(long value, string? format) => AppendSpanFormattable(value, format);

    public void AppendFormatted(float value) => AppendSpanFormattable(value, null);

    public void AppendFormatted(float value, string? format) => AppendSpanFormattable(value, format);

    public void AppendFormatted(double value) => AppendSpanFormattable(value, null);

    public void AppendFormatted(double value, string? format) => AppendSpanFormattable(value, format);

    public void AppendFormatted(bool value) => Append(value ? bool.TrueString : bool.FalseString);

    public void AppendFormatted<T>(T value) => AppendFormatted(value, null);

    public void AppendFormatted<T>(T value, string? format)
    {
        // Cast at the call itself, not passed on or kept in a variable: the optimised code then
        // calls a value's own formatting without boxing it.
        if (value is ISpanFormattable)
        {
            int written;
            while (!((ISpanFormattable)value).TryFormat(_chars.AsSpan(_length), out written, format, null))
            {
                Grow(_chars.Length);
            }

            _length += written;
            return;
        }

        Append(value is IFormattable ? ((IFormattable)value).ToString(format, null) : value?.ToString());
    }

    /// <summary>Hands the buffer back to the thread for its next line; the text is gone.</summary>
    public void Dispose()
    {
        _kept = _chars;
        _length = 0;
    }

    private void AppendSpanFormattable<T>(T value, string? format) where T : ISpanFormattable
    {
        int written;
        while (!value.TryFormat(_chars.AsSpan(_length), out written, format, null))
        {
            Grow(_chars.Length);
        }

        _length += written;
    }

    private void Append(ReadOnlySpan<char> text)
    {
        if (_length + text.Length > _chars.Length)
        {
            Grow(text.Length);
        }

        text.CopyTo(_chars.AsSpan(_length));
        _length += text.Length;
    }

    private void Grow(int atLeast)
    {
        Array.Resize(ref _chars, Math.Max(_chars.Length * 2, _length + atLeast));
    }
}
