namespace Mossgrove.SoundGen;

/// <summary>
/// One sample of each waveform at a phase in [0, 1). Square and saw are summed from their
/// harmonics below the Nyquist frequency, so high notes do not fold back as harsh, off-key tones;
/// the square's duty sets its brightness.
/// </summary>
internal static class Oscillator
{
    public static float Sample(Waveform waveform, double phase, float frequency, int sampleRate, float duty, Noise noise) => waveform switch
    {
        Waveform.SINE => (float)Math.Sin(2 * Math.PI * phase),
        Waveform.TRIANGLE => (float)(phase < 0.5 ? 4 * phase - 1 : 3 - 4 * phase),
        Waveform.SQUARE => 0.8f * (Saw(phase, frequency, sampleRate) - Saw((phase + 1.0 - duty) % 1.0, frequency, sampleRate)),
        Waveform.SAW => Saw(phase, frequency, sampleRate),
        _ => noise.Next(),
    };

    /// <summary>A rising saw from -1 to 1 made of every harmonic the sample rate can carry.</summary>
    private static float Saw(double phase, float frequency, int sampleRate)
    {
        var harmonics = Math.Max(1, (int)(sampleRate / 2f / Math.Max(frequency, 1f)));
        var sum = 0.0;
        for (var k = 1; k <= harmonics; k++)
        {
            sum += Math.Sin(2 * Math.PI * k * phase) / k;
        }

        return (float)(-2 / Math.PI * sum);
    }
}
