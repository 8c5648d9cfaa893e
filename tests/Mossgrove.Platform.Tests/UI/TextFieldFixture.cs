/*
 * Sets up a scene with an input field, a second box to tap instead, and a keyboard system fed by
 * the test. Focus, Type and Press inject input and then advance the scene so that the field
 * reacts, after which tests read Field, Shown, Changes or Clipboard.
 */
using System.Numerics;
using Mossgrove.Platform.Input;
using Mossgrove.Platform.UI;

namespace Mossgrove.Platform.Tests.UI;

/// <summary>A canvas with one text field and a box beside it, driven by injected pointers, keys and a clipboard in memory.</summary>
internal sealed class TextFieldFixture
{
    /// <summary>
    /// Both serve as layout positions and tap points. The boxes stay apart even with the 420 tall
    /// multi-line field, which starts at y 990 while the other box ends at 600.
    /// </summary>
    public static readonly Vector2 FIELD_CENTRE = new(540f, 1200f);
    public static readonly Vector2 ELSEWHERE = new(540f, 500f);

    public TextFieldFixture(bool multiLine = false, int limit = 0, Vector2? size = null, IKeyboardSource? source = null)
    {
        // Ui and Clipboard are ready here because property initialisers run before the constructor
        // body.
        Keyboard = new UiKeyboardSystem(Ui.Input, source, Clipboard);
        Ui.Scene.AddSystem(Keyboard);
        Ui.AddBox("Elsewhere", ELSEWHERE, new Vector2(400f, 200f));
        Field = InputFieldFactory.Create(Ui.Scene, Ui.Canvas.Transform, "Field", size ?? new Vector2(840f, multiLine ? 420f : 124f), "Your e-mail", multiLine);
        var rect = Field.GetComponent<RectTransform>()!;
        // Anchoring to the canvas's bottom-left corner makes AnchoredPosition a plain canvas
        // coordinate, so the field lies where Focus taps.
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.AnchoredPosition = FIELD_CENTRE;
        Field.CharacterLimit = limit;
        Field.OnValueChanged.AddListener(Changes.Add);
        Ui.Step();
    }

    public UiTestScene Ui { get; } = new();

    public MemoryClipboard Clipboard { get; } = new();

    public UiKeyboardSystem Keyboard { get; }

    public InputField Field { get; }

    public List<string> Changes { get; } = new();

    public Text Shown => Field.TextGraphic!;

    public void Focus() => Ui.Tap(FIELD_CENTRE);

    public void Type(string text)
    {
        Keyboard.InjectText(text);
        Ui.Step();
    }

    /// <summary>Presses keys by name, such as "Left", "Home" or "Ctrl+V".</summary>
    public void Press(params string[] keys)
    {
        foreach (var key in keys)
        {
            // "Ctrl+V" becomes key V with the Control modifier. Other prefixes are not split off,
            // and Enum.Parse throws on a name that Key lacks. The keys of one call share a single
            // frame.
            var control = key.StartsWith("Ctrl+", StringComparison.Ordinal);
            Keyboard.InjectKey(Enum.Parse<Key>(control ? key[5..] : key), control ? KeyModifiers.Control : KeyModifiers.None);
        }

        Ui.Step();
    }
}
