using System.Text.Json;
using Mossgrove.Platform.Storage;

namespace Mossgrove.Game.Analytics;

/// <summary>
/// One JSON object at a time, written into a buffer kept from event to event, so an event
/// costs no allocation once the buffer has grown to the longest line.
/// </summary>
public sealed class EventLineBuffer
{
    private const int INITIAL_BYTES = 512;

    private readonly ReusedJsonBuffer _line = new(initialBytes: INITIAL_BYTES);

    /// <summary>Starts a new object, dropping whatever the last one left; its members go to the writer returned.</summary>
    public Utf8JsonWriter Begin()
    {
        var json = _line.Restart();
        json.WriteStartObject();
        return json;
    }

    /// <summary>Closes the object; the line's UTF-8 bytes are valid until the next <see cref="Begin"/>.</summary>
    public ReadOnlySpan<byte> End()
    {
        _line.Writer.WriteEndObject();
        return _line.Written;
    }
}
