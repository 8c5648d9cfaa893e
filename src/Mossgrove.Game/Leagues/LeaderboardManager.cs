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

        WhenLoggedIn(() => _service.ReportScore(score, Config.SDK.LEADERBOARD_ID, ok => Log.Info(ok ? "Successfully uploaded" : "unsuccessful")),
            () => Log.Info("unsuccessful"));
    }

    public void UnlockAchievement(string id)
    {
        if (Deactivated || _service == null)
        {
            return;
        }

        WhenLoggedIn(() => _service.ReportProgress(id, 100.0, static _ => { }), static () => { });
    }

    public void ShowLeaderboard()
    {
        if (Deactivated || _service == null)
        {
            return;
        }

        _service.ShowLeaderboardUI();
    }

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
