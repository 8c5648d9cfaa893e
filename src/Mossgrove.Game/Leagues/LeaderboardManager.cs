using Mossgrove.Game.Settings;
using Mossgrove.Platform.Services;

namespace Mossgrove.Game.Leagues;

/// <summary>
/// The adapter to the platform's score board and achievements. It is built switched off: nothing
/// clears <see cref="Deactivated"/>, so every call returns at once and the game never waits on it.
/// </summary>
public sealed class LeaderboardManager
{
    private readonly ISocialService? _service;

    public LeaderboardManager(ISocialService? service = null) => _service = service;

    public bool LoginSuccessful { get; private set; }

    public bool Deactivated { get; } = true;

    public void AuthenticateUser()
    {
        if (Deactivated || _service == null)
        {
            return;
        }

        _service.Authenticate(success => LoginSuccessful |= success);
    }

    public void PostScoreOnLeaderBoard(int score)
    {
        if (Deactivated || _service == null)
        {
            return;
        }

        ReportScore(_service, score);
    }

    public void UnlockAchievement(string id)
    {
        if (Deactivated || _service == null)
        {
            return;
        }

        ReportCompleted(_service, id);
    }

    public void ShowLeaderboard()
    {
        if (Deactivated || _service == null)
        {
            return;
        }

        _service.ShowLeaderboardUI();
    }

    // The reports capture what they send in methods of their own: a capture is made on entry,
    // and the switched-off board is asked on every goal.
    private void ReportScore(ISocialService service, int score) =>
        WhenLoggedIn(() => service.ReportScore(score, Config.SDK.LEADERBOARD_ID, ok => Log.Info(ok ? "Successfully uploaded" : "unsuccessful")),
            () => Log.Info("unsuccessful"));

    private void ReportCompleted(ISocialService service, string id) =>
        WhenLoggedIn(() => service.ReportProgress(id, 100.0, static _ => { }), static () => { });

    private void WhenLoggedIn(Action report, Action failed)
    {
        if (LoginSuccessful)
        {
            report();
            return;
        }

        _service!.Authenticate(success =>
        {
            if (!success)
            {
                failed();
                return;
            }

            LoginSuccessful = true;
            report();
        });
    }
}
