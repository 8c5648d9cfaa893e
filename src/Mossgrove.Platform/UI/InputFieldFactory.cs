/*
 * Assembles a small tree: a root with the box image and the InputField, placeholder and text under
 * it, and the caret under the text. The graphics are made first, and the field is added last and
 * handed them. From then on the field's Update sets the shown text, the placeholder's visibility
 * and the caret's place, size and blink.
 */
using System.Numerics;
using Mossgrove.Platform.Core;

namespace Mossgrove.Platform.UI;

/// <summary>
/// Builds a text field in the engine's plain look: a white rounded box with a soft outline
/// that turns <see cref="FOCUS_COLOR"/> while focused, dark text, a grey placeholder and a
/// caret. The caller places it through its rect transform.
/// </summary>
public static class InputFieldFactory
{
    public static readonly UiColor TEXT_COLOR = UiColor.FromHex(0x26323F);
    public static readonly UiColor PLACEHOLDER_COLOR = UiColor.FromHex(0x98A3AE);
    public static readonly UiColor FOCUS_COLOR = UiColor.FromHex(0x2F80ED);
    public static readonly UiColor OUTLINE_COLOR = UiColor.FromHex(0xCBD3DB);

    private const float CORNER_RADIUS = 26f;
    private const float OUTLINE_WIDTH = 4f;
    private const float SIDE_PADDING = 30f;
    private const float MULTI_LINE_PADDING = 22f;

    public static InputField Create(Scene scene, Transform parent, string name, Vector2 size, string placeholder, bool multiLine = false, float fontSize = 44f)
    {
        var root = scene.CreateObject(name, parent);
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = size;
        var box = root.AddComponent<Image>();
        box.CornerRadius = CORNER_RADIUS;
        box.OutlineColor = OUTLINE_COLOR;
        box.OutlineWidth = OUTLINE_WIDTH;
        box.ShadowColor = UiColor.Black.WithAlpha(0.12f);
        box.ShadowBlur = 6f;
        box.ShadowOffset = new Vector2(0f, -4f);

        // A single line is centred vertically and needs no inset; text that starts at the top must
        // be kept off the box's edge.
        var vertical = multiLine ? MULTI_LINE_PADDING : 0f;
        var placeholderText = AddText(scene, root, "Placeholder", fontSize, PLACEHOLDER_COLOR, vertical);
        placeholderText.Value = placeholder;
        // The placeholder's layout is set here because the field only toggles its visibility. The
        // typed text gets its own from the TextGraphic setter and the field's layout pass.
        placeholderText.Wrap = multiLine;
        placeholderText.HorizontalAlign = HorizontalAlign.Left;
        placeholderText.VerticalAlign = multiLine ? VerticalAlign.Top : VerticalAlign.Middle;
        var text = AddText(scene, root, "Text", fontSize, TEXT_COLOR, vertical);

        // The caret must be a child of the text, since the field positions it from the text rect's
        // top left corner.
        var caretObject = scene.CreateObject("Caret", text.Transform);
        caretObject.AddComponent<RectTransform>();
        var caret = caretObject.AddComponent<Image>();
        caret.Color = FOCUS_COLOR;
        caret.CornerRadius = 2f;
        caret.RaycastTarget = false;
        // Starts hidden through the tint, which the field switches between white and clear to
        // blink, leaving Color alone.
        caret.Tint = UiColor.Clear;

        var field = root.AddComponent<InputField>();
        field.MultiLine = multiLine;
        field.TextGraphic = text;
        field.Placeholder = placeholderText;
        field.Caret = caret;
        field.FocusedOutlineColor = FOCUS_COLOR;
        return field;
    }

    private static Text AddText(Scene scene, SceneObject parent, string name, float fontSize, UiColor color, float verticalPadding)
    {
        var element = scene.CreateObject(name, parent.Transform);
        element.AddComponent<RectTransform>().Stretch(SIDE_PADDING, verticalPadding, SIDE_PADDING, verticalPadding);
        var text = element.AddComponent<Text>();
        text.FontSize = fontSize;
        text.Color = color;
        // Presses pass through the text to the box behind it, so the whole box takes the tap.
        text.RaycastTarget = false;
        return text;
    }
}
