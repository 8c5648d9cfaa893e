using System.Numerics;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI;

/// <summary>A button whose content (its first child) sinks a little while it is held down, so the press reads as a push.</summary>
public sealed class ButtonWithPressedContentOffset : Component
{
    public const float DEFAULT_Y_OFFSET = -10f;

    private Button? _button;
    private RectTransform? _content;
    private Vector2 _initial;

    public float YOffset { get; set; } = DEFAULT_Y_OFFSET;

    protected override void Start()
    {
        _button = GetComponent<Button>();
        _content = Transform.ChildCount > 0 ? Transform.GetChild(0).SceneObject.GetComponent<RectTransform>() : null;
        if (_content != null)
        {
            _initial = _content.AnchoredPosition;
        }
    }

    protected override void Update()
    {
        if (_button == null || _content == null)
        {
            return;
        }

        var pressed = _button.IsPressed && _button.IsInteractable;
        _content.AnchoredPosition = pressed ? _initial + new Vector2(0f, YOffset) : _initial;
    }
}
