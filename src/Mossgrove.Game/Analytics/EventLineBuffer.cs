using System.Buffers;
using System.Text.Json;

namespace Mossgrove.Game.Analytics;

/// <summary>
/// One JSON object at a time, written into a buffer kept from event to event, so an event
/// costs no allocation once the buffer has grown to the longest line.
/// </summary>
public sealed class EventLineBuffer
{
    private const int INITIAL_BYTES = 512;

    private readonly ArrayBufferWriter<byte> _bytes = new(INITIAL_BYTES);
    private readonly Utf8JsonWriter _json;

    public EventLineBuffer() => _json = new Utf8JsonWriter(_bytes);

    /// <summary>Starts a new object, dropping whatever the last one left; its members go to the writer returned.</summary>
    public Utf8JsonWriter Begin()
    {
        _bytes.ResetWrittenCount();
        _json.Reset(_bytes);
        _json.WriteStartObject();
        return _json;
    }

    /// <summary>Closes the object; the line's UTF-8 bytes are valid until the next <see cref="Begin"/>.</summary>
    public ReadOnlySpan<byte> End()
    {
        _json.WriteEndObject();
        _json.Flush();
        return _bytes.WrittenSpan;
    }
}
