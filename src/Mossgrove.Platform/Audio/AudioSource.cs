using Mossgrove.Platform.Core;
using Mossgrove.Platform.Services;

namespace Mossgrove.Platform.Audio;

/// <summary>
/// Plays a clip with a volume, once or looping, and one-shots of any clip beside it. Every play
/// takes a voice of its clip's pool, so plays of one clip overlap, from this source or others.
/// Pause holds the source's play and its one-shots where they are until Resume. Quiet, without
/// error, when the device is silent or the master switch is off.
/// </summary>
public sealed class AudioSource : Component
{
    private readonly List<VoiceLease> _oneShots = new();
    private float _volume = 1f;
    private VoiceLease _play;

    public AudioClip? Clip { get; set; }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            _play.SetVolume(_volume);
        }
    }

    public bool Loop { get; set; }

    public bool PlayOnStart { get; set; }

    /// <summary>The source's own clip is sounding (a paused one is not).</summary>
    public bool IsPlaying => _play.IsHeld && !IsPaused;

    public bool IsPaused { get; private set; }

    public void Play()
    {
        Stop();
        if (Clip == null)
        {
            Log.Warning($"AudioSource on \"{Name}\" has no clip to play.");
            return;
        }

        _play = Emit(Clip, Volume);
    }

    /// <summary>Plays <paramref name="clip"/> once at <see cref="Volume"/> × <paramref name="volumeScale"/>, leaving the source's own clip alone.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null)
        {
            Log.Warning($"AudioSource on \"{Name}\" was given no clip for a one-shot.");
            return;
        }

        var lease = Emit(clip, Math.Clamp(Volume * volumeScale, 0f, 1f));
        if (lease.Pool != null)
        {
            _oneShots.Add(lease);
        }
    }

    /// <summary>Holds whatever the source is sounding; does nothing when it sounds nothing.</summary>
    public void Pause()
    {
        if (IsPaused || (!_play.IsHeld && !AnyOneShotHeld()))
        {
            return;
        }

        IsPaused = true;
        _play.Pause();
        foreach (var shot in _oneShots)
        {
            shot.Pause();
        }
    }

    public void Resume()
    {
        if (!IsPaused)
        {
            return;
        }

        IsPaused = false;
        _play.Resume();
        foreach (var shot in _oneShots)
        {
            shot.Resume();
        }
    }

    public void Stop()
    {
        _play.Stop();
        _play = default;
        foreach (var shot in _oneShots)
        {
            shot.Stop();
        }

        _oneShots.Clear();
        IsPaused = false;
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
        if (IsPaused)
        {
            return;
        }

        _oneShots.RemoveAll(static shot => !shot.IsHeld);
        if (_play.Pool is not { } pool || _play.IsHeld)
        {
            return;
        }

        _play = Loop && AudioDevice.CanPlay && pool.IsLive ? pool.Play(Volume) : default;
    }

    protected internal override void OnDisable() => Stop();

    private bool AnyOneShotHeld()
    {
        foreach (var shot in _oneShots)
        {
            if (shot.IsHeld)
            {
                return true;
            }
        }

        return false;
    }

    private static VoiceLease Emit(AudioClip clip, float volume) =>
        AudioDevice.CanPlay && clip.Voices is { } voices ? voices.Play(volume) : default;
}
