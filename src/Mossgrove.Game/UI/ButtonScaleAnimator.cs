using Mossgrove.Platform.Core;
using Mossgrove.Platform.Services;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI;

/// <summary>
/// A button's press feel: the button itself shrinks to its pressed scale and springs back
/// (its selectable does that), and this adds a light haptic tap on the press and on the release.
/// </summary>
public sealed class ButtonScaleAnimator : Component, IPointerDownHandler, IPointerUpHandler
{
    private Selectable? _selectable;
    private bool _pressed;

    protected override void Awake() => _selectable = GetComponent<Selectable>();

    public void OnPointerDown(PointerEventData eventData)
    {
        if (_selectable is { IsInteractable: false })
        {
            return;
        }

        _pressed = true;
        Haptics.LightImpact();
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!_pressed)
        {
            return;
        }

        _pressed = false;
        Haptics.LightImpact();
    }
}
