using Mossgrove.Game.Core;
using Mossgrove.Game.Input;
using Mossgrove.Game.Shared;
using Mossgrove.Platform.Routines;
using Mossgrove.Platform.Services;
using Mossgrove.Platform.Tweening;

namespace Mossgrove.Game.Minigames;

/// <summary>
/// The dunk as three timing taps: the leap runs in slow motion and freezes three times while
/// an arrow slides over a bar; a tap with the arrow in the green zone carries the dunk on, any
/// other tap fails it. After the third good tap the character dunks and the glass shatters.
/// </summary>
public sealed partial class TapGreenMinigameController : MinigameControllerBase, ITapListener
{
    public const int MINIGAME_STEPS = 3;
    public const float SPEED = 0.3f;
    public const float FREEZE_SECONDS = 0.3f;
    public const float AFTER_FREEZE_SECONDS = 0.1f;
    public const float AFTER_GOOD_TAP_SECONDS = 0.3f;
    public const float ZOOM_OUT_SECONDS = 0.2f;
    public const float RESUME_SECONDS = 0.15f;
    public const float BEFORE_RESULT_SECONDS = 0.25f;
    public const float SPEED_UP_PER_SECOND = 1.5f;
    public const float FAILURE_SECONDS = 2f;

    // Waits of fixed length are shared: a wait holds no state, and a new one each time is garbage in play.
    private static readonly SecondsWait _afterFreeze = Wait.Seconds(AFTER_FREEZE_SECONDS);
    private static readonly SecondsWait _zoomOut = Wait.Seconds(ZOOM_OUT_SECONDS);
    private static readonly SecondsWait _afterGoodTap = Wait.Seconds(AFTER_GOOD_TAP_SECONDS);
    private static readonly SecondsWait _beforeResult = Wait.Seconds(BEFORE_RESULT_SECONDS);

    /// <summary>Animation time before each freeze, at normal speed.</summary>
    public static readonly float[] StepTimes = [0.35f, 0.1f, 0.1f];

    // Kept and reused: a dunk starts no garbage.
    private readonly DunkSteps _dunkSteps;
    private readonly Action _fail;
    private bool _waitForTap;

    public TapGreenMinigameController()
    {
        _dunkSteps = new DunkSteps(this);
        _fail = Fail;
    }

    public override void PlayMinigame()
    {
        Popup.AddTapListener(this);
        Popup.SetupMinigameViews(PlayerAnimator?.Transform ?? Transform);
        StartRoutine(_dunkSteps);
    }

    public void OnTap()
    {
        if (_waitForTap)
        {
            if (Popup.IsSuccess() == MinigameSuccessRate.RATE_FAILURE)
            {
                StopAllRoutines();
                Invoke(_fail, FAILURE_SECONDS);
                Haptics.Failure();
            }
            else
            {
                Haptics.MediumImpact();
            }
        }

        _waitForTap = false;
    }

    private void Fail()
    {
        ClosePopup();
        SendMinigameFailureEvent();
    }
}
