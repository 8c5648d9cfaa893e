namespace Mossgrove.Platform.Tests.Audio;

/// <summary>A fact that needs ALSA to stand up the null sound card; skipped where ALSA is not installed.</summary>
public sealed class SoundCardFactAttribute : FactAttribute
{
    public SoundCardFactAttribute()
    {
        if (!NullSoundCard.CanInstall)
        {
            Skip = "Needs ALSA (libasound2) for the null sound card.";
        }
    }
}
