namespace Mossgrove.SoundGen;

/// <summary>One cycle of each waveform at a phase in [0, 1); the square's duty sets its brightness.</summary>
internal static class Oscillator
{
    public static float Sample(Waveform waveform, double phase, float duty, Noise noise) => waveform switch
    {
        Waveform.SINE => (float)Math.Sin(2 * Math.PI * phase),
        Waveform.TRIANGLE => (float)(phase < 0.5 ? 4 * phase - 1 : 3 - 4 * phase),
        Waveform.SQUARE => phase < duty ? 0.8f : -0.8f,
        Waveform.SAW => (float)(2 * phase - 1),
        _ => noise.Next(),
    };
}
