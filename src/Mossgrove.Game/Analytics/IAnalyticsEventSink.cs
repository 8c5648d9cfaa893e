using System.Text.Json;

namespace Mossgrove.Game.Analytics;

/// <summary>
/// Where a backend delivers its events, one JSON object each: <see cref="BeginEvent"/> hands out
/// the writer for the object's members and holds the sink until <see cref="EndEvent"/> delivers it.
/// Callers pair the two in try/finally.
/// </summary>
public interface IAnalyticsEventSink
{
    Utf8JsonWriter BeginEvent();

    void EndEvent();
}
