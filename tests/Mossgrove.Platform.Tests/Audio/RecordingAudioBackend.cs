using Mossgrove.Platform.Audio;

namespace Mossgrove.Platform.Tests.Audio;

/// <summary>
/// A sound device without sound: records what the audio pieces ask of it and plays along by
/// rules a test controls; a handle used after the device closed throws. A sound plays until <see cref="Finish"/>; a stream reads its length from
/// the WAV file's header and moves on <see cref="SecondsPerUpdate"/> at each refill.
/// </summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    public sealed class Voice
    {
        public required int Sound { get; init; }
        public required string Clip { get; init; }
        public bool Playing { get; set; }
        public bool Paused { get; set; }
        public float Volume { get; set; }
        public int Plays { get; set; }
    }

    public sealed class Stream
    {
        public required string Path { get; init; }
        public required float Length { get; init; }
        public bool Playing { get; set; }
        public bool Paused { get; set; }
        public bool Looping { get; set; }
        public bool Unloaded { get; set; }
        public float Played { get; set; }
        public float Volume { get; set; }
        public int Refills { get; set; }
    }

    public List<Voice> Voices { get; } = new();

    public List<Stream> Streams { get; } = new();

    public int SoundsLoaded { get; private set; }

    /// <summary>Aliases beyond this many fail to load, as on a device out of voices.</summary>
    public int AliasLimit { get; set; } = int.MaxValue;

    public float SecondsPerUpdate { get; set; } = 0.25f;

    public float MasterVolume { get; private set; }

    public bool Closed { get; private set; }

    public IEnumerable<Voice> Sounding => Voices.Where(v => v.Playing);

    /// <summary>The voice's play reaches its end.</summary>
    public void Finish(int voice) => Voices[voice].Playing = false;

    public int LoadSound(AudioClip clip)
    {
        SoundsLoaded++;
        Voices.Add(new Voice { Sound = Voices.Count, Clip = clip.Name });
        return Voices.Count - 1;
    }

    public int LoadSoundAlias(int sound)
    {
        if (Voices.Count(v => v.Sound == sound) > AliasLimit)
        {
            return -1;
        }

        Voices.Add(new Voice { Sound = sound, Clip = Voices[sound].Clip });
        return Voices.Count - 1;
    }

    public void PlaySound(int voice, float volume)
    {
        var v = Live(Voices)[voice];
        (v.Playing, v.Paused, v.Volume) = (true, false, volume);
        v.Plays++;
    }

    public void StopSound(int voice) => (Voices[voice].Playing, Voices[voice].Paused) = (false, false);

    public void PauseSound(int voice)
    {
        if (Voices[voice].Playing)
        {
            (Voices[voice].Playing, Voices[voice].Paused) = (false, true);
        }
    }

    public void ResumeSound(int voice)
    {
        if (Voices[voice].Paused)
        {
            (Voices[voice].Playing, Voices[voice].Paused) = (true, false);
        }
    }

    public bool IsSoundPlaying(int voice) => Live(Voices)[voice].Playing;

    public void SetSoundVolume(int voice, float volume) => Voices[voice].Volume = volume;

    public int LoadMusicStream(string path)
    {
        Streams.Add(new Stream { Path = path, Length = WavLength(path) });
        return Streams.Count - 1;
    }

    public void UnloadMusicStream(int music) => Streams[music].Unloaded = true;

    public void PlayMusicStream(int music, bool looping)
    {
        var s = Streams[music];
        (s.Playing, s.Paused, s.Looping, s.Played) = (true, false, looping, 0f);
    }

    public void StopMusicStream(int music) => (Streams[music].Playing, Streams[music].Paused, Streams[music].Played) = (false, false, 0f);

    public void PauseMusicStream(int music) => (Streams[music].Playing, Streams[music].Paused) = (false, true);

    public void ResumeMusicStream(int music) => (Streams[music].Playing, Streams[music].Paused) = (true, false);

    public void UpdateMusicStream(int music)
    {
        var s = Live(Streams)[music];
        s.Refills++;
        if (!s.Playing)
        {
            return;
        }

        s.Played += SecondsPerUpdate;
        if (s.Played < s.Length)
        {
            return;
        }

        if (s.Looping)
        {
            s.Played -= s.Length;
        }
        else
        {
            (s.Playing, s.Played) = (false, 0f);
        }
    }

    public bool IsMusicStreamPlaying(int music) => Live(Streams)[music].Playing;

    public void SeekMusicStream(int music, float seconds) => Streams[music].Played = seconds;

    public void SetMusicVolume(int music, float volume) => Streams[music].Volume = volume;

    public float GetMusicTimePlayed(int music) => Streams[music].Played;

    public float GetMusicTimeLength(int music) => Streams[music].Length;

    public void SetMasterVolume(float volume) => MasterVolume = volume;

    public void Close() => Closed = true;

    /// <summary>Handles die with the device, as raylib's do; using one after is the fault this catches.</summary>
    private List<T> Live<T>(List<T> items) => Closed ? throw new ObjectDisposedException("the audio device was closed") : items;

    /// <summary>Seconds of sound in a PCM WAV file, from its header alone, as a stream opening it would.</summary>
    private static float WavLength(string path)
    {
        using var reader = new BinaryReader(File.OpenRead(path));
        reader.BaseStream.Seek(22, SeekOrigin.Begin);
        var channels = reader.ReadInt16();
        var sampleRate = reader.ReadInt32();
        reader.BaseStream.Seek(34, SeekOrigin.Begin);
        var bitsPerSample = reader.ReadInt16();
        reader.BaseStream.Seek(40, SeekOrigin.Begin);
        var dataBytes = reader.ReadInt32();
        return dataBytes / (float)(sampleRate * channels * (bitsPerSample / 8));
    }
}
