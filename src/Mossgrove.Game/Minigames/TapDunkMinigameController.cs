using System.Collections;
using Mossgrove.Game.Input;
using Mossgrove.Platform.Routines;

namespace Mossgrove.Game.Minigames;

/// <summary>
/// The simple dunk: the leap slows down near the ring, and a tap finishes it at full speed.
/// It always succeeds; without a tap it completes by itself after the slow-down.
/// </summary>
public sealed class TapDunkMinigameController : MinigameControllerBase, ITapListener
{
    public const float LEAP_SECONDS = 0.35f;
    public const float SLOW_SPEED = 0.2f;
    public const float SLOW_DOWN_PER_FRAME = 0.04f;
    public const float SPEED_UP_PER_FRAME = 0.05f;
    public const float HANG_SECONDS = 0.9f;

    // Waits of fixed length are shared: a wait holds no state, and a new one each time is garbage in play.
    private static readonly SecondsWait _leap = Wait.Seconds(LEAP_SECONDS);
    private static readonly SecondsWait _hang = Wait.Seconds(HANG_SECONDS);

    public override void PlayMinigame()
    {
        Popup.ShowTapDunkView();
        Popup.AddTapListener(this);
        StartRoutine(SlowDunk());
    }

    public void OnTap()
    {
        StopAllRoutines();
        StartRoutine(NormalDunk());
    }

    private IEnumerator SlowDunk()
    {
        StartJumpDunk(1f);
        yield return _leap;
        while (AnimationSpeed > SLOW_SPEED)
        {
            SetAnimationSpeed(AnimationSpeed - SLOW_DOWN_PER_FRAME);
            yield return null;
        }

        yield return _hang;
        FinishDunk();
        yield return ToFullSpeedThenWiggle(() => SPEED_UP_PER_FRAME);
    }

    private IEnumerator NormalDunk()
    {
        SetAnimationSpeed(1f);
        if (PlayerAnimator != null)
        {
            var state = PlayerAnimator.GetCurrentStateInfo();
            var toHalf = state.Length * 0.5f - state.Length * state.NormalizedTime;
            if (toHalf > 0f)
            {
                yield return Wait.Seconds(toHalf);
            }
        }

        FinishDunk();
        yield return _hang;
        StartRoutine(PlayWiggleAnimation());
    }

    private void FinishDunk()
    {
        ClosePopup();
        SendMinigameResult();
    }
}
