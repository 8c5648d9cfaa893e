/*
 * Checks the sound files themselves, without a sound manager. The folders must match the library's
 * name tables and the generator's output byte for byte, and the samples are then measured for
 * peak, length, fades, loudness and, for music, a smooth loop. The small median helpers at the end
 * give the typical sample-to-sample change that the loop's seam is judged against.
 */
using Mossgrove.Game.UI.Sound;
using Mossgrove.Platform.Audio;
using Mossgrove.Platform.Services;
using Mossgrove.SoundGen;

namespace Mossgrove.Game.Tests.UI.Sound;

/// <summary>The clips and music the game ships: all there, audible, clean at the ends, even in loudness, loops without a seam.</summary>
public sealed class ShippedSoundsTests
{
    private const float FULL_SCALE_CEILING = 0.95f;
    private const float AUDIBLE_PEAK = 0.1f;
    private const float LOUDNESS_WINDOW_SECONDS = 0.05f;
    /// <summary>
    /// In decibels either side of the median. As 20 * log10(ratio), 3 dB is a factor of about 1.41
    /// in RMS amplitude.
    /// </summary>
    private const double LOUDNESS_SPREAD_DB = 3.0;

    public static TheoryData<string> Effects => new(SoundLibrary.EffectTable().Select(static e => e.Name));

    public static TheoryData<string> Music => new(SoundLibrary.MusicNames);

    /// <summary>
    /// Compares whole folders in both directions, so a missing clip and a stray extra file both
    /// fail.
    /// </summary>
    [Fact]
    public void EveryClipTheGameAsksFor_IsShipped_AndNothingElse()
    {
        Assert.Equal(
            SoundLibrary.EffectTable().Select(static e => e.Name + SoundLibrary.EXTENSION).Order(StringComparer.Ordinal),
            FilesIn(SoundLibrary.EFFECTS_FOLDER));
        Assert.Equal(
            SoundLibrary.MusicNames.Select(static name => name + SoundLibrary.EXTENSION).Order(StringComparer.Ordinal),
            FilesIn(SoundLibrary.MUSIC_FOLDER));
    }

    [Fact]
    public void ShippedFiles_AreExactlyWhatTheGeneratorWrites()
    {
        // Rendered afresh and compared as encoded bytes, so any change to the generator has to
        // come with regenerated files. A file that is absent makes the read throw.
        foreach (var (relativePath, samples) in SoundSet.Render())
        {
            var shipped = File.ReadAllBytes(Path.Combine(Resources.Root, relativePath));
            Assert.True(shipped.AsSpan().SequenceEqual(WavEncoder.Encode(samples, SoundSet.SAMPLE_RATE)), $"{relativePath} differs from the generator's output: run the generator again");
        }
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void Effect_IsAudible_UnderFullScale_AndFadesAtBothEnds(string name)
    {
        var clip = Effect(name);

        Assert.InRange(clip.Peak, AUDIBLE_PEAK, FULL_SCALE_CEILING);
        Assert.InRange(clip.Seconds, 0.03f, 2f);
        Assert.True(MathF.Abs(clip.Samples[0]) < 0.002f && MathF.Abs(clip.Samples[^1]) < 0.002f, "a clip starts and ends at silence");
        // PeakAtEnd measures from the start for a positive span and from the end for a negative
        // one. A clip peaking at 0.8 must stay below 0.2 throughout its first and last
        // millisecond, since an abrupt edge is heard as a tick.
        Assert.True(clip.PeakAtEnd(0.001f) < 0.25f * clip.Peak, "the first millisecond ramps up");
        Assert.True(clip.PeakAtEnd(-0.001f) < 0.25f * clip.Peak, "the last millisecond ramps down");
    }

    [Fact]
    public void Effects_AreEquallyLoud_WithinAFewDecibels()
    {
        var loudness = SoundLibrary.EffectTable()
            .ToDictionary(static e => e.Name, static e => 20 * Math.Log10(Effect(e.Name).LoudestRms(LOUDNESS_WINDOW_SECONDS)));
        // With an even number of clips this takes the upper of the two middle values, which is
        // close enough for a tolerance band.
        var median = loudness.Values.Order().ElementAt(loudness.Count / 2);

        Assert.All(loudness, pair => Assert.True(Math.Abs(pair.Value - median) <= LOUDNESS_SPREAD_DB, $"{pair.Key}: {pair.Value:F1} dB against a median of {median:F1} dB"));
    }

    [Theory]
    [MemberData(nameof(Music))]
    public void MusicLoop_JoinsItsEndToItsStart_InValueAndSlope(string name)
    {
        var loop = WavSamples.Read(Path.Combine(Resources.Root, SoundLibrary.MUSIC_FOLDER, name + SoundLibrary.EXTENSION));
        var x = loop.Samples;

        Assert.InRange(loop.Peak, AUDIBLE_PEAK, FULL_SCALE_CEILING);
        Assert.InRange(loop.Seconds, 4f, 20f);

        // Across the seam the track should step and bend no more than it does anywhere inside.
        var seamStep = MathF.Abs(x[0] - x[^1]);
        // The bend is the second difference of three neighbouring samples, wrapped round the loop:
        // once centred on the first sample, once on the last. A seam can match in value and still
        // have a kink in its slope, which the step alone would miss.
        var seamBend = MathF.Abs(x[1] - 2 * x[0] + x[^1]);
        var lastBend = MathF.Abs(x[0] - 2 * x[^1] + x[^2]);
        Assert.True(seamStep <= 4 * MedianStep(x), $"seam step {seamStep} against a typical {MedianStep(x)}");
        Assert.True(Math.Max(seamBend, lastBend) <= 4 * MedianBend(x), $"seam bend {Math.Max(seamBend, lastBend)} against a typical {MedianBend(x)}");
    }

    private static WavSamples Effect(string name) =>
        WavSamples.Read(Path.Combine(Resources.Root, SoundLibrary.EFFECTS_FOLDER, name + SoundLibrary.EXTENSION));

    /// <summary>
    /// The file system promises no order, so names are sorted ordinally, the same way as the
    /// expected lists.
    /// </summary>
    private static string[] FilesIn(string folder) =>
        Directory.GetFiles(Path.Combine(Resources.Root, folder)).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;

    private static float MedianStep(float[] x) => Median(Enumerable.Range(0, x.Length - 1).Select(i => MathF.Abs(x[i + 1] - x[i])));

    /// <summary>
    /// For samples 0, 1, 3 the bend is |3 - 2 + 0| = 1; a straight line gives 0.
    /// </summary>
    private static float MedianBend(float[] x) => Median(Enumerable.Range(0, x.Length - 2).Select(i => MathF.Abs(x[i + 2] - 2 * x[i + 1] + x[i])));

    /// <summary>
    /// Takes the upper middle value for an even count and throws on an empty sequence. A median
    /// keeps a few loud jumps from raising the limit.
    /// </summary>
    private static float Median(IEnumerable<float> values)
    {
        var sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2];
    }
}
