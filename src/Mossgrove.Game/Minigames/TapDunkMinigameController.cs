using Mossgrove.Game.Input;
using Mossgrove.Platform.Routines;

namespace Mossgrove.Game.Minigames;

/// <summary>
/// The simple dunk: the leap slows down near the ring, and a tap finishes it at full speed.
/// It always succeeds; without a tap it completes by itself after the slow-down.
/// </summary>
public sealed partial class TapDunkMinigameController : MinigameControllerBase, ITapListener
{
    public const float LEAP_SECONDS = 0.35f;
    public const float SLOW_SPEED = 0.2f;
    public const float SLOW_DOWN_PER_FRAME = 0.04f;
    public const float SPEED_UP_PER_FRAME = 0.05f;
    public const float HANG_SECONDS = 0.9f;

    // Waits of fixed length are shared: a wait holds no state, and a new one each time is garbage in play.
    private static readonly SecondsWait _leap = Wait.Seconds(LEAP_SECONDS);
    private static readonly SecondsWait _hang = Wait.Seconds(HANG_SECONDS);

    // Kept and reused: a dunk starts no garbage.
    private readonly SlowDunkSteps _slowDunk;
    private readonly TappedDunkSteps _tappedDunk;

    public TapDunkMinigameController()
    {
        _slowDunk = new SlowDunkSteps(this);
        _tappedDunk = new TappedDunkSteps(this);
    }

    public override void PlayMinigame()
    {
        Popup.ShowTapDunkView();
        Popup.AddTapListener(this);
        StartRoutine(_slowDunk);
    }

    public void OnTap()
    {
        StopAllRoutines();
        StartRoutine(_tappedDunk);
    }

    /// <summary>Game seconds at full speed until the middle of the leap; none when it is past or there is no animator.</summary>
    private float SecondsToMidLeap()
    {
        if (PlayerAnimator == null)
        {
            return 0f;
        }

        var state = PlayerAnimator.GetCurrentStateInfo();
        return state.Length * 0.5f - state.Length * state.NormalizedTime;
    }

    private void FinishDunk()
    {
        ClosePopup();
        SendMinigameResult();
    }
}
