using Mossgrove.Platform.Audio;

namespace Mossgrove.Game.UI.Sound;

/// <summary>A sound and how much it matters on the impact channel: higher wins, equal replaces.</summary>
public sealed class PriorityAudioClip
{
    public PriorityAudioClip(string name, AudioClip? audioClip, int priority)
    {
        Name = name;
        AudioClip = audioClip;
        Priority = priority;
    }

    public string Name { get; }

    /// <summary>Null when its file is missing; the clip then plays nothing.</summary>
    public AudioClip? AudioClip { get; }

    public int Priority { get; }
}
