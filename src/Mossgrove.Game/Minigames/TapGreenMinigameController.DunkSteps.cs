/*
 * Runs the tap-green dunk as a chain of steps: leap, then three rounds of freeze, bar, tap and
 * resume, then the result. It shares _waitForTap with OnTap, which clears it when a tap arrives;
 * AwaitTap polls it frame by frame. A tap judged a failure stops the routines, so this chain goes
 * no further and Fail reports the result instead.
 */
using Mossgrove.Platform.Routines;
using Mossgrove.Platform.Services;
using Mossgrove.Platform.Tweening;

namespace Mossgrove.Game.Minigames;

public sealed partial class TapGreenMinigameController
{
    /// <summary>The dunk with its three freezes, kept and reused.</summary>
    private sealed class DunkSteps(TapGreenMinigameController dunk) : RoutineSteps
    {
        /// <summary>
        /// The first step must stay 0, the number a routine starts with; the others are labels
        /// passed to Then.
        /// </summary>
        private const int LEAP = 0;
        private const int FREEZE = 1;
        private const int FROZEN = 2;
        private const int SHOW_BAR = 3;
        private const int AWAIT_TAP = 4;
        private const int LAST_TAP_TAKEN = 5;
        private const int NEXT_BAR = 6;
        private const int RESUME = 7;
        private const int RESUMED = 8;
        private const int RESULT = 9;
        private const int DONE = 10;

        /// <summary>
        /// Counts good taps from 0 and indexes StepTimes, which therefore needs MINIGAME_STEPS
        /// entries.
        /// </summary>
        private int _tap;

        protected override bool Step(int step)
        {
            switch (step)
            {
                case LEAP:
                    dunk._waitForTap = true;
                    dunk.StartJumpDunk(SPEED);
                    dunk.Host.IncreateLookPoint();
                    _tap = 0;
                    return UntilFreeze();
                case FREEZE:
                    return Then(FROZEN, dunk.TweenAnimationSpeed(0f, FREEZE_SECONDS, Ease.InSine));
                case FROZEN:
                    return Then(SHOW_BAR, _afterFreeze);
                case SHOW_BAR:
                    dunk.Popup.ShowTapGreenView(_tap);
                    return AwaitTap();
                case AWAIT_TAP:
                    return AwaitTap();
                case LAST_TAP_TAKEN:
                    return Then(RESUME, _afterGoodTap);
                case NEXT_BAR:
                    dunk.Popup.TapGreenView.RestartPos();
                    dunk.Host.IncreateLookPoint();
                    return Resume();
                case RESUME:
                    return Resume();
                case RESUMED:
                    // Taps after a good one are ignored until this re-arms the wait.
                    dunk._waitForTap = true;
                    _tap++;
                    // After the third tap _tap is 3, past the end of StepTimes, so the chain must
                    // turn to the result here.
                    return _tap < MINIGAME_STEPS ? UntilFreeze() : Then(RESULT, _beforeResult);
                case RESULT:
                    // Closing first cuts off further taps before the listeners hear the result;
                    // the popup still remembers its view for the verdict.
                    dunk.ClosePopup();
                    dunk.SendMinigameResult();
                    Haptics.Success();
                    dunk.Host.DestroyRingGlass();
                    return Then(DONE, dunk.ToFullSpeedThenWiggle(SPEED_UP_PER_SECOND, perSecond: true));
                default:
                    return false;
            }
        }

        /// <summary>
        /// Step times are in normal-speed seconds, so slow motion stretches them: 0.35 / 0.3 is
        /// about 1.17 s. The speed must be back above zero before this runs, which Resume ensures.
        /// </summary>
        private bool UntilFreeze() => Then(FREEZE, Seconds(StepTimes[_tap] / dunk.AnimationSpeed));

        private bool AwaitTap()
        {
            if (dunk._waitForTap)
            {
                return Then(AWAIT_TAP, null);
            }

            // The last tap waits 0.2 s for the zoom and 0.3 s more, then resumes without
            // restarting the bar.
            if (_tap == MINIGAME_STEPS - 1)
            {
                dunk.Host.ZoomOut();
                return Then(LAST_TAP_TAKEN, _zoomOut);
            }

            return Then(NEXT_BAR, _afterGoodTap);
        }

        private bool Resume() => Then(RESUMED, dunk.TweenAnimationSpeed(SPEED, RESUME_SECONDS, Ease.OutSine));
    }
}
