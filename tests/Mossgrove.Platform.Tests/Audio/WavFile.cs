namespace Mossgrove.Platform.Tests.Audio;

/// <summary>Writes a 16-bit mono PCM WAV file of a sine tone, the kind of file a test can stream.</summary>
public static class WavFile
{
    public static void WriteTone(string path, float seconds, int sampleRate = 22050, float frequency = 440f)
    {
        var frames = (int)(seconds * sampleRate);
        using var writer = new BinaryWriter(File.Create(path));
        writer.Write("RIFF"u8);
        writer.Write(36 + frames * 2);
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
        writer.Write(frames * 2);
        for (var i = 0; i < frames; i++)
        {
            writer.Write((short)(8000 * MathF.Sin(2f * MathF.PI * frequency * i / sampleRate)));
        }
    }
}
