namespace Mossgrove.Platform.UI;

/// <summary>The vector pictures drawn by <see cref="UiIcons"/>.</summary>
public enum UiIcon
{
    None,
    Gem,
    HeartFull,
    HeartEmpty,
    Star,
    Lock,
    Check,
    Close,
    Play,
    Gear,
    Panel,
}
