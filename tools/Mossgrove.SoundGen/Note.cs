namespace Mossgrove.SoundGen;

/// <summary>
/// One sfxr-style voice: a waveform whose pitch slides from <see cref="StartHz"/> to
/// <see cref="EndHz"/>, shaped by a linear attack, a hold and an exponential decay, through a
/// filter whose cutoff slides too. Ends with a short ramp so a cut-off tail never clicks.
/// </summary>
internal sealed record Note
{
    private const float END_RAMP_SECONDS = 0.004f;

    public Waveform Waveform { get; init; } = Waveform.SINE;

    public float StartHz { get; init; } = 440f;

    public float? EndHz { get; init; }

    /// <summary>Seconds the slide takes; by default the whole note.</summary>
    public float? SlideSeconds { get; init; }

    public float Duty { get; init; } = 0.5f;

    public float Attack { get; init; } = 0.003f;

    public float Hold { get; init; }

    /// <summary>The decay's time constant: the level falls to 37 % in this many seconds.</summary>
    public float Decay { get; init; } = 0.1f;

    public float Length { get; init; } = 0.3f;

    public float Volume { get; init; } = 1f;

    public FilterKind Filter { get; init; } = FilterKind.NONE;

    public float CutoffStart { get; init; } = 2000f;

    public float? CutoffEnd { get; init; }

    public float Resonance { get; init; } = 0.7f;

    public uint Seed { get; init; } = 1;

    /// <summary>Adds the note into <paramref name="buffer"/> from <paramref name="at"/> seconds, wrapping past the end when <paramref name="wrap"/> (for loops).</summary>
    public void AddTo(float[] buffer, float at, int sampleRate, bool wrap = false)
    {
        var noise = new Noise(Seed);
        var filter = new StateVariableFilter(sampleRate, Resonance);
        var count = (int)(Length * sampleRate);
        var start = (int)Math.Round(at * sampleRate);
        var phase = 0.0;
        for (var i = 0; i < count; i++)
        {
            var index = start + i;
            if (wrap)
            {
                index %= buffer.Length;
            }
            else if (index >= buffer.Length)
            {
                break;
            }

            var t = i / (float)sampleRate;
            var frequency = Slide(StartHz, EndHz, t, SlideSeconds ?? Length);
            phase = (phase + frequency / sampleRate) % 1.0;
            var sample = Oscillator.Sample(Waveform, phase, frequency, sampleRate, Duty, noise);
            buffer[index] += Volume * Envelope(t) * Filtered(filter, sample, Slide(CutoffStart, CutoffEnd, t, Length));
        }
    }

    private static float Slide(float from, float? to, float t, float seconds) =>
        to is { } end ? from * MathF.Pow(end / from, Math.Min(1f, t / seconds)) : from;

    private float Filtered(StateVariableFilter filter, float sample, float cutoff)
    {
        if (Filter == FilterKind.NONE)
        {
            return sample;
        }

        filter.Process(sample, cutoff);
        return Filter switch
        {
            FilterKind.LOW_PASS => filter.Low,
            FilterKind.BAND_PASS => filter.Band,
            _ => filter.High,
        };
    }

    private float Envelope(float t)
    {
        var level = t < Attack ? t / Attack
            : t < Attack + Hold ? 1f
            : MathF.Exp(-(t - Attack - Hold) / Decay);
        var left = Length - t;
        return left < END_RAMP_SECONDS ? level * Math.Max(0f, left / END_RAMP_SECONDS) : level;
    }
}
