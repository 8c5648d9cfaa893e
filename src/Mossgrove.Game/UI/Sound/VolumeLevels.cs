using Mossgrove.Platform.Audio;
using Mossgrove.Platform.Storage;

namespace Mossgrove.Game.UI.Sound;

/// <summary>
/// The master, sound and music levels, each kept in the store under a key of its own, outside the
/// saved game, and stepped down a quarter at a press from full to silent and round to full again.
/// The switches still gate their sounds; these only set how loud they are.
/// </summary>
public sealed class VolumeLevels
{
    public const string MASTER_KEY = "MasterVolume";
    public const string SOUND_KEY = "SoundVolume";
    public const string MUSIC_KEY = "MusicVolume";
    public const float STEP = 0.25f;

    private readonly PreferenceStore _store;

    public VolumeLevels(PreferenceStore store) => _store = store;

    /// <summary>The level from 0 to 1; a stored value out of range is read as the nearest end.</summary>
    public float Level(VolumeChannel channel) => Math.Clamp(_store.GetFloat(KeyOf(channel), 1f), 0f, 1f);

    /// <summary>The level as a whole percentage, for the settings column.</summary>
    public int Percent(VolumeChannel channel) => (int)MathF.Round(Level(channel) * 100f);

    /// <summary>One step down, or back to full from silent; kept at once.</summary>
    public void Step(VolumeChannel channel)
    {
        var level = Level(channel);
        var next = level <= 0f ? 1f : MathF.Max(0f, MathF.Ceiling(level / STEP - 1f - 1e-4f) * STEP);
        _store.SetFloat(KeyOf(channel), next);
        _store.Flush();
    }

    /// <summary>Sets the device's master volume and the sound manager's channels to the levels.</summary>
    public void ApplyTo(SoundManager? sound)
    {
        AudioDevice.MasterVolume = Level(VolumeChannel.MASTER);
        sound?.SetVolumes(Level(VolumeChannel.SOUND), Level(VolumeChannel.MUSIC));
    }

    private static string KeyOf(VolumeChannel channel) => channel switch
    {
        VolumeChannel.SOUND => SOUND_KEY,
        VolumeChannel.MUSIC => MUSIC_KEY,
        _ => MASTER_KEY,
    };
}
