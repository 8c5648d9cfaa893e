/*
 * Calls a LeaderboardManager just as its constructor leaves it and uses a counting service to show
 * that sign-in, score, achievement and board requests all stop inside the manager.
 */
using Mossgrove.Game.Leagues;

namespace Mossgrove.Game.Tests.Leagues;

/// <summary>The platform board and achievements adapter, built switched off.</summary>
public sealed class LeaderboardManagerTests
{
    [Fact]
    public void SwitchedOff_AsBuilt_NeverReachesTheService()
    {
        var service = new CountingSocialService();
        var manager = new LeaderboardManager(service);

        manager.AuthenticateUser();
        manager.PostScoreOnLeaderBoard(120);
        manager.UnlockAchievement(SocialAchievement.SCORE_500_BALLS);
        manager.ShowLeaderboard();

        Assert.True(manager.Deactivated);
        Assert.False(manager.LoginSuccessful);
        Assert.Equal(0, service.Calls);
    }

    /// <summary>
    /// One counter serves the four methods, so a single zero rules them all out. The done callbacks
    /// are not invoked, so a call that did get through would show only in the count.
    /// </summary>
    private sealed class CountingSocialService : ISocialService
    {
        public int Calls { get; private set; }

        public void Authenticate(Action<bool> done) => Calls++;

        public void ReportScore(long score, string leaderboardId, Action<bool> done) => Calls++;

        public void ReportProgress(string achievementId, double progress, Action<bool> done) => Calls++;

        public void ShowLeaderboardUI() => Calls++;
    }
}
