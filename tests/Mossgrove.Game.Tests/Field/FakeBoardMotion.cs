/*
 * Records the latest motion request instead of moving a board, so tests can compare the type and
 * the values the field generator passed.
 */
using Mossgrove.Game.Field;
using Mossgrove.Game.Levels;

namespace Mossgrove.Game.Tests.Field;

public sealed class FakeBoardMotion : IBoardMotion
{
    public RingMotionType MotionType { get; private set; }

    public (float Min, float Max, float Duration) Last { get; private set; }

    public void SetMotionType(RingMotionType type, float min, float max, float duration)
    {
        MotionType = type;
        Last = (min, max, duration);
    }
}
