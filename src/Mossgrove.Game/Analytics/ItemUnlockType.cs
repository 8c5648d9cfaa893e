namespace Mossgrove.Game.Analytics;

/// <summary>How a ball was unlocked, as the purchase report names it.</summary>
public enum ItemUnlockType
{
    GEMS,
    REWARDED,
    QUEST,
}
