/*
 * Stands in for an audio device by keeping one playing flag per voice. Loading a sound or an alias
 * adds a flag and returns its index, which the play, stop, pause and resume calls use to set it.
 * Music calls keep no state and report fixed answers.
 */
using Mossgrove.Platform.Audio;

namespace Mossgrove.Bench;

/// <summary>A sound device that plays nothing aloud: a voice sounds until it is stopped and a stream runs forever, so plays keep the pools full.</summary>
public sealed class SilentSoundCard : IAudioBackend
{
    /// <summary>
    /// Indexed by voice handle; sounds and aliases share one numbering.
    /// </summary>
    private readonly List<bool> _playing = new();

    public int LoadSound(AudioClip clip) => Add();

    public int LoadSoundAlias(int sound) => Add();

    public void PlaySound(int voice, float volume) => _playing[voice] = true;

    public void StopSound(int voice) => _playing[voice] = false;

    public void PauseSound(int voice) => _playing[voice] = false;

    public void ResumeSound(int voice) => _playing[voice] = true;

    public bool IsSoundPlaying(int voice) => _playing[voice];

    public void SetSoundVolume(int voice, float volume)
    {
    }

    public int LoadMusicStream(string path) => 0;

    public void UnloadMusicStream(int music)
    {
    }

    public void PlayMusicStream(int music, bool looping)
    {
    }

    public void StopMusicStream(int music)
    {
    }

    public void PauseMusicStream(int music)
    {
    }

    public void ResumeMusicStream(int music)
    {
    }

    public void UpdateMusicStream(int music)
    {
    }

    public bool IsMusicStreamPlaying(int music) => true;

    public void SeekMusicStream(int music, float seconds)
    {
    }

    public void SetMusicVolume(int music, float volume)
    {
    }

    /// <summary>
    /// Fixed at 1 s of an 8 s stream, so the music never appears to near its end.
    /// </summary>
    public float GetMusicTimePlayed(int music) => 1f;

    public float GetMusicTimeLength(int music) => 8f;

    public void SetMasterVolume(float volume)
    {
    }

    /// <summary>
    /// Handles given out earlier become invalid here, as their indices no longer exist, and
    /// numbering restarts at 0.
    /// </summary>
    public void Close() => _playing.Clear();

    private int Add()
    {
        _playing.Add(false);
        return _playing.Count - 1;
    }
}
