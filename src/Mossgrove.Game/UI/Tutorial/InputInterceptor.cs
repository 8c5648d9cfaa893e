using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI.Tutorial;

/// <summary>
/// Swallows every press on its full-screen layer except one: the next click inside the one
/// button let through is handed to that button, and then the interceptor closes again.
/// </summary>
public sealed class InputInterceptor : Component, IPointerClickHandler
{
    private Button? _target;
    private Action? _afterPress;

    public Button? Target => _target;

    /// <summary>Lets exactly one click through to <paramref name="target"/>, then runs <paramref name="afterPress"/>.</summary>
    public void LetOnePressThrough(Button target, Action afterPress)
    {
        _target = target;
        _afterPress = afterPress;
    }

    public void Clear()
    {
        _target = null;
        _afterPress = null;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        var target = _target;
        if (target == null || !target.IsInteractable || !target.SceneObject.GetComponent<RectTransform>()!.ContainsScreenPoint(eventData.Position))
        {
            return;
        }

        var afterPress = _afterPress;
        Clear();
        target.OnPointerClick(eventData);
        afterPress?.Invoke();
    }
}
