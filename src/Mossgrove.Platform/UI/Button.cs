namespace Mossgrove.Platform.UI;

/// <summary>A pressable control that runs its <see cref="OnClick"/> callbacks on a click while interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UiEvent OnClick { get; } = new();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable)
        {
            OnClick.Invoke();
        }
    }
}
