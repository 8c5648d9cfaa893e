namespace Mossgrove.Game.Minigames;

/// <summary>Hears how a dunk minigame ended; exactly one of the two is called per run.</summary>
public interface IMinigameListener
{
    void OnMinigameSuccess();

    void OnMinigameFailure();
}
