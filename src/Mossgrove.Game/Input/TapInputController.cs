using Mossgrove.Platform.UI;

namespace Mossgrove.Game.Input;

/// <summary>Every press is a tap for each listener, in the order they were added; nothing else counts.</summary>
public sealed class TapInputController : BaseInputController
{
    // Room for a minigame and its view from the start, so the first dunk grows nothing.
    private readonly List<ITapListener> _tapListeners = new(4);

    public void AddTapListener(ITapListener listener) => _tapListeners.Add(listener);

    public void RemoveAllTapListeners() => _tapListeners.Clear();

    public override void OnPointerDown(PointerEventData eventData)
    {
        for (var i = 0; i < _tapListeners.Count; i++)
        {
            _tapListeners[i].OnTap();
        }
    }

    public override void OnBeginDrag(PointerEventData eventData)
    {
    }

    public override void OnDrag(PointerEventData eventData)
    {
    }

    public override void OnEndDrag(PointerEventData eventData)
    {
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
    }
}
