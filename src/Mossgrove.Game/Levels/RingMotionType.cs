/*
 * Tells horizontal, vertical and no motion apart; NONE is the zero default.
 */
namespace Mossgrove.Game.Levels;

public enum RingMotionType
{
    NONE = 0,
    HORIZONTAL = 1,
    VERTICAL = 2,
}
