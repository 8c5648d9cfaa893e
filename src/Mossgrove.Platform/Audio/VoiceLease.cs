namespace Mossgrove.Platform.Audio;

/// <summary>
/// One play of a clip on a voice of its pool. It stays valid until the play ends, is stopped, or
/// its voice is taken for a newer play; after that every call on it does nothing. The default
/// lease holds nothing.
/// </summary>
internal readonly struct VoiceLease
{
    private readonly VoicePool? _pool;
    private readonly int _voice;
    private readonly int _generation;

    public VoiceLease(VoicePool pool, int voice, int generation)
    {
        _pool = pool;
        _voice = voice;
        _generation = generation;
    }

    public VoicePool? Pool => _pool;

    /// <summary>Sounding or paused, and still this play's.</summary>
    public bool IsHeld => _pool != null && _pool.IsHeld(_voice, _generation);

    public bool IsPaused => _pool != null && _pool.IsPaused(_voice, _generation);

    public void Pause() => _pool?.Pause(_voice, _generation);

    public void Resume() => _pool?.Resume(_voice, _generation);

    public void Stop() => _pool?.Stop(_voice, _generation);

    public void SetVolume(float volume) => _pool?.SetVolume(_voice, _generation, volume);
}
