/*
 * Builds a small contact form and wires its events, as a scene for trying out text input. Build
 * lays out the camera, canvas and card, then the two fields, the counter and the button, with
 * AddBox and AddLabel making the plain elements. After that the form runs on listeners alone:
 * typing updates the counter, submitting the e-mail moves focus, and sending writes to Status.
 * Nothing is sent anywhere. The public properties are null until Build has run and are replaced by
 * each later call.
 */
using System.Numerics;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Rendering;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.Content.Engine;

/// <summary>
/// A message form on a card: a one-line e-mail field (Enter moves on to the message), a
/// multi-line message box with a length limit and a counter fed by its value-changed event,
/// and a send button; both fields start empty so their placeholders show.
/// </summary>
public sealed class TextFieldTestScene : ITestScene
{
    /// <summary>
    /// Used both as the field's limit and in the counter's text, so the two can't drift apart.
    /// </summary>
    public const int MESSAGE_LIMIT = 200;

    private static readonly UiColor _card = UiColor.FromHex(0xF7FAFC);
    private static readonly UiColor _ink = UiColor.FromHex(0x26323F);
    private static readonly UiColor _muted = UiColor.FromHex(0x6B7885);
    private static readonly UiColor _button = UiColor.FromHex(0x4FB6F7);
    private static readonly UiColor _buttonOutline = UiColor.FromHex(0x1F6FB0);

    public string Name => "text-field";

    /// <summary>The fields of the last scene built, for tests that type into them.</summary>
    public InputField? EmailField { get; private set; }

    public InputField? MessageField { get; private set; }

    /// <summary>
    /// Shows the outcome of sending; empty until the button is clicked or the message is submitted.
    /// </summary>
    public Text? Status { get; private set; }

    public void Build(Scene scene)
    {
        var camera = scene.CreateObject("Camera").AddComponent<Camera>();
        camera.BackgroundColor = new Vector4(0.56f, 0.82f, 0.97f, 1f);
        camera.SkyTopColor = new Vector4(0.24f, 0.52f, 0.9f, 1f);
        var canvas = scene.CreateObject("Canvas").AddComponent<Canvas>();

        // Positions inside the card are relative to it, with y growing upwards: the title is at
        // 480 and the button at -470.
        var card = AddBox(scene, canvas.SceneObject, "Card", new Vector2(0f, 40f), new Vector2(940f, 1180f), _card);
        card.CornerRadius = 56f;
        card.ShadowColor = UiColor.Black.WithAlpha(0.25f);
        card.ShadowBlur = 18f;
        card.ShadowOffset = new Vector2(0f, -14f);
        var cardObject = card.SceneObject;

        AddLabel(scene, cardObject, "Title", "Send us a message", new Vector2(0f, 480f), 66f, _ink, bold: true, HorizontalAlign.Center);
        AddLabel(scene, cardObject, "EmailLabel", "E-mail", new Vector2(0f, 350f), 40f, _muted, bold: true, HorizontalAlign.Left);
        EmailField = InputFieldFactory.Create(scene, cardObject.Transform, "EmailField", new Vector2(840f, 124f), "name@example.com");
        // The factory has already given the field a RectTransform, so only the position remains to
        // be set here.
        EmailField.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, 260f);
        EmailField.CharacterLimit = 80;

        AddLabel(scene, cardObject, "MessageLabel", "Message", new Vector2(0f, 140f), 40f, _muted, bold: true, HorizontalAlign.Left);
        MessageField = InputFieldFactory.Create(scene, cardObject.Transform, "MessageField", new Vector2(840f, 420f), "Tell us what you think of the game…", multiLine: true);
        MessageField.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, -110f);
        MessageField.CharacterLimit = MESSAGE_LIMIT;
        // Starts from 0 because the field is empty and no change event has come yet. The listener
        // below captures this label, so it has to be created first.
        var counter = AddLabel(scene, cardObject, "Counter", Count(0), new Vector2(0f, -350f), 34f, _muted, bold: false, HorizontalAlign.Right);
        MessageField.OnValueChanged.AddListener(text => counter.Value = Count(GraphemeCount(text)));
        // The submitted text is ignored; submitting only passes the focus to the message.
        EmailField.OnSubmit.AddListener(_ => MessageField.Focus());

        var send = AddBox(scene, cardObject, "SendButton", new Vector2(0f, -470f), new Vector2(840f, 130f), _button);
        send.CornerRadius = 65f;
        send.OutlineColor = _buttonOutline;
        send.OutlineWidth = 5f;
        // AddLabel makes labels 840 wide, as wide as the button itself, so the size is narrowed to
        // leave a margin of 20 on each side.
        AddLabel(scene, send.SceneObject, "Label", "Send", Vector2.Zero, 54f, UiColor.White, bold: true, HorizontalAlign.Center).RectTransform.SizeDelta = new Vector2(800f, 110f);
        // Belongs to the canvas and sits below the card, whose lower edge is at 40 - 590 = -550;
        // hence white text on the sky colour.
        Status = AddLabel(scene, canvas.SceneObject, "Status", string.Empty, new Vector2(0f, -640f), 40f, UiColor.White, bold: true, HorizontalAlign.Center);
        // Trimming makes a message of only spaces or line breaks count as empty.
        send.SceneObject.AddComponent<Button>().OnClick.AddListener(() => Status.Value = MessageField.Value.Trim().Length == 0 ? "Write a message first" : "Thanks, message received");
        MessageField.OnSubmit.AddListener(_ => Status.Value = "Thanks, message received");
    }

    private static string Count(int clusters) => $"{clusters} / {MESSAGE_LIMIT}";

    /// <summary>
    /// Counts what a reader sees as characters, not UTF-16 units: an "e" followed by a combining
    /// accent is two chars but adds 1 to the counter. Empty text gives 0.
    /// </summary>
    private static int GraphemeCount(string text) => new System.Globalization.StringInfo(text).LengthInTextElements;

    /// <summary>
    /// Returns the Image so that callers can add corners, outline or shadow, and reach the object
    /// through it to attach children.
    /// </summary>
    private static Image AddBox(Scene scene, SceneObject parent, string name, Vector2 position, Vector2 size, UiColor color)
    {
        var element = scene.CreateObject(name, parent.Transform);
        var rect = element.AddComponent<RectTransform>();
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        var image = element.AddComponent<Image>();
        image.Color = color;
        return image;
    }

    private static Text AddLabel(Scene scene, SceneObject parent, string name, string value, Vector2 position, float fontSize, UiColor color, bool bold, HorizontalAlign align)
    {
        var element = scene.CreateObject(name, parent.Transform);
        var rect = element.AddComponent<RectTransform>();
        // The width of 840 equals that of the fields, so left and right aligned labels line up
        // with their edges. The height follows the font: size 40 gives 64.
        rect.SizeDelta = new Vector2(840f, fontSize * 1.6f);
        rect.AnchoredPosition = position;
        var text = element.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color;
        text.Bold = bold;
        text.HorizontalAlign = align;
        // Keeps labels out of pointer hits, so a click on the word "Send" reaches the button
        // beneath it.
        text.RaycastTarget = false;
        return text;
    }
}
