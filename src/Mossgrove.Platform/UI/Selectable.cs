using System.Numerics;
using Mossgrove.Platform.Core;

namespace Mossgrove.Platform.UI;

/// <summary>
/// Base of the controls a pointer works: interactable state (its own and its canvas groups'),
/// a disabled tint on its graphic, and a pressed-scale effect that eases down while held and
/// back on release, on unscaled time so paused screens still respond.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler
{
    public static readonly UiColor DEFAULT_DISABLED_TINT = new(0.78f, 0.78f, 0.78f, 0.6f);

    private float _scaleFrom = 1f;
    private float _scaleTo = 1f;
    private float _scaleElapsed;
    private float _scaleDuration;

    public bool Interactable { get; set; } = true;

    /// <summary>Interactable itself and under no canvas group that is not.</summary>
    public bool IsInteractable => Interactable && IsActiveAndEnabled && CanvasGroup.InteractableAt(SceneObject);

    /// <summary>The graphic tinted when disabled; defaults to the graphic on the same object.</summary>
    public Graphic? TargetGraphic { get; set; }

    public UiColor DisabledTint { get; set; } = DEFAULT_DISABLED_TINT;

    /// <summary>Scale while held; 1 switches the effect off.</summary>
    public float PressedScale { get; set; } = 0.9f;

    public float PressDuration { get; set; } = 0.08f;

    public float ReleaseDuration { get; set; } = 0.15f;

    public bool IsPressed { get; private set; }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable)
        {
            return;
        }

        IsPressed = true;
        ScaleTowards(PressedScale, PressDuration);
        Pressed(eventData);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!IsPressed)
        {
            return;
        }

        IsPressed = false;
        ScaleTowards(1f, ReleaseDuration);
    }

    protected internal override void Awake() => TargetGraphic ??= GetComponent<Graphic>();

    protected internal override void Update()
    {
        if (TargetGraphic != null)
        {
            TargetGraphic.Tint = IsInteractable ? UiColor.White : DisabledTint;
        }

        if (_scaleElapsed >= _scaleDuration)
        {
            return;
        }

        _scaleElapsed += Clock.UnscaledDeltaTime;
        var t = _scaleDuration <= 0f ? 1f : Math.Clamp(_scaleElapsed / _scaleDuration, 0f, 1f);
        var eased = 1f - (1f - t) * (1f - t);
        SetScale(_scaleFrom + (_scaleTo - _scaleFrom) * eased);
    }

    protected internal override void OnDisable()
    {
        IsPressed = false;
        _scaleElapsed = _scaleDuration = 0f;
        SetScale(1f);
    }

    /// <summary>Called on a press that the control accepted.</summary>
    protected virtual void Pressed(PointerEventData eventData) { }

    private void ScaleTowards(float target, float duration)
    {
        _scaleFrom = Transform.LocalScale.X;
        _scaleTo = target;
        _scaleElapsed = 0f;
        _scaleDuration = MathF.Max(duration, 1e-4f);
    }

    private void SetScale(float scale) => Transform.LocalScale = new Vector3(scale, scale, Transform.LocalScale.Z);
}
