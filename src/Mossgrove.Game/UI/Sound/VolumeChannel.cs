namespace Mossgrove.Game.UI.Sound;

/// <summary>The three volume levels of the settings column.</summary>
public enum VolumeChannel
{
    MASTER,
    SOUND,
    MUSIC,
}
