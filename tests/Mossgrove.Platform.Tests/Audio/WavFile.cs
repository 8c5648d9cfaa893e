using Mossgrove.Platform.Audio;

namespace Mossgrove.Platform.Tests.Audio;

/// <summary>Writes a WAV file of a sine tone, the kind of file a test can stream.</summary>
public static class WavFile
{
    private const float AMPLITUDE = 0.25f;

    public static void WriteTone(string path, float seconds, int sampleRate = 22050, float frequency = 440f)
    {
        var samples = new float[(int)(seconds * sampleRate)];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = AMPLITUDE * MathF.Sin(2f * MathF.PI * frequency * i / sampleRate);
        }

        File.WriteAllBytes(path, WavEncoder.Encode(samples, sampleRate));
    }
}
