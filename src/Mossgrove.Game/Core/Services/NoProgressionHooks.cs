namespace Mossgrove.Game.Core.Services;

/// <summary>No quests, leagues or rating prompt yet: every hook answers no and does nothing.</summary>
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

    public void TryShowRateUs()
    {
    }
}
