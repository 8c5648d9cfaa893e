namespace Mossgrove.Platform.UI;

/// <summary>An on/off control flipped by a click; its <see cref="Graphic"/> (a child such as a check mark) shows only while on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;

    public UiValueEvent<bool> OnValueChanged { get; } = new();

    public Graphic? Graphic { get; set; }

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value)
            {
                return;
            }

            SetIsOnWithoutNotify(value);
            OnValueChanged.Invoke(value);
        }
    }

    public void SetIsOnWithoutNotify(bool isOn)
    {
        _isOn = isOn;
        ShowState();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable)
        {
            IsOn = !_isOn;
        }
    }

    protected internal override void OnEnable() => ShowState();

    private void ShowState()
    {
        if (Graphic != null && Graphic.SceneObject != SceneObject)
        {
            Graphic.SceneObject.SetActive(_isOn);
        }
    }
}
