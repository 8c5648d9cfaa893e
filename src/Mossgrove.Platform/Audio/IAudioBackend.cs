namespace Mossgrove.Platform.Audio;

/// <summary>
/// The sound device as the audio pieces see it: sounds, their voices and music streams by
/// handle. Raylib's device is one; tests give a recording one, so voice allocation, pause and
/// resume and stream bookkeeping run without a sound card. Handles are non-negative; a load
/// that fails returns -1. Main thread only.
/// </summary>
public interface IAudioBackend
{
    /// <summary>The clip's samples or file as a sound of its own.</summary>
    int LoadSound(AudioClip clip);

    /// <summary>A second voice sharing <paramref name="sound"/>'s sample data, so the clip can overlap itself.</summary>
    int LoadSoundAlias(int sound);

    void PlaySound(int voice, float volume);

    void StopSound(int voice);

    void PauseSound(int voice);

    void ResumeSound(int voice);

    /// <summary>True while the voice is sounding; false once it ended, was stopped, or is paused.</summary>
    bool IsSoundPlaying(int voice);

    void SetSoundVolume(int voice, float volume);

    /// <summary>Opens the file for streaming: only a buffer's worth is decoded at a time, fed by <see cref="UpdateMusicStream"/>.</summary>
    int LoadMusicStream(string path);

    void UnloadMusicStream(int music);

    void PlayMusicStream(int music, bool looping);

    void StopMusicStream(int music);

    void PauseMusicStream(int music);

    void ResumeMusicStream(int music);

    /// <summary>Refills the stream's buffers from the file; wanted every frame while it plays.</summary>
    void UpdateMusicStream(int music);

    bool IsMusicStreamPlaying(int music);

    void SeekMusicStream(int music, float seconds);

    void SetMusicVolume(int music, float volume);

    float GetMusicTimePlayed(int music);

    float GetMusicTimeLength(int music);

    void SetMasterVolume(float volume);

    /// <summary>Releases every sound and stream and the device itself; handles given out before are dead.</summary>
    void Close();
}
