using System.Text.Json.Nodes;
using Mossgrove.Platform.Services;

namespace Mossgrove.Game.Analytics.Sdk;

/// <summary>
/// Reports exception lines of the log as the exception event, with the scene they struck in. A
/// burst is held back only while frames take five seconds or more, as in a stall that keeps
/// throwing. Installed while enabled; its lines may come from any thread.
/// </summary>
public sealed class VelkorDebug : ILogSink, IDisposable
{
    public const string EXCEPTION_EVENT = "exception";

    private static readonly TimeSpan HOLD_BACK = TimeSpan.FromSeconds(5);

    private readonly Velkor _sdk;
    private readonly TimeProvider _time;
    private readonly Func<TimeSpan> _lastFrameDuration;
    private DateTimeOffset _lastReport = DateTimeOffset.MinValue;
    private bool _enabled;

    public VelkorDebug(Velkor sdk, TimeProvider time, Func<TimeSpan> lastFrameDuration)
    {
        _sdk = sdk;
        _time = time;
        _lastFrameDuration = lastFrameDuration;
    }

    /// <summary>The crash reporter has finished its set-up.</summary>
    public bool Ready => _enabled;

    public void Enable()
    {
        if (!_enabled)
        {
            _enabled = true;
            Log.AddSink(this);
        }
    }

    public void Write(LogLevel level, ReadOnlySpan<char> message)
    {
        if (level != LogLevel.Exception)
        {
            return;
        }

        var now = _time.GetUtcNow();
        if (now - _lastReport <= HOLD_BACK && _lastFrameDuration() >= HOLD_BACK)
        {
            return;
        }

        _lastReport = now;
        var split = message.IndexOf(Log.STACK_TRACE_SEPARATOR);
        var report = new JsonObject
        {
            ["scene"] = _sdk.ActiveSceneName,
            ["exception"] = (split < 0 ? message : message[..split]).ToString(),
            ["stackTrace"] = split < 0 ? "" : message[(split + 1)..].ToString(),
        };
        try
        {
            _sdk.SendEvent(EXCEPTION_EVENT, report.ToJsonString());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Log.Error($"Exception report failed: {e.Message}");
        }
    }

    public void Dispose()
    {
        if (_enabled)
        {
            _enabled = false;
            Log.RemoveSink(this);
        }
    }
}
