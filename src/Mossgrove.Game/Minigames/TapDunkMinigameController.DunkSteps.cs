using Mossgrove.Platform.Routines;

namespace Mossgrove.Game.Minigames;

public sealed partial class TapDunkMinigameController
{
    /// <summary>The dunk left to itself: the leap slows near the ring, hangs, and finishes on its own. Kept and reused.</summary>
    private sealed class SlowDunkSteps(TapDunkMinigameController dunk) : RoutineSteps
    {
        protected override bool Step(int step)
        {
            switch (step)
            {
                case 0:
                    dunk.StartJumpDunk(1f);
                    return Then(1, _leap);
                case 1:
                    if (dunk.AnimationSpeed > SLOW_SPEED)
                    {
                        dunk.SetAnimationSpeed(dunk.AnimationSpeed - SLOW_DOWN_PER_FRAME);
                        return Then(1, null);
                    }

                    return Then(2, _hang);
                case 2:
                    dunk.FinishDunk();
                    return Then(3, dunk.ToFullSpeedThenWiggle(SPEED_UP_PER_FRAME, perSecond: false));
                default:
                    return false;
            }
        }
    }

    /// <summary>The dunk after a tap: at full speed to the middle of the leap, then it finishes. Kept and reused.</summary>
    private sealed class TappedDunkSteps(TapDunkMinigameController dunk) : RoutineSteps
    {
        protected override bool Step(int step)
        {
            switch (step)
            {
                case 0:
                    dunk.SetAnimationSpeed(1f);
                    var toHalf = dunk.SecondsToMidLeap();
                    return toHalf > 0f ? Then(1, Seconds(toHalf)) : Step(1);
                case 1:
                    dunk.FinishDunk();
                    return Then(2, _hang);
                case 2:
                    dunk.StartWiggle();
                    return false;
                default:
                    return false;
            }
        }
    }
}
