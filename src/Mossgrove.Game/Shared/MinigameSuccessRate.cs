namespace Mossgrove.Game.Shared;

/// <summary>How well a dunk minigame went. Values are reported; never renumber.</summary>
public enum MinigameSuccessRate
{
    RATE_SUPER = 0,
    RATE_NORMAL = 1,
    RATE_FAILURE = 2,
}
