/*
 * Shows the state of one slot on the level bar and animates its changes. After a single Bind, each
 * rebuild of the bar runs Renew, Setup and TweenIn in that order, because Setup only enlarges from
 * normal size and TweenIn takes the scale it finds as its goal. SetComplete then grades the slot
 * once, guarded by Scored, until SetClearState opens it again. Simple and good grades colour the
 * background at once, while a star does so when its swing ends and then calls
 * OnStarAnimationComplete.
 */
using System.Numerics;
using Mossgrove.Game.Core.Services;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Tweening;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI;

/// <summary>
/// One field's slot on the level bar: an empty ring until the field is scored, then filled
/// in one of three grades with its own little animation. A slot is scored once until cleared.
/// </summary>
public sealed class LevelBarSlotView : Component
{
    public const float BIG_SCALE = 1.2f;
    public const float TWEEN_IN_DURATION = 0.2f;

    /// <summary>
    /// Made once and reused as the end callback of each star swing, so scoring a star creates no
    /// new delegate.
    /// </summary>
    private readonly Action _starSettled;
    private Image _background = null!;
    private SceneObject _nextJoint = null!;
    private Image _fillSimple = null!;
    private Image _fillGood = null!;
    private Image _fillStar = null!;

    public LevelBarSlotView() => _starSettled = StarSettled;

    public bool IsBig { get; private set; }

    public bool Scored { get; private set; }

    public bool ShowsNextJoint => _nextJoint.ActiveSelf;

    /// <summary>The grade shown, or null while the slot is empty.</summary>
    public LevelBarGrade? Grade { get; private set; }

    /// <summary>How many times a completion animation started; a second score of the same slot starts none.</summary>
    public int CompleteAnimations { get; private set; }

    /// <summary>Runs when a star fill has settled; the bar shakes.</summary>
    public Action? OnStarAnimationComplete { get; set; }

    internal void Bind(Image background, SceneObject nextJoint, Image fillSimple, Image fillGood, Image fillStar)
    {
        _background = background;
        _nextJoint = nextJoint;
        _fillSimple = fillSimple;
        _fillGood = fillGood;
        _fillStar = fillStar;
    }

    /// <summary>The joint leading to the next slot, laid out by the bar.</summary>
    internal RectTransform JointRect => _nextJoint.GetComponent<RectTransform>()!;

    /// <summary>Back to how it was built, for a bar made again: empty, unscored, upright, at its size, nothing animating.</summary>
    public void Renew()
    {
        // Pulses and swings carry this component as their target, so this call ends them; the
        // entry tweens of TweenIn do not, hence the second kill on the transform. Both come before
        // the resets below, or a running tween would overwrite the restored scale and angle.
        TweenSystem.For(Scene).Kill(this);
        Transform.KillTweens();
        SetClearState();
        CompleteAnimations = 0;
        AsBuilt(Transform);
        AsBuilt(_fillSimple.Transform);
        AsBuilt(_fillGood.Transform);
        AsBuilt(_fillStar.Transform);
    }

    private static void AsBuilt(Transform target)
    {
        target.LocalScale = Vector3.One;
        target.LocalEulerAngles = Vector3.Zero;
    }

    /// <summary>
    /// Scale is only written for a big slot, so a slot that was big in an earlier bar relies on
    /// Renew having put it back to one first.
    /// </summary>
    public void Setup(bool showNextJoint, bool big)
    {
        _nextJoint.SetActive(showNextJoint);
        IsBig = big;
        Scored = false;
        if (big)
        {
            Transform.LocalScale = new Vector3(BIG_SCALE);
        }
    }

    public void TweenIn(float delay)
    {
        // Read before the scale is zeroed, since it is the size to grow back to: 1.2 for a big
        // slot, 1 for the others. Calling this while a scale tween runs would take a half-grown
        // size as the goal.
        var scale = Transform.LocalScale.X;
        Transform.LocalScale = Vector3.Zero;
        Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        Transform.ScaleTo(scale, TWEEN_IN_DURATION).SetDelay(delay).SetEase(Ease.InOutSine).SetLink(SceneObject);
        Transform.LocalRotateTo(Vector3.Zero, TWEEN_IN_DURATION).SetDelay(delay).SetEase(Ease.OutSine).SetLink(SceneObject);
    }

    public void SetComplete(LevelBarGrade type)
    {
        if (Scored)
        {
            return;
        }

        // Set before any animation starts, so a second call during the star's 0.75 seconds is
        // turned away as well.
        Scored = true;
        Grade = type;
        CompleteAnimations++;
        var tweens = TweenSystem.For(Scene);
        switch (type)
        {
            case LevelBarGrade.Simple:
                _fillSimple.SceneObject.SetActive(true);
                Pulse(tweens, Transform, 1.3f, 0.2f, 0.2f);
                MarkCompleted();
                break;
            case LevelBarGrade.Good:
                _fillGood.SceneObject.SetActive(true);
                Pulse(tweens, Transform, 1.3f, 0.2f, 0.2f);
                Pulse(tweens, _fillGood.Transform, 1.5f, 0.2f, 0.2f);
                Swing(tweens, _fillGood.Transform, -20f, 0.2f, 0.3f, null);
                MarkCompleted();
                break;
            // Handles the star grade. The fill grows from nothing, and the background keeps its
            // empty colour until the swing ends after 0.5 + 0.25 seconds and StarSettled runs.
            default:
                _fillStar.SceneObject.SetActive(true);
                _fillStar.Transform.LocalScale = Vector3.Zero;
                Pulse(tweens, _fillStar.Transform, 2.5f, 0.5f, 0.25f);
                Swing(tweens, _fillStar.Transform, -45f, 0.5f, 0.25f, _starSettled);
                break;
        }
    }

    public void SetCompleteStarSimple() => SetComplete(LevelBarGrade.Simple);

    public void SetCompleteStarGood() => SetComplete(LevelBarGrade.Good);

    public void SetCompleteStarStar() => SetComplete(LevelBarGrade.Star);

    public void SetClearState()
    {
        Scored = false;
        Grade = null;
        _fillSimple.SceneObject.SetActive(false);
        _fillGood.SceneObject.SetActive(false);
        _fillStar.SceneObject.SetActive(false);
        _background.Color = ScreenPalette.SLOT_EMPTY;
    }

    private void StarSettled()
    {
        MarkCompleted();
        OnStarAnimationComplete?.Invoke();
    }

    private void MarkCompleted() => _background.Color = ScreenPalette.SLOT_DONE;

    /// <summary>
    /// Scales the target up to its peak and back to its resting size. Only the slot's own transform
    /// rests at 1.2 when big, so a peak of 1.3 becomes 1.56 there; fills rest at 1 because they
    /// inherit the slot's scale as its children.
    /// </summary>
    private void Pulse(TweenSystem tweens, Transform target, float peak, float up, float down)
    {
        var rest = target == Transform && IsBig ? BIG_SCALE : 1f;
        tweens.Sequence()
            .Append(target.ScaleTo(peak * rest, up).SetEase(Ease.OutSine))
            .Append(target.ScaleTo(rest, down).SetEase(Ease.InSine))
            .SetTarget(this)
            .SetLink(SceneObject);
    }

    /// <summary>
    /// Turns the target out to the given angle and back upright. The callback hangs on the whole
    /// sequence, so it runs after the return and not at the far end; null means nothing follows.
    /// </summary>
    private void Swing(TweenSystem tweens, Transform target, float degrees, float outDuration, float back, Action? done)
    {
        var sequence = tweens.Sequence()
            .Append(target.LocalRotateTo(new Vector3(0f, 0f, degrees), outDuration).SetEase(Ease.OutSine))
            .Append(target.LocalRotateTo(Vector3.Zero, back).SetEase(Ease.InSine))
            .SetTarget(this)
            .SetLink(SceneObject);
        if (done != null)
        {
            sequence.OnComplete(done);
        }
    }
}
