namespace Mossgrove.Platform.Audio;

/// <summary>16-bit mono PCM WAV, the plainest file the sound library and the music stream both read; samples are fractions of full scale.</summary>
public static class WavEncoder
{
    private const int HEADER_BYTES = 44;

    public static byte[] Encode(float[] samples, int sampleRate)
    {
        var bytes = new byte[HEADER_BYTES + samples.Length * 2];
        using var writer = new BinaryWriter(new MemoryStream(bytes));
        writer.Write("RIFF"u8);
        writer.Write(bytes.Length - 8);
        writer.Write("WAVE"u8);
        writer.Write("fmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(sampleRate);
        writer.Write(sampleRate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(samples.Length * 2);
        foreach (var sample in samples)
        {
            writer.Write((short)Math.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue));
        }

        return bytes;
    }
}
