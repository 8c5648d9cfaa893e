namespace Mossgrove.Platform.Audio;

/// <summary>
/// The voices of one clip on one device, so the clip can overlap itself: the clip's sound is the
/// first voice, and aliases that share its samples are added as plays overlap, up to
/// <see cref="MAX_VOICES"/>. A play takes a voice that is silent; with none silent it takes the
/// one started longest ago, sparing paused voices while others sound, so a paused source can
/// resume. A taken voice gets a new generation, which ends the lease of whoever played it before.
/// </summary>
internal sealed class VoicePool
{
    public const int MAX_VOICES = 8;

    private readonly List<Voice> _voices = new();
    private int _playCount;

    public VoicePool(IAudioBackend backend, int sound)
    {
        Backend = backend;
        _voices.Add(new Voice(sound));
    }

    public IAudioBackend Backend { get; }

    public int VoiceCount => _voices.Count;

    /// <summary>The pool's device is still the open one; a closed device's voices are gone, and every lease on them with them.</summary>
    public bool IsLive => ReferenceEquals(Backend, AudioDevice.Backend);

    public VoiceLease Play(float volume)
    {
        var index = FindSilent();
        if (index < 0 && _voices.Count < MAX_VOICES)
        {
            index = AddAlias();
        }

        if (index < 0)
        {
            index = FindOldest();
            Backend.StopSound(_voices[index].Handle);
        }

        var voice = _voices[index];
        voice.Generation++;
        voice.Paused = false;
        voice.StartedAt = ++_playCount;
        Backend.PlaySound(voice.Handle, volume);
        return new VoiceLease(this, index, voice.Generation);
    }

    /// <summary>The lease's voice still belongs to it and is sounding or paused.</summary>
    internal bool IsHeld(int index, int generation) =>
        Owns(index, generation) && (_voices[index].Paused || Backend.IsSoundPlaying(_voices[index].Handle));

    internal bool IsPaused(int index, int generation) => Owns(index, generation) && _voices[index].Paused;

    internal void Pause(int index, int generation)
    {
        if (IsHeld(index, generation) && !_voices[index].Paused)
        {
            _voices[index].Paused = true;
            Backend.PauseSound(_voices[index].Handle);
        }
    }

    internal void Resume(int index, int generation)
    {
        if (IsPaused(index, generation))
        {
            _voices[index].Paused = false;
            Backend.ResumeSound(_voices[index].Handle);
        }
    }

    internal void Stop(int index, int generation)
    {
        if (Owns(index, generation))
        {
            var voice = _voices[index];
            voice.Generation++;
            voice.Paused = false;
            Backend.StopSound(voice.Handle);
        }
    }

    internal void SetVolume(int index, int generation, float volume)
    {
        if (Owns(index, generation))
        {
            Backend.SetSoundVolume(_voices[index].Handle, volume);
        }
    }

    private bool Owns(int index, int generation) => IsLive && index >= 0 && index < _voices.Count && _voices[index].Generation == generation;

    private int FindSilent()
    {
        for (var i = 0; i < _voices.Count; i++)
        {
            if (!_voices[i].Paused && !Backend.IsSoundPlaying(_voices[i].Handle))
            {
                return i;
            }
        }

        return -1;
    }

    private int AddAlias()
    {
        var alias = Backend.LoadSoundAlias(_voices[0].Handle);
        if (alias < 0)
        {
            return -1;
        }

        _voices.Add(new Voice(alias));
        return _voices.Count - 1;
    }

    private int FindOldest()
    {
        var oldest = 0;
        for (var i = 1; i < _voices.Count; i++)
        {
            var candidate = _voices[i];
            var best = _voices[oldest];
            if (candidate.Paused != best.Paused ? best.Paused : candidate.StartedAt < best.StartedAt)
            {
                oldest = i;
            }
        }

        return oldest;
    }

    private sealed class Voice(int handle)
    {
        public int Handle { get; } = handle;

        public int Generation { get; set; }

        public int StartedAt { get; set; }

        public bool Paused { get; set; }
    }
}
