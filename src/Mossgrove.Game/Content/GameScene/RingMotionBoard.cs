using Mossgrove.Game.Field;
using Mossgrove.Game.Field.Obstacles;
using Mossgrove.Game.Levels;

namespace Mossgrove.Game.Content.GameScene;

/// <summary>The board's sweep as the field generator sees it, over the board's ring motion component.</summary>
public sealed class RingMotionBoard : IBoardMotion
{
    private readonly RingMotion _motion;

    public RingMotionBoard(RingMotion motion) => _motion = motion;

    public RingMotionType MotionType => _motion.motionType;

    public void SetMotionType(RingMotionType type, float min, float max, float duration) => _motion.SetMotionType(type, min, max, duration);
}
