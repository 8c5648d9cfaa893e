namespace Mossgrove.Game.Input;

/// <summary>Which position axes of the ball are frozen: the ball flies in the field's vertical plane.</summary>
[Flags]
public enum PositionFreeze
{
    NONE = 0,
    POSITION_X = 2,
    POSITION_Y = 4,
    POSITION_Z = 8,
}
