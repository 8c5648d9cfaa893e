/*
 * Gives out list indices as handles and passes each call on to raylib with the struct stored at
 * that index. Sounds and their aliases share one list and stay in it until Close, while streams
 * have a list of their own and can be unloaded singly. Close releases streams, then aliases, then
 * sounds, and the device last.
 */
using Raylib_cs;

namespace Mossgrove.Platform.Audio;

/// <summary>The real sound device: raylib's sounds, sound aliases and music streams behind handles.</summary>
internal sealed class RaylibAudioBackend : IAudioBackend
{
    private readonly List<Sound> _sounds = new();
    /// <summary>
    /// Runs parallel to _sounds and tells Close which unload call each entry needs; Add keeps the
    /// two in step.
    /// </summary>
    private readonly List<bool> _aliases = new();
    /// <summary>
    /// An unloaded stream leaves null in its slot, so later handles keep their index and an old one
    /// is never given out again.
    /// </summary>
    private readonly List<Music?> _streams = new();

    public unsafe int LoadSound(AudioClip clip)
    {
        Sound sound;
        if (clip.Samples is { } samples)
        {
            // The array is pinned only during the load, which is enough because raylib copies the
            // samples into its own buffer. With one channel, the array length is also the frame
            // count.
            fixed (short* data = samples)
            {
                var wave = new Wave { SampleCount = (uint)samples.Length, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = 1, Data = data };
                sound = Raylib.LoadSoundFromWave(wave);
            }
        }
        else
        {
            sound = Raylib.LoadSound(clip.Path!);
        }

        return Raylib.IsSoundValid(sound) ? Add(sound, alias: false) : -1;
    }

    /// <summary>
    /// The alias gets a handle from the same range as sounds, so the voice methods take either
    /// kind.
    /// </summary>
    public int LoadSoundAlias(int sound) => Add(Raylib.LoadSoundAlias(_sounds[sound]), alias: true);

    public void PlaySound(int voice, float volume)
    {
        // Volume is set first so that the play does not begin at the level left by the previous
        // one.
        Raylib.SetSoundVolume(_sounds[voice], volume);
        Raylib.PlaySound(_sounds[voice]);
    }

    public void StopSound(int voice) => Raylib.StopSound(_sounds[voice]);

    public void PauseSound(int voice) => Raylib.PauseSound(_sounds[voice]);

    public void ResumeSound(int voice) => Raylib.ResumeSound(_sounds[voice]);

    public bool IsSoundPlaying(int voice) => Raylib.IsSoundPlaying(_sounds[voice]);

    public void SetSoundVolume(int voice, float volume) => Raylib.SetSoundVolume(_sounds[voice], volume);

    public int LoadMusicStream(string path)
    {
        var music = Raylib.LoadMusicStream(path);
        if (!Raylib.IsMusicValid(music))
        {
            return -1;
        }

        _streams.Add(music);
        return _streams.Count - 1;
    }

    public void UnloadMusicStream(int music)
    {
        // A slot already emptied is skipped, which lets Close run over every index without
        // unloading a stream twice.
        if (_streams[music] is { } loaded)
        {
            Raylib.UnloadMusicStream(loaded);
            _streams[music] = null;
        }
    }

    public void PlayMusicStream(int music, bool looping)
    {
        // Music is a struct, so Looping changes only this local copy; storing it back lets later
        // calls, UpdateMusicStream above all, see the new setting.
        var stream = Stream(music);
        stream.Looping = looping;
        _streams[music] = stream;
        Raylib.PlayMusicStream(stream);
    }

    public void StopMusicStream(int music) => Raylib.StopMusicStream(Stream(music));

    public void PauseMusicStream(int music) => Raylib.PauseMusicStream(Stream(music));

    public void ResumeMusicStream(int music) => Raylib.ResumeMusicStream(Stream(music));

    public void UpdateMusicStream(int music) => Raylib.UpdateMusicStream(Stream(music));

    public bool IsMusicStreamPlaying(int music) => Raylib.IsMusicStreamPlaying(Stream(music));

    public void SeekMusicStream(int music, float seconds) => Raylib.SeekMusicStream(Stream(music), seconds);

    public void SetMusicVolume(int music, float volume) => Raylib.SetMusicVolume(Stream(music), volume);

    public float GetMusicTimePlayed(int music) => Raylib.GetMusicTimePlayed(Stream(music));

    public float GetMusicTimeLength(int music) => Raylib.GetMusicTimeLength(Stream(music));

    public void SetMasterVolume(float volume) => Raylib.SetMasterVolume(volume);

    public void Close()
    {
        for (var i = 0; i < _streams.Count; i++)
        {
            UnloadMusicStream(i);
        }

        // Aliases share their sound's samples, so they go before the sounds they borrow from.
        for (var i = 0; i < _sounds.Count; i++)
        {
            if (_aliases[i])
            {
                Raylib.UnloadSoundAlias(_sounds[i]);
            }
        }

        for (var i = 0; i < _sounds.Count; i++)
        {
            if (!_aliases[i])
            {
                Raylib.UnloadSound(_sounds[i]);
            }
        }

        // Emptying the lists makes earlier handles fail the index check until new loads reuse
        // those numbers, so callers must drop their handles on Close.
        _sounds.Clear();
        _aliases.Clear();
        _streams.Clear();
        Raylib.CloseAudioDevice();
    }

    private int Add(Sound sound, bool alias)
    {
        _sounds.Add(sound);
        _aliases.Add(alias);
        return _sounds.Count - 1;
    }

    /// <summary>
    /// A handle whose stream was unloaded throws here instead of passing freed data to raylib; an
    /// index outside the list throws from the list itself.
    /// </summary>
    private Music Stream(int music) => _streams[music] ?? throw new ObjectDisposedException($"music stream {music}");
}
