using System.Numerics;
using Mossgrove.Platform.Core;

namespace Mossgrove.Platform.UI;

/// <summary>
/// Moves its <see cref="Content"/> inside its own rect, the viewport, by dragging: the content
/// follows the pointer, stretches past its ends with a rubber band, glides on after a release
/// and springs back inside its bounds. Taps still reach buttons in the content: the input system
/// hands the view a drag only once the pointer has moved past its threshold, and a drag never
/// clicks. Put a <see cref="RectMask"/> on the same object to clip the content to the viewport.
/// Offsets are the content's anchored position in reference units; the content is neither scaled
/// nor rotated. Runs on unscaled time, so a paused game still scrolls.
/// </summary>
public class ScrollView : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>Share of its speed a glide keeps after one second.</summary>
    public const float DEFAULT_DECELERATION_RATE = 0.135f;

    /// <summary>Seconds, roughly, the content takes to settle on a target or back inside its bounds.</summary>
    public const float DEFAULT_SETTLE_TIME = 0.1f;

    /// <summary>Reference units per second below which a glide stops.</summary>
    private const float STOP_SPEED = 10f;

    /// <summary>Within this many reference units of its target the content is placed exactly.</summary>
    private const float ARRIVAL_DISTANCE = 0.5f;

    /// <summary>How quickly the measured drag speed follows the pointer, per second: smooths uneven frames.</summary>
    private const float VELOCITY_FOLLOW_RATE = 10f;

    /// <summary>How stiff the rubber band is: an overscroll of a whole view shows as a bit over a third of one.</summary>
    private const float RUBBER_STIFFNESS = 0.55f;

    private RectTransform? _viewport;
    private Vector2 _dragStartPointer;
    private Vector2 _dragStartContent;
    private Vector2 _lastPosition;
    private Vector2 _target;
    private bool _hasTarget;
    private bool _releasePending;

    public RectTransform? Content { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    /// <summary>Whether the content glides on after a release.</summary>
    public bool Inertia { get; set; } = true;

    public float DecelerationRate { get; set; } = DEFAULT_DECELERATION_RATE;

    public float SettleTime { get; set; } = DEFAULT_SETTLE_TIME;

    /// <summary>The content's speed in reference units per second.</summary>
    public Vector2 Velocity { get; protected set; }

    public bool IsDragging { get; private set; }

    /// <summary>Whether the content is on its way to a position asked for by <see cref="ScrollTo"/>.</summary>
    public bool IsSettling => _hasTarget;

    public Vector2 ContentPosition => Content?.AnchoredPosition ?? Vector2.Zero;

    public UiEvent OnDragStarted { get; } = new();

    /// <summary>Raised in the frame a drag is let go, once the view has chosen where to go.</summary>
    public UiEvent OnDragEnded { get; } = new();

    public RectTransform Viewport => _viewport ??= GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();

    /// <summary>Moves the content to <paramref name="contentPosition"/> (clamped to its bounds), gliding there or at once.</summary>
    public void ScrollTo(Vector2 contentPosition, bool animate)
    {
        if (Content == null)
        {
            return;
        }

        GetBounds(out var min, out var max);
        var target = Vector2.Clamp(Masked(contentPosition, Content.AnchoredPosition), min, max);
        if (animate)
        {
            _target = target;
            _hasTarget = true;
            return;
        }

        _hasTarget = false;
        Velocity = Vector2.Zero;
        Content.AnchoredPosition = target;
        _lastPosition = target;
    }

    public void StopMovement()
    {
        _hasTarget = false;
        Velocity = Vector2.Zero;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (Content == null || !Viewport.TryScreenToLocal(eventData.Position, out var local))
        {
            return;
        }

        StopMovement();
        IsDragging = true;
        _releasePending = false;
        _dragStartPointer = local;
        _dragStartContent = Content.AnchoredPosition;
        OnDragStarted.Invoke();
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!IsDragging || Content == null || !Viewport.TryScreenToLocal(eventData.Position, out var local))
        {
            return;
        }

        var wanted = _dragStartContent + Masked(local - _dragStartPointer, Vector2.Zero);
        GetBounds(out var min, out var max);
        var size = Viewport.Rect.Size;
        Content.AnchoredPosition = new Vector2(
            RubberBand(wanted.X, min.X, max.X, size.X),
            RubberBand(wanted.Y, min.Y, max.Y, size.Y));
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (IsDragging)
        {
            IsDragging = false;
            _releasePending = true;
        }
    }

    /// <summary>
    /// The range of content positions that keep the viewport covered; a content smaller than the
    /// viewport rests against its left or top edge. Axes that do not scroll keep their position.
    /// </summary>
    protected virtual void GetBounds(out Vector2 min, out Vector2 max)
    {
        var position = ContentPosition;
        min = max = position;
        if (Content == null)
        {
            return;
        }

        var view = Viewport.Rect;
        var content = Content.Rect;
        var anchor = Vector2.Lerp(Content.AnchorMin, Content.AnchorMax, Content.Pivot);
        var origin = view.Min + view.Size * anchor + content.Min;
        if (Horizontal)
        {
            max.X = view.X - origin.X;
            min.X = MathF.Min(max.X, view.XMax - origin.X - content.Width);
        }

        if (Vertical)
        {
            min.Y = view.YMax - origin.Y - content.Height;
            max.Y = MathF.Max(min.Y, view.Y - origin.Y);
        }
    }

    /// <summary>Called in the frame a drag is let go, with <see cref="Velocity"/> measured up to the release.</summary>
    protected virtual void Released()
    {
        if (!Inertia)
        {
            Velocity = Vector2.Zero;
        }
    }

    /// <summary>Called every frame before the content moves, for views that lay their content out.</summary>
    protected virtual void Arrange()
    {
    }

    protected internal override void Update()
    {
        if (Content == null)
        {
            return;
        }

        Arrange();
        var deltaTime = Clock.UnscaledDeltaTime;
        if (IsDragging || _releasePending)
        {
            Track(deltaTime);
        }
        else if (deltaTime > 0f)
        {
            Move(deltaTime);
        }

        _lastPosition = Content.AnchoredPosition;
    }

    protected internal override void OnDisable()
    {
        IsDragging = false;
        _releasePending = false;
        Velocity = Vector2.Zero;
        if (_hasTarget && Content != null)
        {
            Content.AnchoredPosition = _target;
            _hasTarget = false;
        }
    }

    /// <summary>Keeps only the axes that scroll from <paramref name="value"/>, the rest from <paramref name="fallback"/>.</summary>
    protected Vector2 Masked(Vector2 value, Vector2 fallback) =>
        new(Horizontal ? value.X : fallback.X, Vertical ? value.Y : fallback.Y);

    private void Track(float deltaTime)
    {
        if (deltaTime > 0f)
        {
            var sample = (Content!.AnchoredPosition - _lastPosition) / deltaTime;
            Velocity = Vector2.Lerp(Velocity, sample, MathF.Min(1f, deltaTime * VELOCITY_FOLLOW_RATE));
        }

        if (!_releasePending)
        {
            return;
        }

        _releasePending = false;
        Released();
        OnDragEnded.Invoke();
    }

    private void Move(float deltaTime)
    {
        var position = Content!.AnchoredPosition;
        var velocity = Velocity;
        GetBounds(out var min, out var max);
        var target = _hasTarget ? _target : Vector2.Clamp(position, min, max);
        if (Horizontal)
        {
            MoveAxis(ref position.X, ref velocity.X, target.X, deltaTime);
        }

        if (Vertical)
        {
            MoveAxis(ref position.Y, ref velocity.Y, target.Y, deltaTime);
        }

        if (_hasTarget && Vector2.Distance(position, _target) <= ARRIVAL_DISTANCE)
        {
            position = _target;
            velocity = Vector2.Zero;
            _hasTarget = false;
        }

        Velocity = velocity;
        Content.AnchoredPosition = position;
    }

    /// <summary>Springs toward a target it is not on (a position asked for, or back inside the bounds), else glides.</summary>
    private void MoveAxis(ref float position, ref float velocity, float target, float deltaTime)
    {
        if (position != target)
        {
            position = SmoothDamp(position, target, ref velocity, SettleTime, deltaTime);
            if (MathF.Abs(position - target) <= ARRIVAL_DISTANCE)
            {
                position = target;
                velocity = 0f;
            }

            return;
        }

        if (!Inertia || _hasTarget)
        {
            velocity = 0f;
            return;
        }

        velocity *= MathF.Pow(DecelerationRate, deltaTime);
        if (MathF.Abs(velocity) < STOP_SPEED)
        {
            velocity = 0f;
        }

        position += velocity * deltaTime;
    }

    /// <summary>Past an end the content moves less and less for the same drag, up to a limit of one view.</summary>
    private static float RubberBand(float wanted, float min, float max, float viewSize)
    {
        if (viewSize <= 0f)
        {
            return Math.Clamp(wanted, min, max);
        }

        if (wanted < min)
        {
            return min - Stretch(min - wanted, viewSize);
        }

        return wanted > max ? max + Stretch(wanted - max, viewSize) : wanted;
    }

    private static float Stretch(float overshoot, float viewSize) =>
        (1f - 1f / (overshoot * RUBBER_STIFFNESS / viewSize + 1f)) * viewSize;

    /// <summary>A critically damped spring toward <paramref name="target"/> that never overshoots it.</summary>
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        var omega = 2f / MathF.Max(smoothTime, 1e-4f);
        var x = omega * deltaTime;
        var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * decay;
        var output = target + (change + temp) * decay;
        if ((target - current > 0f) == (output > target))
        {
            output = target;
            velocity = 0f;
        }

        return output;
    }
}
