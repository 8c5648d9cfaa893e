using Mossgrove.Platform.Audio;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Tests.Storage;

namespace Mossgrove.Platform.Tests.Audio;

/// <summary>
/// The audio pieces on raylib's real device, over the null sound card. That card swallows
/// samples as fast as they come, so what is checked is what does not hang on real-time playback:
/// voices and aliases made, and a stream that advances only as it is refilled frame by frame.
/// </summary>
public sealed class RaylibAudioTests : IDisposable
{
    private readonly Scene _scene = new();
    private readonly TempDirectory _directory = new();

    public RaylibAudioTests()
    {
        if (NullSoundCard.CanInstall)
        {
            NullSoundCard.Install();
            AudioDevice.Open(headless: false);
        }
    }

    public void Dispose()
    {
        AudioDevice.Close();
        _directory.Dispose();
    }

    [SoundCardFact]
    public void OverlappingPlays_OfAClip_TakeAliasVoicesOfItsOneSound()
    {
        // Long enough that the null card is still taking it in when it is checked.
        var clip = AudioClip.Tone("hum", 220f, 30f);
        var sources = Enumerable.Range(0, 3).Select(i => _scene.CreateObject($"speaker {i}").AddComponent<AudioSource>()).ToArray();

        foreach (var source in sources)
        {
            source.Clip = clip;
            source.Play();
        }

        Assert.True(AudioDevice.IsReady);
        Assert.Equal(3, clip.Voices!.VoiceCount);
        Assert.All(sources, s => Assert.True(s.IsPlaying));
    }

    [SoundCardFact]
    public void MusicStream_FromAGeneratedFile_AdvancesAsItIsRefilled_AndFinishes()
    {
        var path = _directory.File("theme.wav");
        WavFile.WriteTone(path, 1f);
        var music = _scene.CreateObject("music").AddComponent<MusicSource>();
        music.FilePath = path;
        var finished = 0;
        music.Finished += () => finished++;

        music.Play();
        var positions = new List<float>();
        for (var frame = 0; frame < 2000 && music.IsPlaying; frame++)
        {
            _scene.Step(1f / 60f);
            positions.Add(music.Position);
            Thread.Sleep(1);
        }

        Assert.Equal(1f, music.Length, 2);
        Assert.Equal(1, finished);
        Assert.Equal(music.Length, music.Position);
        Assert.True(positions.Count > 2, $"the track ended after {positions.Count} frames, as if it had been loaded whole");
        Assert.Equal(positions.Order(), positions);
    }
}
