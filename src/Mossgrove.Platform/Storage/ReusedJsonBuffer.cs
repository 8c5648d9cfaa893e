using System.Buffers;
using System.Text.Json;

namespace Mossgrove.Platform.Storage;

/// <summary>
/// A JSON writer over a buffer kept from one text to the next: once the buffer has grown to the
/// longest text, writing another allocates nothing. What <see cref="Written"/> returns is valid
/// until the next <see cref="Restart"/>.
/// </summary>
public sealed class ReusedJsonBuffer
{
    private readonly ArrayBufferWriter<byte> _bytes;
    private readonly Utf8JsonWriter _writer;

    public ReusedJsonBuffer(JsonWriterOptions options = default, int initialBytes = 256)
    {
        _bytes = new ArrayBufferWriter<byte>(initialBytes);
        _writer = new Utf8JsonWriter(_bytes, options);
    }

    /// <summary>The writer of the text under way.</summary>
    public Utf8JsonWriter Writer => _writer;

    /// <summary>Drops the last text; the next one goes to the writer returned.</summary>
    public Utf8JsonWriter Restart()
    {
        _bytes.ResetWrittenCount();
        _writer.Reset(_bytes);
        return _writer;
    }

    /// <summary>The UTF-8 bytes written since <see cref="Restart"/>.</summary>
    public ReadOnlySpan<byte> Written
    {
        get
        {
            _writer.Flush();
            return _bytes.WrittenSpan;
        }
    }
}
