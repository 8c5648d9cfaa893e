/*
 * Checks how audio sources share, reuse and give up voices, using a recording backend in place of
 * a sound card. Each test opens a fresh backend, plays sources made by Sources, and compares what
 * the sources report with what the backend recorded. The backend never ends a sound by itself: a
 * test calls Finish and then steps the scene so that the source can react.
 */
using Mossgrove.Platform.Audio;
using Mossgrove.Platform.Core;

namespace Mossgrove.Platform.Tests.Audio;

public sealed class AudioVoiceTests : IDisposable
{
    private readonly RecordingAudioBackend _device = new();
    private readonly Scene _scene = new();
    private readonly AudioClip _clip = AudioClip.Tone("bounce", 440f, 0.1f);

    public AudioVoiceTests() => AudioDevice.Open(_device);

    public void Dispose() => AudioDevice.Close();

    [Fact]
    public void Plays_OfOneClip_OverlapOnAliasesOfItsOneSound()
    {
        var sources = Sources(3);

        foreach (var source in sources)
        {
            source.Play();
        }

        // This source is already playing, so the one-shot needs a fourth voice rather than
        // replacing its play.
        sources[0].PlayOneShot(_clip);

        Assert.Equal(1, _device.SoundsLoaded);
        Assert.Equal(4, _device.Sounding.Count());
        // The loaded sound is itself voice 0, and each alias records the index of the sound it was
        // made from.
        Assert.All(_device.Voices, v => Assert.Equal(0, v.Sound));
        Assert.All(sources, s => Assert.True(s.IsPlaying));
    }

    [Fact]
    public void Play_ReusesAVoiceWhosePlayEnded()
    {
        var source = Sources(1)[0];
        source.Play();
        _device.Finish(0);
        _scene.Step(0.02f);

        source.Play();
        source.PlayOneShot(_clip);

        // The second play takes the finished voice 0, and the one-shot, finding it busy, adds
        // voice 1.
        Assert.Equal(2, _device.Voices.Count);
        Assert.Equal(2, _device.Voices[0].Plays);
    }

    [Theory]
    [InlineData(int.MaxValue, VoicePool.MAX_VOICES)]
    [InlineData(2, 3)]
    public void Play_WithEveryVoiceBusy_TakesTheOldestAndItsSourceLetsGo(int aliasLimit, int voices)
    {
        _device.AliasLimit = aliasLimit;
        var sources = Sources(voices + 1);

        foreach (var source in sources)
        {
            source.Play();
        }

        Assert.Equal(voices, _device.Voices.Count);
        Assert.False(sources[0].IsPlaying);
        Assert.All(sources.Skip(1), s => Assert.True(s.IsPlaying));
        // The first source's voice now belongs to the last one, so stopping the first must not
        // silence it.
        sources[0].Stop();
        Assert.Equal(voices, _device.Sounding.Count());
    }

    [Fact]
    public void Play_WithEveryVoiceBusy_SparesPausedVoices()
    {
        var sources = Sources(VoicePool.MAX_VOICES + 1);
        for (var i = 0; i < VoicePool.MAX_VOICES; i++)
        {
            sources[i].Play();
        }

        // Voice 0 is the oldest but paused, so the extra play must take the voice of sources[1].
        sources[0].Pause();
        sources[^1].Play();
        sources[0].Resume();

        Assert.True(sources[0].IsPlaying);
        Assert.False(sources[1].IsPlaying);
        Assert.True(sources[^1].IsPlaying);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Pause_HoldsThePlayAndItsOneShots_AcrossFrames_UntilResume(bool loop)
    {
        var source = Sources(1)[0];
        source.Loop = loop;
        source.Play();
        source.PlayOneShot(AudioClip.Tone("chime", 880f, 0.1f));

        source.Pause();
        // A paused voice reports that it is not playing. Mistaking that for an ended play would
        // restart the looping source or lose the one-shot, so the play count must stay at 1.
        for (var i = 0; i < 5; i++)
        {
            _scene.Step(0.02f);
        }

        Assert.True(source.IsPaused);
        Assert.False(source.IsPlaying);
        Assert.Empty(_device.Sounding);
        Assert.All(_device.Voices, v => Assert.Equal((true, 1), (v.Paused, v.Plays)));

        source.Resume();

        Assert.False(source.IsPaused);
        Assert.True(source.IsPlaying);
        Assert.Equal(2, _device.Sounding.Count());
    }

    [Fact]
    public void PauseAndResume_OfASilentSource_DoNothing()
    {
        var source = Sources(1)[0];

        source.Resume();
        source.Pause();

        Assert.False(source.IsPaused);
        source.Play();
        Assert.True(source.IsPlaying);
    }

    [Theory]
    [InlineData(false, false, 1)]
    [InlineData(true, true, 2)]
    public void EndOfPlay_LoopsOnlyALoopingSource(bool loop, bool playingAfter, int plays)
    {
        var source = Sources(1)[0];
        source.Loop = loop;
        source.Play();

        _device.Finish(0);
        _scene.Step(0.02f);

        Assert.Equal(playingAfter, source.IsPlaying);
        Assert.Equal(plays, _device.Voices[0].Plays);
    }

    [Fact]
    public void DeviceClosedUnderAPlayingSource_LeavesItQuiet_AndANewDeviceLoadsTheClipAgain()
    {
        var source = Sources(1)[0];
        // Looping gives the source a reason to restart once its voice is gone. The closed backend
        // throws if asked to play or query a voice.
        source.Loop = true;
        source.Play();
        source.PlayOneShot(_clip);

        AudioDevice.Close();
        source.Pause();
        _scene.Step(0.02f);
        source.Resume();
        source.Stop();

        Assert.False(source.IsPlaying);
        // The new backend holds no voices, so handles kept from the old one would be useless here.
        var next = new RecordingAudioBackend();
        AudioDevice.Open(next);
        source.Play();
        Assert.Equal(1, next.SoundsLoaded);
        Assert.True(source.IsPlaying);
    }

    /// <summary>
    /// ToArray creates the objects once; a lazy sequence would make new speakers on each
    /// enumeration.
    /// </summary>
    private AudioSource[] Sources(int count) =>
        Enumerable.Range(0, count).Select(i =>
        {
            var source = _scene.CreateObject($"speaker {i}").AddComponent<AudioSource>();
            source.Clip = _clip;
            return source;
        }).ToArray();
}
