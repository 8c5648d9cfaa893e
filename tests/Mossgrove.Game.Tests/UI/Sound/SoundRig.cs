using Mossgrove.Platform.Services;
using Mossgrove.Game.Data;
using Mossgrove.Game.UI.Sound;
using Mossgrove.Platform.Audio;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Storage;
using Mossgrove.Platform.Tests.Audio;

namespace Mossgrove.Game.Tests.UI.Sound;

/// <summary>The sound manager on the shipped clips, playing into a recording device, for a player whose switches a test sets.</summary>
public sealed class SoundRig : IDisposable
{
    public SoundRig(int seed = 1)
    {
        AudioDevice.Open(Device);
        ProcessStatics.ResetAll();
        Player = new Player(PreferenceStore.InMemory()) { Sound = true, Music = true };
        Manager = SoundManager.Create(Scene, SoundLibrary.FromResources(), () => Player, new Random(seed));
    }

    public RecordingAudioBackend Device { get; } = new();

    public Scene Scene { get; } = new();

    public Player Player { get; }

    public SoundManager Manager { get; }

    /// <summary>The impact channel's clip while it sounds, by name; null when silent.</summary>
    public string? PriorityChannel => Manager.PlayingPriorityClip?.Name;

    /// <summary>The name of every clip sounding on the device, one entry per voice.</summary>
    public string[] Sounding => Device.Sounding.Select(v => Path.GetFileNameWithoutExtension(v.Clip)).Order(StringComparer.Ordinal).ToArray();

    /// <summary>The impact channel's play comes to its end.</summary>
    public void FinishPriorityClip()
    {
        foreach (var voice in Device.Voices.Where(v => v.Playing && v.Clip == Manager.PlayingPriorityClip?.AudioClip?.Name))
        {
            voice.Playing = false;
        }
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Scene.Step(1f / 60f);
        }
    }

    public void Dispose()
    {
        AudioDevice.Close();
        ProcessStatics.ResetAll();
    }
}
