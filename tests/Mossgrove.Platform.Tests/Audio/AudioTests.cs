/*
 * Covers the audio behaviour that needs no sounding device: silent headless mode, missing files
 * and clips, generated tones and volume limits. Device state is static, so the constructor and
 * Dispose close it around each test. Tests that check logging open a LogCapture around the calls
 * of interest, and MakeSource supplies a source in a scene of its own.
 */
using Mossgrove.Platform.Audio;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Services;

namespace Mossgrove.Platform.Tests.Audio;

// The device is process-wide: the assembly runs its tests one at a time, and each starts with it closed.
public sealed class AudioTests : IDisposable
{
    public AudioTests() => AudioDevice.Close();

    public void Dispose()
    {
        AudioDevice.Close();
        ProcessStatics.ResetAll();
    }

    [Fact]
    public void Open_Headless_WarnsOnceAndEveryPlayStaysQuiet()
    {
        using var log = new LogCapture();
        var source = MakeSource();
        source.Clip = AudioClip.Tone("beep", 440f, 0.1f);

        AudioDevice.Open(headless: true);
        // The second open must not repeat the warning, which the single-match assertion below
        // checks.
        AudioDevice.Open(headless: true);
        source.Play();
        source.PlayOneShot(source.Clip);
        source.Scene.Step(0.02f);

        // Other tests log at the same time, so only the device's own lines are counted.
        Assert.Single(log.Messages(LogLevel.Warning), m => m.StartsWith("Audio:", StringComparison.Ordinal));
        Assert.True(log.Contains(LogLevel.Warning, "silent"));
        Assert.False(AudioDevice.IsReady);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void FromResources_ReturnsNullAndLogsError_WhenTheFileIsMissing()
    {
        using var log = new LogCapture();

        var clip = AudioClip.FromResources("Sounds/does-not-exist.wav");

        Assert.Null(clip);
        Assert.True(log.Contains(LogLevel.Error, "does-not-exist"));
    }

    [Fact]
    public void Play_WithoutClip_LogsAndCarriesOn()
    {
        // Opened before the capture starts, so the headless warning stays out of the log being
        // examined.
        AudioDevice.Open(headless: true);
        using var log = new LogCapture();
        var source = MakeSource("clipless speaker");

        source.Play();
        source.PlayOneShot(null);

        // One warning comes from each call. The distinctive object name picks them out from other
        // log lines.
        Assert.Equal(2, log.Messages(LogLevel.Warning).Count(m => m.Contains("clipless speaker", StringComparison.Ordinal)));
        Assert.False(source.IsPlaying);
    }

    [Theory]
    [InlineData(440f, 0.5f, 0.5f, 44100)]
    [InlineData(1000f, 0.25f, 1f, 22050)]
    public void Tone_HasTheRequestedLengthPitchAndPeak(float frequency, float seconds, float volume, int sampleRate)
    {
        var clip = AudioClip.Tone("tone", frequency, seconds, volume, sampleRate);
        var samples = clip.Samples!;

        var crossings = 0;
        for (var i = 1; i < samples.Length; i++)
        {
            // Counts sign changes, with zero taken as non-negative. A sine has two per cycle, so
            // 440 Hz for 0.5 s gives about 440.
            crossings += samples[i - 1] < 0 != samples[i] < 0 ? 1 : 0;
        }

        // The cast drops a fraction: 0.25 s at 22050 Hz is 5512.5, so 5512 samples.
        Assert.Equal((int)(seconds * sampleRate), samples.Length);
        Assert.InRange(crossings, 2 * frequency * seconds - 2, 2 * frequency * seconds + 2);
        // Samples are widened to int first because Math.Abs throws on the lowest short value.
        Assert.InRange(samples.Max(s => Math.Abs((int)s)), volume * short.MaxValue * 0.95f, volume * short.MaxValue + 1);
        Assert.InRange(Math.Abs((int)samples[0]), 0, 1);
        // A plain 440 Hz sine at half volume, cut after 22050 samples, would end near 1026 in
        // size, so this bound requires the tone to fade out.
        Assert.InRange(Math.Abs((int)samples[^1]), 0, 500);
    }

    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.4f, 0.4f)]
    [InlineData(3f, 1f)]
    public void Volumes_AreClampedToTheUnitRange(float requested, float expected)
    {
        var source = MakeSource();

        source.Volume = requested;
        AudioDevice.MasterVolume = requested;

        Assert.Equal(expected, source.Volume);
        Assert.Equal(expected, AudioDevice.MasterVolume);
    }

    private static AudioSource MakeSource(string name = "speaker") => new Scene().CreateObject(name).AddComponent<AudioSource>();
}
