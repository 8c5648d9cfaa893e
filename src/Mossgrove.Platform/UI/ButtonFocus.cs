using Mossgrove.Platform.Core;

namespace Mossgrove.Platform.UI;

/// <summary>
/// A focus the keyboard or a pad moves between the buttons under one root, in the order they
/// stand in the hierarchy, shown by a ring drawn over the focused button; a press clicks it as a
/// tap would. A new root starts at its first button; no root hides the ring.
/// </summary>
public sealed class ButtonFocus
{
    public const float RING_WIDTH = 8f;
    public const float RING_MARGIN = 10f;

    private static readonly UiColor RING_COLOR = UiColor.FromHex(0xFFD23F);

    private readonly Scene _scene;
    private SceneObject? _root;
    private SceneObject? _ring;

    public ButtonFocus(Scene scene) => _scene = scene;

    public Button? Focused { get; private set; }

    public SceneObject? Root => _root;

    /// <summary>Follows the menu on top: a different root takes the focus to its first button.</summary>
    public void Track(SceneObject? root)
    {
        if (root == _root && (Focused == null || Focused.IsInteractable))
        {
            return;
        }

        _root = root;
        FocusOn(root == null ? null : Step(null, 1));
    }

    /// <summary>Moves the focus <paramref name="step"/> buttons on (back when negative), round the end.</summary>
    public void Move(int step) => FocusOn(Step(Focused, step));

    public void Press()
    {
        if (Focused is { IsInteractable: true } button)
        {
            button.OnPointerClick(new PointerEventData(button.SceneObject.GetComponent<RectTransform>()?.ScreenRect.Center ?? default));
        }
    }

    private Button? Step(Button? from, int step)
    {
        if (_root == null)
        {
            return null;
        }

        var buttons = _root.GetComponentsInChildren<Button>();
        buttons.RemoveAll(static b => !b.IsInteractable);
        if (buttons.Count == 0)
        {
            return null;
        }

        var at = from == null ? -1 : buttons.IndexOf(from);
        if (at < 0)
        {
            return buttons[0];
        }

        return buttons[((at + step) % buttons.Count + buttons.Count) % buttons.Count];
    }

    private void FocusOn(Button? button)
    {
        Focused = button;
        if (button == null)
        {
            _ring?.SetActive(false);
            return;
        }

        _ring ??= BuildRing();
        _ring.Transform.SetParent(button.SceneObject.Transform, worldPositionStays: false);
        _ring.GetComponent<RectTransform>()!.Stretch(-RING_MARGIN, -RING_MARGIN, -RING_MARGIN, -RING_MARGIN);
        // Round the ring as the button is rounded at most: pills and round buttons get a matching outline.
        var size = button.SceneObject.GetComponent<RectTransform>()?.Rect.Size ?? default;
        _ring.GetComponent<Image>()!.CornerRadius = MathF.Min(size.X, size.Y) * 0.5f + RING_MARGIN;
        _ring.SetActive(true);
    }

    private SceneObject BuildRing()
    {
        var ring = _scene.CreateObject("FocusRing");
        ring.AddComponent<RectTransform>();
        var image = ring.AddComponent<Image>();
        image.Color = UiColor.Clear;
        image.OutlineColor = RING_COLOR;
        image.OutlineWidth = RING_WIDTH;
        image.RaycastTarget = false;
        return ring;
    }
}
