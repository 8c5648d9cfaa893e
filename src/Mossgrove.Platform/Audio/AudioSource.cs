using Mossgrove.Platform.Core;
using Mossgrove.Platform.Services;
using Raylib_cs;

namespace Mossgrove.Platform.Audio;

/// <summary>
/// Plays a clip with a volume, once or looping. Sounds are shared per clip, so two sources
/// playing the same clip restart it rather than overlap. Quiet, without error, when the device
/// is silent or the master switch is off.
/// </summary>
public sealed class AudioSource : Component
{
    private float _volume = 1f;
    private AudioClip? _playing;

    public AudioClip? Clip { get; set; }

    public float Volume
    {
        get => _volume;
        set => _volume = Math.Clamp(value, 0f, 1f);
    }

    public bool Loop { get; set; }

    public bool PlayOnStart { get; set; }

    public bool IsPlaying => _playing != null;

    public void Play()
    {
        Stop();
        if (Clip == null)
        {
            Log.Warning($"AudioSource on \"{Name}\" has no clip to play.");
            return;
        }

        if (Emit(Clip, Volume))
        {
            _playing = Clip;
        }
    }

    /// <summary>Plays <paramref name="clip"/> once at <see cref="Volume"/> × <paramref name="volumeScale"/>, leaving the source's own clip alone.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null)
        {
            Log.Warning($"AudioSource on \"{Name}\" was given no clip for a one-shot.");
            return;
        }

        Emit(clip, Math.Clamp(Volume * volumeScale, 0f, 1f));
    }

    public void Stop()
    {
        if (_playing != null && _playing.Sound is { } sound && AudioDevice.IsReady)
        {
            Raylib.StopSound(sound);
        }

        _playing = null;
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
        if (_playing == null || !_playing.TryGetSound(out var sound) || Raylib.IsSoundPlaying(sound))
        {
            return;
        }

        if (Loop && AudioDevice.CanPlay)
        {
            Raylib.PlaySound(sound);
            return;
        }

        _playing = null;
    }

    protected internal override void OnDisable() => Stop();

    private static bool Emit(AudioClip clip, float volume)
    {
        if (!AudioDevice.CanPlay || !clip.TryGetSound(out var sound))
        {
            return false;
        }

        Raylib.SetSoundVolume(sound, volume);
        Raylib.PlaySound(sound);
        return true;
    }
}
