using System.Globalization;
using System.Text;

namespace Mossgrove.Game.Analytics.Sdk;

/// <summary>
/// Samples the frame rate once a real second and hands out a ping when a level starts or ends, or
/// when twenty samples have gathered since the last one.
/// </summary>
public sealed class FrameRatePings
{
    public const int SAMPLES_PER_PING = 20;

    private static readonly TimeSpan SAMPLE_PERIOD = TimeSpan.FromSeconds(1);

    private readonly List<int> _samples = new(SAMPLES_PER_PING);
    private readonly StringBuilder _text = new();
    private int _frames;
    private DateTimeOffset? _lastSample;
    private bool _levelStartedAtLastSample;

    /// <summary>Counts one frame at <paramref name="now"/>; at each whole second the sample is taken.</summary>
    /// <returns>the ping to send, or null; <paramref name="levelWasRunning"/> says whether it belongs to a running level</returns>
    public string? Frame(DateTimeOffset now, bool levelStarted, out bool levelWasRunning)
    {
        levelWasRunning = _levelStartedAtLastSample;
        if (_lastSample == null)
        {
            // The first frame starts the clock; the frames after it are the ones counted.
            _lastSample = now;
            return null;
        }

        _frames++;
        var elapsed = now - _lastSample.Value;
        if (elapsed < SAMPLE_PERIOD)
        {
            return null;
        }

        var fps = (int)(_frames / elapsed.TotalSeconds);
        _frames = 0;
        _lastSample = now;
        string? ping = null;
        var changed = levelStarted != _levelStartedAtLastSample;
        if (changed || _samples.Count >= SAMPLES_PER_PING)
        {
            ping = Written(_samples);
            _samples.Clear();
        }

        if (!changed)
        {
            _samples.Add(fps);
        }

        _levelStartedAtLastSample = levelStarted;
        return ping;
    }

    /// <summary>The samples as a JSON array, made in one kept builder: a ping goes out every twenty seconds of play.</summary>
    private string Written(List<int> samples)
    {
        _text.Clear().Append('[');
        for (var i = 0; i < samples.Count; i++)
        {
            if (i > 0)
            {
                _text.Append(',');
            }

            _text.Append(CultureInfo.InvariantCulture, $"{samples[i]}");
        }

        return _text.Append(']').ToString();
    }
}
