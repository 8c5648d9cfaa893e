namespace Mossgrove.Game.Core.Services;

/// <summary>No gifts or rating prompt yet: every hook answers no and does nothing.</summary>
public sealed class NoProgressionHooks : IProgressionHooks
{
    public bool IsTimeForGift(int level, bool isBonus) => false;

    public bool IsTimeForCharacterGift(int level, bool isBonus) => false;

    public void TryShowRateUs()
    {
    }
}
