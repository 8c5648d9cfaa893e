using Mossgrove.Platform.Core;
using Mossgrove.Platform.Services;

namespace Mossgrove.Platform.Audio;

/// <summary>
/// Plays music streamed from a file: the file is opened on the first play and decoded a buffer
/// at a time, refilled every frame while it plays, so a long track never sits whole in memory.
/// Keeps the play position itself (frozen while paused, 0 when stopped, the length once a
/// single play ends) and raises <see cref="Finished"/> once when a play that does not loop ends.
/// Quiet, without error, when the device is silent or the master switch is off.
/// </summary>
public sealed class MusicSource : Component
{
    private const int NO_STREAM = -1;

    private IAudioBackend? _backend;
    private int _stream = NO_STREAM;
    private string? _openPath;
    private float _volume = 1f;

    /// <summary>The track's file (wav, ogg, mp3, flac); a new path takes effect at the next play.</summary>
    public string? FilePath { get; set; }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            if (IsOpen)
            {
                _backend!.SetMusicVolume(_stream, _volume);
            }
        }
    }

    public bool Loop { get; set; }

    public bool PlayOnStart { get; set; }

    public bool IsPlaying { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>Seconds into the track.</summary>
    public float Position { get; private set; }

    /// <summary>The track's length in seconds, known once it has been opened; 0 before.</summary>
    public float Length { get; private set; }

    public event Action? Finished;

    private bool IsOpen => _stream != NO_STREAM && ReferenceEquals(_backend, AudioDevice.Backend);

    public void Play()
    {
        Stop();
        if (FilePath == null)
        {
            Log.Warning($"MusicSource on \"{Name}\" has no file to play.");
            return;
        }

        if (!AudioDevice.CanPlay || !OpenStream(FilePath))
        {
            return;
        }

        _backend!.SetMusicVolume(_stream, _volume);
        _backend.PlayMusicStream(_stream, Loop);
        IsPlaying = true;
    }

    public void Pause()
    {
        if (!IsPlaying || !IsOpen)
        {
            return;
        }

        _backend!.PauseMusicStream(_stream);
        IsPlaying = false;
        IsPaused = true;
    }

    public void Resume()
    {
        if (!IsPaused || !IsOpen)
        {
            return;
        }

        _backend!.ResumeMusicStream(_stream);
        IsPaused = false;
        IsPlaying = true;
    }

    public void Stop()
    {
        if (IsOpen && (IsPlaying || IsPaused))
        {
            _backend!.StopMusicStream(_stream);
        }

        IsPlaying = false;
        IsPaused = false;
        Position = 0f;
    }

    /// <summary>Moves a playing or paused track to <paramref name="seconds"/>, kept within the track.</summary>
    public void Seek(float seconds)
    {
        if ((!IsPlaying && !IsPaused) || !IsOpen)
        {
            return;
        }

        Position = Math.Clamp(float.IsFinite(seconds) ? seconds : 0f, 0f, Length);
        _backend!.SeekMusicStream(_stream, Position);
    }

    protected internal override void Start()
    {
        if (PlayOnStart)
        {
            Play();
        }
    }

    protected internal override void Update()
    {
        if (!IsPlaying)
        {
            return;
        }

        if (!IsOpen)
        {
            // The device closed under the track: its stream went with it.
            _stream = NO_STREAM;
            IsPlaying = false;
            return;
        }

        _backend!.UpdateMusicStream(_stream);
        if (!_backend.IsMusicStreamPlaying(_stream))
        {
            IsPlaying = false;
            Position = Length;
            Finished?.Invoke();
            return;
        }

        Position = Math.Clamp(_backend.GetMusicTimePlayed(_stream), 0f, Length);
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy() => CloseStream();

    /// <summary>Opens <paramref name="path"/> on the open device unless it is open there already; a failure is logged.</summary>
    private bool OpenStream(string path)
    {
        if (IsOpen && _openPath == path)
        {
            return true;
        }

        CloseStream();
        var backend = AudioDevice.Backend!;
        var stream = File.Exists(path) ? backend.LoadMusicStream(path) : NO_STREAM;
        if (stream == NO_STREAM)
        {
            Log.Error($"Music \"{path}\" could not be opened.");
            return false;
        }

        _backend = backend;
        _stream = stream;
        _openPath = path;
        Length = backend.GetMusicTimeLength(stream);
        return true;
    }

    private void CloseStream()
    {
        if (IsOpen)
        {
            _backend!.UnloadMusicStream(_stream);
        }

        _backend = null;
        _stream = NO_STREAM;
        _openPath = null;
        Length = 0f;
    }
}
