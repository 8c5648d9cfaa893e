/*
 * Loads a 16-bit mono PCM WAV file into fractions of full scale and measures how loud it is and
 * how long it lasts. Read walks the chunks and asserts the format on the way; the measures then
 * work on the sample array alone.
 */
namespace Mossgrove.Game.Tests.UI.Sound;

/// <summary>The samples of a 16-bit mono PCM WAV file, as fractions of full scale.</summary>
public sealed record WavSamples(float[] Samples, int SampleRate)
{
    public static WavSamples Read(string path)
    {
        using var reader = new BinaryReader(File.OpenRead(path));
        Assert.Equal("RIFF", new string(reader.ReadChars(4)));
        // The overall RIFF size is read only to move past it.
        reader.ReadInt32();
        Assert.Equal("WAVE", new string(reader.ReadChars(4)));
        var sampleRate = 0;
        while (true)
        {
            var chunk = new string(reader.ReadChars(4));
            var size = reader.ReadInt32();
            if (chunk == "fmt ")
            {
                Assert.Equal(1, reader.ReadInt16());
                Assert.Equal(1, reader.ReadInt16());
                sampleRate = reader.ReadInt32();
                // Skips the byte rate (four bytes) and block align (two), which follow from the
                // rate, channel count and bit depth.
                reader.ReadBytes(6);
                Assert.Equal(16, reader.ReadInt16());
                // A format chunk may be longer than its 16 basic bytes; the rest must be consumed
                // for the next chunk to line up.
                reader.ReadBytes(size - 16);
            }
            else if (chunk == "data")
            {
                // Two bytes make one sample. The format chunk has to come before this one, or the
                // sample rate would still be 0.
                var samples = new float[size / 2];
                for (var i = 0; i < samples.Length; i++)
                {
                    samples[i] = reader.ReadInt16() / (float)short.MaxValue;
                }

                return new WavSamples(samples, sampleRate);
            }
            else
            {
                reader.ReadBytes(size);
            }
        }
    }

    public float Peak => Samples.Max(MathF.Abs);

    public float Seconds => Samples.Length / (float)SampleRate;

    /// <summary>The RMS of the loudest stretch of <paramref name="seconds"/>: how strong a short sound is heard, whatever its length.</summary>
    public float LoudestRms(float seconds)
    {
        // A stretch longer than the sound shrinks to the whole sound.
        var window = Math.Min(Samples.Length, (int)(seconds * SampleRate));
        var loudest = 0d;
        // Neighbouring windows overlap by three quarters, so a burst is not missed by falling
        // across a boundary. At 44100 samples a second, 0.1 s gives a window of 4410 and a hop of
        // 1102.
        for (var start = 0; start + window <= Samples.Length; start += window / 4)
        {
            var sum = 0d;
            for (var i = start; i < start + window; i++)
            {
                sum += Samples[i] * Samples[i];
            }

            loudest = Math.Max(loudest, sum);
        }

        // Only sums are compared in the loop, since the window length is the same throughout; the
        // mean and the root are taken once here.
        return (float)Math.Sqrt(loudest / window);
    }

    /// <summary>The largest magnitude within the first (or, when negative, last) <paramref name="seconds"/>.</summary>
    public float PeakAtEnd(float seconds)
    {
        var count = Math.Min(Samples.Length, (int)(Math.Abs(seconds) * SampleRate));
        // The sign picks the end and the magnitude the length: 0.01 takes the first hundredth of a
        // second, -0.01 the last.
        var part = seconds > 0 ? Samples.AsSpan(0, count) : Samples.AsSpan(Samples.Length - count);
        var peak = 0f;
        foreach (var sample in part)
        {
            peak = Math.Max(peak, MathF.Abs(sample));
        }

        return peak;
    }
}
