namespace Mossgrove.Game.Core.Services;

/// <summary>
/// The calls the level flow makes into gifts and the rating prompt, which arrive in later work.
/// </summary>
public interface IProgressionHooks
{
    bool IsTimeForGift(int level, bool isBonus);

    bool IsTimeForCharacterGift(int level, bool isBonus);

    void TryShowRateUs();
}
