/*
 * Checks streamed music against a recording backend and a generated two-second WAV file. The
 * constructor opens the device, writes the file and counts Finished events; tests then move time
 * on with Frames. Each refill advances the backend's stream by 0.25 s whatever the scene's time
 * step, so eight refills play the whole track and positions can be worked out by counting frames.
 */
using Mossgrove.Platform.Audio;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Services;
using Mossgrove.Platform.Tests.Storage;

namespace Mossgrove.Platform.Tests.Audio;

public sealed class MusicSourceTests : IDisposable
{
    private const float TRACK_SECONDS = 2f;

    private readonly RecordingAudioBackend _device = new() { SecondsPerUpdate = 0.25f };
    private readonly TempDirectory _directory = new();
    private readonly Scene _scene = new();
    private readonly MusicSource _music;
    private int _finished;

    public MusicSourceTests()
    {
        AudioDevice.Open(_device);
        var path = _directory.File("theme.wav");
        WavFile.WriteTone(path, TRACK_SECONDS);
        _music = _scene.CreateObject("music").AddComponent<MusicSource>();
        _music.FilePath = path;
        _music.Finished += () => _finished++;
    }

    public void Dispose()
    {
        AudioDevice.Close();
        _directory.Dispose();
    }

    [Fact]
    public void Play_StreamsTheFile_RefillingOncePerFrame()
    {
        _music.Play();
        Frames(3);

        var stream = Assert.Single(_device.Streams);
        Assert.Equal(_music.FilePath, stream.Path);
        Assert.Equal(0, _device.SoundsLoaded);
        Assert.Equal(TRACK_SECONDS, _music.Length, 3);
        Assert.Equal(3, stream.Refills);
        // Three refills of 0.25 s give 0.75, although the scene itself has moved only 0.06 s.
        Assert.Equal(0.75f, _music.Position, 3);
    }

    [Fact]
    public void Pause_FreezesThePositionAndTheRefills_AndResumeGoesOnFromThere()
    {
        _music.Play();
        Frames(2);

        _music.Pause();
        Frames(4);

        Assert.True(_music.IsPaused);
        Assert.False(_music.IsPlaying);
        Assert.Equal(0.5f, _music.Position, 3);
        // The count stays at the two refills made before the pause, so a paused source must not
        // update its stream at all.
        Assert.Equal(2, _device.Streams[0].Refills);

        _music.Resume();
        Frames(1);

        Assert.True(_music.IsPlaying);
        Assert.Equal(0.75f, _music.Position, 3);
    }

    [Theory]
    [InlineData(false, false, TRACK_SECONDS, 1)]
    [InlineData(true, true, 0.5f, 0)]
    public void EndOfTrack_StopsAndFinishesOnce_UnlessLooping(bool loop, bool playingAfter, float positionAfter, int finished)
    {
        _music.Loop = loop;
        _music.Play();

        Frames(10);

        Assert.Equal(playingAfter, _music.IsPlaying);
        Assert.Equal(positionAfter, _music.Position, 3);
        Assert.Equal(finished, _finished);
    }

    [Theory]
    [InlineData(1.5f, 1.5f)]
    [InlineData(-1f, 0f)]
    [InlineData(99f, TRACK_SECONDS)]
    [InlineData(float.NaN, 0f)]
    public void Seek_KeepsWithinTheTrack(float requested, float expected)
    {
        // Playing opens the stream and pausing holds it still, so the position read back comes
        // from the seek alone.
        _music.Play();
        _music.Pause();

        _music.Seek(requested);

        Assert.Equal(expected, _music.Position, 3);
        Assert.Equal(expected, _device.Streams[0].Played, 3);
    }

    [Fact]
    public void Stop_RewindsAndAPlayAfterReusesTheOpenStream()
    {
        _music.Play();
        Frames(2);

        _music.Stop();
        // A seek while stopped has no effect: the position stays 0.
        _music.Seek(1f);

        Assert.Equal(0f, _music.Position);
        _music.Play();
        Assert.Single(_device.Streams);
        Assert.True(_device.Streams[0].Playing);
    }

    [Fact]
    public void MissingFile_IsLogged_AndNothingPlays()
    {
        using var log = new LogCapture();
        _music.FilePath = _directory.File("missing.ogg");

        _music.Play();
        Frames(1);

        Assert.False(_music.IsPlaying);
        Assert.Empty(_device.Streams);
        Assert.True(log.Contains(LogLevel.Error, "missing.ogg"));
    }

    [Fact]
    public void Destroy_UnloadsTheStream_AndADeviceClosedMidTrackLeavesItQuiet()
    {
        // Streams are numbered in the order they are played, so this one is 0 and the destroyed
        // source's is 1.
        _music.Play();
        var destroyed = _scene.CreateObject("old music").AddComponent<MusicSource>();
        destroyed.FilePath = _music.FilePath;
        destroyed.Play();

        _scene.Destroy(destroyed.SceneObject);
        Frames(1);
        AudioDevice.Close();
        // The backend throws if a stream is refilled or queried after closing, so this frame
        // passes only if the source leaves its old handle alone.
        Frames(1);
        _music.Pause();
        _music.Resume();

        Assert.True(_device.Streams[1].Unloaded);
        // The surviving source's stream is not unloaded through the closed device.
        Assert.False(_device.Streams[0].Unloaded);
        Assert.False(_music.IsPlaying);
    }

    [Fact]
    public void SilentDevice_PlaysNothing_WithoutError()
    {
        // The constructor opened the recording device, so it is closed first to let the headless
        // one take its place.
        AudioDevice.Close();
        AudioDevice.Open(headless: true);
        using var log = new LogCapture();

        _music.Play();
        Frames(1);

        Assert.False(_music.IsPlaying);
        Assert.Empty(log.Messages(LogLevel.Error));
    }

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            _scene.Step(0.02f);
        }
    }
}
