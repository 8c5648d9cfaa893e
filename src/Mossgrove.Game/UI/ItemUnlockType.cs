namespace Mossgrove.Game.UI;

/// <summary>How a ball the player gained was paid for, as the reports name it.</summary>
public enum ItemUnlockType
{
    GEMS,
    REWARDED,
    QUEST,
}
