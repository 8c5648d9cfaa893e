namespace Mossgrove.Game.Shared;

/// <summary>How a ball becomes available. Values are stored; never renumber.</summary>
public enum BallUnlockType
{
    DEFAULT = 0,
    GEMS = 1,
    ADS = 2,
    QUEST = 3,
}
