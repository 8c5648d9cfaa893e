/*
 * Turns a press or drag position into a number in a range and shows that number through the
 * anchors of two optional rects. Pointer input becomes a fraction in SetFromPointer, then passes
 * through NormalizedValue into the Value setter, which clamps, stores, redraws and notifies.
 * Changes to either bound go through the same setter, so they can raise OnValueChanged too.
 */
using System.Numerics;

namespace Mossgrove.Platform.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/>, set left to right by
/// pressing or dragging across the slider's rect; the fill stretches and the handle moves to match.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    private float _minValue;
    private float _maxValue = 1f;
    private float _value;

    /// <summary>No pressed-scale effect: a shrinking track would move the value under the pointer.</summary>
    public Slider()
    {
        PressedScale = 1f;
    }

    public UiValueEvent<float> OnValueChanged { get; } = new();

    /// <summary>Stretched from the left edge to the value.</summary>
    public RectTransform? FillRect { get; set; }

    /// <summary>Moved to the value.</summary>
    public RectTransform? HandleRect { get; set; }

    /// <summary>
    /// Applied by Clamp, so switching it on leaves the stored value unrounded until the next
    /// assignment.
    /// </summary>
    public bool WholeNumbers { get; set; }

    public float MinValue
    {
        get => _minValue;
        set
        {
            _minValue = value;
            Value = _value;
        }
    }

    public float MaxValue
    {
        get => _maxValue;
        set
        {
            _maxValue = value;
            Value = _value;
        }
    }

    public float Value
    {
        get => _value;
        set
        {
            // The new value is stored and shown before listeners run, so they read it back.
            // ShowValue runs even without a change, because a moved bound shifts the fraction.
            var clamped = Clamp(value);
            var changed = clamped != _value;
            _value = clamped;
            ShowValue();
            if (changed)
            {
                OnValueChanged.Invoke(clamped);
            }
        }
    }

    public float NormalizedValue
    {
        // An empty range gives 0 instead of dividing by zero. Reversed bounds work: min 10, max 0,
        // value 7.5 gives 0.25.
        get => _maxValue == _minValue ? 0f : (_value - _minValue) / (_maxValue - _minValue);
        set => Value = _minValue + (_maxValue - _minValue) * Math.Clamp(value, 0f, 1f);
    }

    public void SetValueWithoutNotify(float value)
    {
        _value = Clamp(value);
        ShowValue();
    }

    /// <summary>
    /// Checks interactability itself; Pressed needs no check because OnPointerDown has already made
    /// it.
    /// </summary>
    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable)
        {
            SetFromPointer(eventData.Position);
        }
    }

    protected override void Pressed(PointerEventData eventData) => SetFromPointer(eventData.Position);

    protected internal override void OnEnable() => ShowValue();

    private float Clamp(float value)
    {
        // Sorted first because Math.Clamp throws when its minimum exceeds its maximum. NaN would
        // pass through it, so it becomes the low bound.
        var low = MathF.Min(_minValue, _maxValue);
        var high = MathF.Max(_minValue, _maxValue);
        var clamped = float.IsNaN(value) ? low : Math.Clamp(value, low, high);
        return WholeNumbers ? MathF.Round(clamped) : clamped;
    }

    private void SetFromPointer(Vector2 screenPoint)
    {
        var rect = GetComponent<RectTransform>();
        if (rect == null || !rect.TryScreenToLocal(screenPoint, out var local))
        {
            return;
        }

        var bounds = rect.Rect;
        // With a left edge at -100 and width 200, a local x of 50 gives 0.75; points outside the
        // rect clamp to an end.
        NormalizedValue = bounds.Width <= 0f ? 0f : (local.X - bounds.X) / bounds.Width;
    }

    private void ShowValue()
    {
        var normalized = NormalizedValue;
        if (FillRect != null)
        {
            FillRect.AnchorMin = new Vector2(0f, FillRect.AnchorMin.Y);
            FillRect.AnchorMax = new Vector2(normalized, FillRect.AnchorMax.Y);
        }

        if (HandleRect != null)
        {
            HandleRect.AnchorMin = new Vector2(normalized, HandleRect.AnchorMin.Y);
            HandleRect.AnchorMax = new Vector2(normalized, HandleRect.AnchorMax.Y);
        }
    }
}
