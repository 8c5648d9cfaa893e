namespace Mossgrove.Game.Core.Services;

/// <summary>No quests, leagues, gifts or rating prompt yet: every hook answers no and does nothing.</summary>
public sealed class NoProgressionHooks : IProgressionHooks
{
    public void RegisterLeagueQuest()
    {
    }

    public void OnResume()
    {
    }

    public void TickLeaderboards(float deltaTime)
    {
    }

    public bool TryConsumeLeagueToShow() => false;

    public bool IsTimeForGift(int level, bool isBonus) => false;

    public bool IsTimeForCharacterGift(int level, bool isBonus) => false;

    public void TryShowRateUs()
    {
    }
}
