namespace Mossgrove.Game.Input;

/// <summary>What a key or a pad button means to the game, whichever device it came from.</summary>
public enum Control
{
    LEFT,
    RIGHT,
    UP,
    DOWN,
    POWER,
    TAP,
    BACK,
    PAUSE,
}
