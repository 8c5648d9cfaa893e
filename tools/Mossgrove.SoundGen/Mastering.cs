namespace Mossgrove.SoundGen;

/// <summary>
/// Brings every effect to one loudness (the RMS of its loudest 50 ms, so short knocks and long
/// chimes sound equally strong), keeps peaks below full scale with a soft limiter, and fades
/// both ends so a clip never starts or stops with a click.
/// </summary>
internal static class Mastering
{
    public const float TARGET_LOUDNESS = 0.2f;
    public const float PEAK_CEILING = 0.89f;
    private const float WINDOW_SECONDS = 0.05f;
    private const float FADE_SECONDS = 0.005f;

    public static float[] MasterEffect(float[] samples, int sampleRate)
    {
        Fade(samples, sampleRate);
        for (var pass = 0; pass < 6; pass++)
        {
            Scale(samples, TARGET_LOUDNESS / LoudestWindowRms(samples, sampleRate));
            if (Peak(samples) <= PEAK_CEILING)
            {
                return samples;
            }

            SoftLimit(samples);
        }

        Scale(samples, PEAK_CEILING / Peak(samples));
        return samples;
    }

    /// <summary>A loop keeps its ends as they are (they join each other); it is only brought under the ceiling.</summary>
    public static float[] MasterLoop(float[] samples, float peak)
    {
        Scale(samples, peak / Peak(samples));
        return samples;
    }

    public static float LoudestWindowRms(float[] samples, int sampleRate)
    {
        var window = Math.Min(samples.Length, (int)(WINDOW_SECONDS * sampleRate));
        double sum = 0;
        for (var i = 0; i < window; i++)
        {
            sum += samples[i] * samples[i];
        }

        var loudest = sum;
        for (var i = window; i < samples.Length; i++)
        {
            sum += samples[i] * samples[i] - samples[i - window] * samples[i - window];
            loudest = Math.Max(loudest, sum);
        }

        return (float)Math.Sqrt(Math.Max(loudest, 1e-12) / window);
    }

    private static float Peak(float[] samples) => samples.Max(MathF.Abs);

    private static void Scale(float[] samples, float gain)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= gain;
        }
    }

    private static void SoftLimit(float[] samples)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = PEAK_CEILING * MathF.Tanh(samples[i] / PEAK_CEILING);
        }
    }

    private static void Fade(float[] samples, int sampleRate)
    {
        var fade = Math.Min(samples.Length / 2, (int)(FADE_SECONDS * sampleRate));
        for (var i = 0; i < fade; i++)
        {
            var gain = i / (float)fade;
            samples[i] *= gain;
            samples[^(i + 1)] *= gain;
        }
    }
}
