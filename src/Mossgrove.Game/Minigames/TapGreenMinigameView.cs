/*
 * Runs one timing bar as a set of calls that the caller puts in order. Bind and Init supply the
 * parts and the host, SetupMinigameView resets the arrow, SetMinigameStep picks the step, and
 * ShowMinigameView sizes the zone and starts the arrow after a delay. Update then sweeps the arrow
 * until OnTap raises the pause flag; IsSuccess judges the place where it stands, plays the
 * feedback and updates the host's hit streak. RestartPos brings the arrow back for another round.
 * The step drives zone width, arrow speed, start delay and effect alike.
 */
using System.Numerics;
using Mossgrove.Game.Content.Characters;
using Mossgrove.Game.Core;
using Mossgrove.Game.Input;
using Mossgrove.Game.Shared;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Tweening;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.Minigames;

/// <summary>
/// The tap-green bar: a red track with a green zone in its middle and an arrow sliding over it.
/// A tap stops the arrow; the judge is where it stopped. The zone narrows and the arrow speeds
/// up at each step, and from a later level on the zones are narrower.
/// </summary>
public sealed class TapGreenMinigameView : MinigameViewBase, ITapListener
{
    public const float ARROW_TRAVEL = 330f;
    public const float ARROW_Y = -35f;
    /// <summary>
    /// Bar units a second at step 0. GetScale multiplies it, so steps 0, 1 and 2 run at 420, 525
    /// and 630.
    /// </summary>
    public const float ARROW_SPEED = 420f;
    public const float STEP_SCALE = 0.25f;
    public const int NARROW_ZONES_FROM_LEVEL = 5;
    public const float PULSE_SECONDS = 0.2f;
    public const float FADED_ALPHA = 0.15f;
    public const float RESTART_SECONDS = 0.3f;
    public const float STICKMAN_YAW = 45f;
    public const float EFFECT_ROLL = 35f;

    /// <summary>
    /// Shares of the red line's width, one per step. ShowMinigameView reads an entry for each of
    /// the MINIGAME_STEPS positions, so both zone tables must be at least that long, and DelayTimes
    /// too, since the step indexes it.
    /// </summary>
    public static readonly float[] WideZones = [0.8f, 0.7f, 0.6f];
    public static readonly float[] NarrowZones = [0.7f, 0.5f, 0.3f];
    public static readonly float[] DelayTimes = [0.3f, 0.2f, 0.15f];

    private readonly float[] _positions = new float[TapGreenMinigameController.MINIGAME_STEPS];
    private readonly Vector2 _initialMovePoint = new(-ARROW_TRAVEL, ARROW_Y);
    private readonly Vector2 _endMovePoint = new(ARROW_TRAVEL, ARROW_Y);
    private TapInputController _tapController = null!;
    private RectTransform _indicatorArrow = null!;
    private RectTransform _indicatorRedLine = null!;
    private RectTransform _indicatorGreenLine = null!;
    private SceneObject _indicatorFailureSign = null!;
    private CanvasGroup _popupGroup = null!;
    private RectTransform _indicator = null!;
    private Image _blur = null!;
    private Transform? _jumpDunkEffects;
    private IJumpDunkHost? _host;
    private float[] _perStepSizePercent = WideZones;
    private bool _moveToEnd = true;
    /// <summary>
    /// Update moves the arrow only while this is false: StartArrow clears it, a tap or a new setup
    /// sets it.
    /// </summary>
    private bool _isPaused = true;
    private Transform? _playerObject;

    // Made once: a method group is a new delegate at every use.
    private readonly Action _startArrow;

    public TapGreenMinigameView() => _startArrow = StartArrow;

    public int MinigameStep { get; private set; }

    /// <summary>Where the arrow stands on the bar, 0 at the zone's centre.</summary>
    public float ArrowX => _indicatorArrow.AnchoredPosition.X;

    public bool IsArrowMoving => !_isPaused;

    /// <summary>Half the green zone's width as drawn now.</summary>
    public float ShownZoneHalfWidth => _indicatorGreenLine.SizeDelta.X * 0.5f;

    /// <summary>Half the width of each step's green zone, the judge's measure.</summary>
    public IReadOnlyList<float> Positions => _positions;

    /// <summary>
    /// Must run before the bar is set up or shown, as it fills fields that are used without a null
    /// check. Only the effects may be null; PlayParticles then does nothing.
    /// </summary>
    public void Bind(TapInputController tapController, RectTransform indicator, RectTransform redLine, RectTransform greenLine, RectTransform arrow,
        SceneObject failureSign, CanvasGroup popupGroup, Image blur, Transform? effects)
    {
        _tapController = tapController;
        _indicator = indicator;
        _indicatorRedLine = redLine;
        _indicatorGreenLine = greenLine;
        _indicatorArrow = arrow;
        _indicatorFailureSign = failureSign;
        _popupGroup = popupGroup;
        _blur = blur;
        _jumpDunkEffects = effects;
        ReserveTweens(TweenSystem.For(Scene));
    }

    /// <summary>What the bar plays at once at most, made with the scene so that a dunk's tweens make no garbage.</summary>
    private static void ReserveTweens(TweenSystem tweens)
    {
        // The arrow's return and the zone's width; the bar's fades; the blur's flash.
        tweens.Reserve<float, RectTransform>(2);
        tweens.ReserveFades(2);
        tweens.Reserve<float, Image>(2);
        // Two pulses of two scales each and the miss's shake, in three sequences with the flash.
        tweens.ReserveTransformTweens(5);
        tweens.ReserveSequences(3);
    }

    /// <summary>
    /// Without a host the level counts as 0, which picks the wide zones, and camera shakes, hit
    /// sounds and the streak are skipped.
    /// </summary>
    public void Init(IJumpDunkHost host) => _host = host;

    public override void SetupMinigameView(Transform player)
    {
        _tapController.AddTapListener(this);
        _indicatorArrow.AnchoredPosition = _initialMovePoint;
        _moveToEnd = true;
        _isPaused = true;
        _indicatorFailureSign.SetActive(false);
        // Stays null when the player has no active child, and PlayParticles then shows no effect.
        _playerObject = LastActiveChild(player)?.Find(CharacterRig.HIPS);
    }

    /// <summary>Sizes the step's green zone and fades the bar in; the arrow sets off after the step's delay.</summary>
    public override void ShowMinigameView()
    {
        var step = MinigameStep;
        var width = _indicatorRedLine.SizeDelta.X;
        var level = _host?.GetPlayerData().CurrentLevel ?? 0;
        _perStepSizePercent = level < NARROW_ZONES_FROM_LEVEL ? WideZones : NarrowZones;
        var tweens = TweenSystem.For(Scene);
        tweens.To(_indicatorGreenLine, static r => r.SizeDelta.X, static (r, w) => r.SizeDelta = r.SizeDelta with { X = w },
            width * _perStepSizePercent[step], 0.2f / (1f + STEP_SCALE * step)).SetEase(Ease.OutSine).SetTarget(this);
        FadeTo(1f);
        for (var k = 0; k < _positions.Length; k++)
        {
            _positions[k] = width * _perStepSizePercent[k] * 0.5f;
        }

        Invoke(_startArrow, DelayTimes[step]);
    }

    /// <summary>
    /// The clamp keeps the step a valid index into _positions. Set it before ShowMinigameView,
    /// which reads the step for the zone's width and the arrow's delay.
    /// </summary>
    public void SetMinigameStep(int step) => MinigameStep = Math.Clamp(step, 0, _positions.Length - 1);

    public float GetScale() => 1f + STEP_SCALE * MinigameStep;

    public float GetScaledSweet() => ARROW_SPEED * GetScale();

    public void OnTap() => _isPaused = true;

    private void StartArrow() => _isPaused = false;

    /// <summary>
    /// Slides the arrow back to the left end, in 0.3 s at step 0 and 0.2 s at step 2, and points
    /// the next sweep to the right. The pause flag is left as it was.
    /// </summary>
    public void RestartPos()
    {
        var tweens = TweenSystem.For(Scene);
        tweens.To(_indicatorArrow, static r => r.AnchoredPosition.X, static (r, x) => r.AnchoredPosition = r.AnchoredPosition with { X = x }, -ARROW_TRAVEL, RESTART_SECONDS / GetScale())
            .SetEase(Ease.OutSine).SetTarget(this);
        _moveToEnd = true;
    }

    /// <summary>
    /// Judges the arrow's current place against the current step's half width. The bounds are
    /// strict, so a stop exactly on the edge misses, and so does any stop before ShowMinigameView
    /// has filled _positions.
    /// </summary>
    public override MinigameSuccessRate IsSuccess()
    {
        var x = ArrowX;
        var step = MinigameStep;
        var half = _positions[step];
        var player = _host?.GetPlayerData();
        if (-half < x && x < half)
        {
            // The nearer the centre, the bigger the pulse. With a half width of 240 at step 0, a
            // stop at 0 gives 1.4, one at 120 gives 1.2 and one near the edge about 1; step 2 adds
            // 0.4 to each. The strict test above rules out a zero half, so the division holds.
            var pulse = 1f + 0.2f * step + 0.4f * MathF.Abs(MathF.Abs(x) - half) / half;
            Pulse(_indicator.Transform, pulse, Ease.OutSine, Ease.InSine);
            Pulse(_blur.Transform, pulse, Ease.OutSine, Ease.InSine);
            var tweens = TweenSystem.For(Scene);
            // The flash takes as long as the pulses, two halves of 0.2 s, and leaves the blur
            // fully transparent.
            tweens.Sequence()
                .Append(tweens.To(_blur, static b => b.Color.A, static (b, a) => b.Color = b.Color.WithAlpha(a), 0.5f, PULSE_SECONDS).SetEase(Ease.OutSine))
                .Append(tweens.To(_blur, static b => b.Color.A, static (b, a) => b.Color = b.Color.WithAlpha(a), 0f, PULSE_SECONDS).SetEase(Ease.InSine))
                .SetTarget(this);
            // The delay lets the pulse reach its peak before the bar starts to fade.
            FadeTo(FADED_ALPHA).SetDelay(PULSE_SECONDS);
            _host?.ShakeCamera(step);
            PlayParticles();
            if (player != null && _host != null)
            {
                // Counted before the sound is played, so the first hit after a miss passes a
                // streak of 1.
                player.PerfectHitStreak += 1;
                _host.Sound.PlayBallHit(player.PerfectHitStreak);
            }

            return MinigameSuccessRate.RATE_NORMAL;
        }

        Pulse(_indicator.Transform, 1.1f, Ease.InOutSine, Ease.InOutSine);
        if (player != null)
        {
            player.PerfectHitStreak = 0;
        }

        _indicator.Transform.PunchPosition(new Vector3(24f, 0f, 0f), 0.4f, 12);
        _host?.ShakeCamera(step);
        _indicatorFailureSign.SetActive(true);
        return MinigameSuccessRate.RATE_FAILURE;
    }

    /// <summary>Brings the step's effect up at the character's hips, turned to face the camera side.</summary>
    public void PlayParticles()
    {
        if (_jumpDunkEffects == null || _playerObject == null)
        {
            return;
        }

        _jumpDunkEffects.Position = _playerObject.Position;
        _jumpDunkEffects.Rotation = _playerObject.Rotation;
        var euler = _jumpDunkEffects.EulerAnglesWorld;
        var (x, y) = (euler.X, euler.Y);
        var right = _host?.IsRightPosition ?? true;
        // This character's effect needs its pitch mirrored and a yaw towards the host's side: a
        // yaw of 90 becomes 135 on the right and 45 on the left.
        if (_host != null && (CharacterType)_host.GetPlayerData().CurrentCharacter == CharacterType.STICKMAN)
        {
            x = -x;
            y += right ? STICKMAN_YAW : -STICKMAN_YAW;
        }

        _jumpDunkEffects.EulerAnglesWorld = new Vector3(x, y, right ? -EFFECT_ROLL : EFFECT_ROLL);
        for (var i = 0; i < _jumpDunkEffects.ChildCount; i++)
        {
            var effect = _jumpDunkEffects.GetChild(i).SceneObject;
            // Every effect is switched off first, the step's own included, so one still active
            // from an earlier hit is turned off and on again.
            effect.SetActive(false);
            if (i == MinigameStep)
            {
                effect.SetActive(true);
            }
        }
    }

    protected override void Update()
    {
        if (_isPaused)
        {
            return;
        }

        var target = _moveToEnd ? _endMovePoint : _initialMovePoint;
        var position = _indicatorArrow.AnchoredPosition;
        var delta = target - position;
        var reach = GetScaledSweet() * Clock.DeltaTime;
        // Landing on the target when it is within reach stops the arrow from overshooting on a
        // long frame, and keeps Normalize away from a zero vector when the arrow already stands
        // there.
        position = delta.Length() <= reach ? target : position + Vector2.Normalize(delta) * reach;
        _indicatorArrow.AnchoredPosition = position;
        // Turns the sweep round for the next frame. The landing above sets the exact end point, so
        // the comparison is met at either end.
        if (position.X >= ARROW_TRAVEL)
        {
            _moveToEnd = false;
        }
        else if (position.X <= -ARROW_TRAVEL)
        {
            _moveToEnd = true;
        }
    }

    private Tween FadeTo(float alpha) =>
        TweenSystem.For(Scene).FadeTo(_popupGroup, alpha, PULSE_SECONDS).SetEase(Ease.InOutSine).SetTarget(this);

    private void Pulse(Transform target, float scale, Ease up, Ease down)
    {
        var tweens = TweenSystem.For(Scene);
        tweens.Sequence()
            .Append(target.ScaleTo(scale, PULSE_SECONDS).SetEase(up))
            .Append(target.ScaleTo(1f, PULSE_SECONDS).SetEase(down))
            .SetTarget(this);
    }

    /// <summary>
    /// Searches from the end, so the last of several active children wins; null when none is
    /// active.
    /// </summary>
    private static Transform? LastActiveChild(Transform parent)
    {
        for (var i = parent.ChildCount - 1; i >= 0; i--)
        {
            var child = parent.GetChild(i);
            if (child.SceneObject.ActiveSelf)
            {
                return child;
            }
        }

        return null;
    }
}
