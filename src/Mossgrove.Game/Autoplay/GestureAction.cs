namespace Mossgrove.Game.Autoplay;

/// <summary>What a gesture does to the pointer in one frame.</summary>
public enum GestureAction
{
    NONE,
    DOWN,
    MOVE,
    UP,
}
