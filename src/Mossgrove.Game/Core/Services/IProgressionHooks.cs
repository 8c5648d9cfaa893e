namespace Mossgrove.Game.Core.Services;

/// <summary>
/// The calls the level flow makes into quests, leagues, leaderboards, notifications and the
/// rating prompt, which arrive in later work.
/// </summary>
public interface IProgressionHooks
{
    void RegisterLeagueQuest();

    void OnResume();

    void TickLeaderboards(float deltaTime);

    /// <summary>Takes the league waiting to be announced, if any.</summary>
    bool TryConsumeLeagueToShow();

    void TryShowRateUs();
}
