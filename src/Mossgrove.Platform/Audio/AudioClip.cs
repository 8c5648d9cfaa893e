using Mossgrove.Platform.Services;

namespace Mossgrove.Platform.Audio;

/// <summary>
/// A sound: a file from Resources (wav, ogg, mp3) or a generated tone kept as 16-bit mono
/// samples. It reaches the sound device only when first played on a ready device, and then plays
/// on a pool of voices so that plays of it overlap.
/// </summary>
public sealed class AudioClip
{
    public const int DEFAULT_SAMPLE_RATE = 44100;

    // Short ramps at both ends keep a generated tone from clicking.
    private const float FADE_SECONDS = 0.005f;

    private VoicePool? _voices;
    private IAudioBackend? _failedOn;

    private AudioClip(string name, string? path, short[]? samples, int sampleRate)
    {
        Name = name;
        Path = path;
        Samples = samples;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    public string? Path { get; }

    /// <summary>The generated samples, or null for a clip read from a file.</summary>
    public short[]? Samples { get; }

    public int SampleRate { get; }

    /// <summary>The clip at "folder/name.ext" under Resources, or null (logged as an error) when the file is missing.</summary>
    public static AudioClip? FromResources(string folderAndName)
    {
        var path = Resources.FindFile(folderAndName);
        if (path == null)
        {
            Log.Error($"Audio clip \"{folderAndName}\" not found under {Resources.Root}.");
            return null;
        }

        return new AudioClip(folderAndName, path, null, DEFAULT_SAMPLE_RATE);
    }

    /// <summary>A sine tone at <paramref name="frequency"/> Hz for <paramref name="seconds"/>, peaking at <paramref name="volume"/> of full scale.</summary>
    public static AudioClip Tone(string name, float frequency, float seconds, float volume = 0.5f, int sampleRate = DEFAULT_SAMPLE_RATE)
    {
        var count = Math.Max(1, (int)MathF.Round(seconds * sampleRate));
        var fade = Math.Max(1, (int)(FADE_SECONDS * sampleRate));
        var amplitude = Math.Clamp(volume, 0f, 1f) * short.MaxValue;
        var samples = new short[count];
        for (var i = 0; i < count; i++)
        {
            var envelope = MathF.Min(1f, MathF.Min(i, count - 1 - i) / (float)fade);
            samples[i] = (short)(amplitude * envelope * MathF.Sin(2f * MathF.PI * frequency * i / sampleRate));
        }

        return new AudioClip(name, null, samples, sampleRate);
    }

    /// <summary>
    /// The clip's voices on the open device, loaded on first use; null while the device is silent
    /// or when the clip would not load there (logged once per device).
    /// </summary>
    internal VoicePool? Voices
    {
        get
        {
            var backend = AudioDevice.Backend;
            if (backend == null || ReferenceEquals(backend, _failedOn))
            {
                return null;
            }

            if (_voices?.Backend == backend)
            {
                return _voices;
            }

            var sound = backend.LoadSound(this);
            if (sound < 0)
            {
                _failedOn = backend;
                Log.Error($"Audio clip \"{Name}\" could not be loaded.");
                return null;
            }

            _voices = new VoicePool(backend, sound);
            return _voices;
        }
    }
}
