using Mossgrove.Game.Content.Characters;
using Mossgrove.Game.Core;
using Mossgrove.Game.Shared;
using Mossgrove.Platform.Animation;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Routines;
using Mossgrove.Platform.Tweening;

namespace Mossgrove.Game.Minigames;

/// <summary>
/// A dunk minigame: played as timed routines of this component, it drives the character's
/// "JumpDunk" animation through the animator's "Speed" parameter, judges through the popup's
/// current view and tells its listeners the result once. Afterwards the character sways on the ring.
/// </summary>
public abstract partial class MinigameControllerBase : Component
{
    public const float WIGGLE_SPEED = 0.05f;
    public const float WIGGLE_HALF_PERIOD = 1.7f;

    /// <summary>At full speed after the dunk, before the sway begins.</summary>
    public const float BEFORE_WIGGLE_SECONDS = 1f;
    private static readonly WiggleSettings _standardWiggle = new(1f, 0.96f);

    // Waits of fixed length are shared: a wait holds no state, and a new one each time is garbage in play.
    private static readonly SecondsWait _beforeWiggle = Wait.Seconds(BEFORE_WIGGLE_SECONDS);
    private static readonly SecondsWait _halfWiggle = Wait.Seconds(WIGGLE_HALF_PERIOD);

    private JumpDunkPopup _jumpDunkPopup = null!;
    private Animator? _playerAnimator;
    private IJumpDunkHost _host = null!;
    // Sized for the first dunk, so that it grows nothing.
    private readonly List<IMinigameListener> _listeners = new(4);
    private readonly List<IMinigameListener> _telling = new(4);

    // The routines' bodies, kept and reused: a dunk starts no garbage.
    private readonly AnimationSpeedSteps _speedSteps;
    private readonly FullSpeedSteps _fullSpeedSteps;
    private readonly WiggleSteps _wiggleSteps;

    /// <summary>Walked in this order: each entry at or above the current character's type overrides the points.</summary>
    private readonly List<(CharacterType Type, WiggleSettings Settings)> _wiggleAnimationSettings = new(3);

    protected MinigameControllerBase()
    {
        _speedSteps = new AnimationSpeedSteps(this);
        _fullSpeedSteps = new FullSpeedSteps(this);
        _wiggleSteps = new WiggleSteps(this);
    }

    protected JumpDunkPopup Popup => _jumpDunkPopup;

    protected Animator? PlayerAnimator => _playerAnimator;

    protected IJumpDunkHost Host => _host;

    /// <summary>The animation speed the routines last set.</summary>
    public float AnimationSpeed { get; private set; } = 1f;

    public virtual void Init(JumpDunkPopup popup, Animator? playerAnimator, IJumpDunkHost host)
    {
        _jumpDunkPopup = popup;
        _playerAnimator = playerAnimator;
        _host = host;
        _listeners.Clear();
        _wiggleAnimationSettings.Clear();
        _wiggleAnimationSettings.Add((CharacterType.STICKMAN, new WiggleSettings(1f, 0.96f)));
        _wiggleAnimationSettings.Add((CharacterType.BASKETGIRL, new WiggleSettings(0.82f, 0.79f)));
        _wiggleAnimationSettings.Add((CharacterType.QUIRN, new WiggleSettings(1f, 0.96f)));
    }

    public virtual void PlayMinigame()
    {
    }

    public void AddMinigameListener(IMinigameListener listener) => _listeners.Add(listener);

    public void RemoveMinigameListeners() => _listeners.Clear();

    public void SendMinigameResult()
    {
        if (_jumpDunkPopup.IsSuccess() == MinigameSuccessRate.RATE_FAILURE)
        {
            SendMinigameFailureEvent();
        }
        else
        {
            SendMinigameSuccessEvent();
        }
    }

    public void SendMinigameSuccessEvent() => Tell(static listener => listener.OnMinigameSuccess());

    public void SendMinigameFailureEvent() => Tell(static listener => listener.OnMinigameFailure());

    // A listener removes the listeners as it hears the result, so walk a copy, kept for the next result.
    private void Tell(Action<IMinigameListener> tell)
    {
        _telling.Clear();
        _telling.AddRange(_listeners);
        foreach (var listener in _telling)
        {
            tell(listener);
        }

        _telling.Clear();
    }

    public void ResetMinigame() => StopAllRoutines();

    /// <summary>The turning points of the sway for <paramref name="character"/>.</summary>
    public WiggleSettings WiggleFor(CharacterType character)
    {
        var chosen = _standardWiggle;
        foreach (var (type, settings) in _wiggleAnimationSettings)
        {
            if (type >= character)
            {
                chosen = settings;
            }
        }

        return chosen;
    }

    /// <summary>Takes the popup down and stops its taps reaching the minigame.</summary>
    protected void ClosePopup()
    {
        _jumpDunkPopup.Hide();
        _jumpDunkPopup.RemoveTapListeners();
    }

    /// <summary>
    /// Raises the animation speed to full by <paramref name="step"/> each frame (times the frame's
    /// game seconds when <paramref name="perSecond"/>), holds it there a moment and then sways the
    /// character on the ring, as part of the calling routine. The one kept body, armed again: yield it at once.
    /// </summary>
    protected RoutineSteps ToFullSpeedThenWiggle(float step, bool perSecond) => _fullSpeedSteps.By(step, perSecond);

    /// <summary>Sways the character slowly back and forth around the end of the dunk until the minigame is reset.</summary>
    protected void StartWiggle() => StartRoutine(_wiggleSteps);

    protected void StartJumpDunk(float speed)
    {
        SetAnimationSpeed(speed);
        _playerAnimator?.SetTrigger(CharacterAnimations.JUMP_DUNK);
    }

    protected void SetAnimationSpeed(float speed)
    {
        AnimationSpeed = speed;
        _playerAnimator?.SetFloat(CharacterAnimations.SPEED, speed);
    }

    /// <summary>Eases the animation speed to <paramref name="target"/> over <paramref name="seconds"/> game seconds, as part of the calling routine. The one kept body, armed again: yield it at once.</summary>
    protected RoutineSteps TweenAnimationSpeed(float target, float seconds, Ease ease) => _speedSteps.To(target, seconds, ease);
}
