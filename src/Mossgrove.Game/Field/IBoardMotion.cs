using Mossgrove.Game.Levels;

namespace Mossgrove.Game.Field;

/// <summary>The board's up-and-down or sideways sweep, as the field generator drives it.</summary>
public interface IBoardMotion
{
    RingMotionType MotionType { get; }

    void SetMotionType(RingMotionType type, float min, float max, float duration);
}
