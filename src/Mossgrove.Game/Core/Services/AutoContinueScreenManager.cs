using Mossgrove.Game.Items;
using Mossgrove.Game.Shared;
using Mossgrove.Platform.Services;

namespace Mossgrove.Game.Core.Services;

/// <summary>
/// Stands in for the screens until they exist: a failure restarts the level at once and a won level
/// goes straight on to the next one, so the game stays playable and the harness can play levels
/// through. Counts what it was asked to show.
/// </summary>
public sealed class AutoContinueScreenManager : IScreenManager
{
    private readonly Func<GameManager?> _game;

    public AutoContinueScreenManager(Func<GameManager?> game) => _game = game;

    public bool IsShowStartPanels { get; set; } = true;

    /// <summary>No screens to set up: the scene announces them at once.</summary>
    public bool AnnouncesSetUp => false;

    public bool IsLastChanceOrFailureShowing => false;

    public int FailureActions { get; private set; }

    public int LevelCompleteShown { get; private set; }

    public int LevelAnnouncements { get; private set; }

    public void FailureAction()
    {
        FailureActions++;
        Log.Info("Screens: failure screen, restarting");
        _game()?.Failure();
    }

    public void HideFailureScreen()
    {
    }

    public void ResetLastChanceCount()
    {
    }

    public void SetLevelCompletePopupActive(bool active)
    {
        if (!active)
        {
            return;
        }

        LevelCompleteShown++;
        Log.Info("Screens: level complete, going on");
        _game()?.ContinueToNextLevel();
    }

    public void HideLevelPassedScreen()
    {
    }

    public void ShowBallUnlockPopup(BallData ball)
    {
        Log.Info($"Screens: ball {ball.Id} unlocked");
        SetLevelCompletePopupActive(true);
    }

    public void ShowGiftPopup() => Log.Info("Screens: gift popup");

    public void ShowCharacterGiftPopup() => Log.Info("Screens: character gift popup");

    public void ShowLeagueUnlockPopup(CharacterLeagueData league) => Log.Info($"Screens: league {league.LeagueType} unlocked");

    public void ShowLevelAnnouncement() => LevelAnnouncements++;

    public void RefreshLevelHeader()
    {
    }
}
