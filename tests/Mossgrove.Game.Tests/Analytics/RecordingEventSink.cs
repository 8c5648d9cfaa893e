/*
 * Records events as text: BeginEvent hands out the line buffer's writer, and EndEvent decodes the
 * finished line into Lines.
 */
using System.Text;
using System.Text.Json;
using Mossgrove.Game.Analytics;

namespace Mossgrove.Game.Tests.Analytics;

public sealed class RecordingEventSink : IAnalyticsEventSink
{
    private readonly EventLineBuffer _line = new();

    public List<string> Lines { get; } = new();

    public Utf8JsonWriter BeginEvent() => _line.Begin();

    public void EndEvent() => Lines.Add(Encoding.UTF8.GetString(_line.End()));
}
