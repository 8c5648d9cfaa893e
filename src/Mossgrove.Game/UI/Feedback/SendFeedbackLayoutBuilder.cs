/*
 * Builds the feedback form as a hidden layer and binds its parts to a SendFeedbackLayout. The
 * card's title and close button sit on the card itself, while the form and the thank-you each fill
 * a container of their own, so the layout can swap them by switching one off and the other on. No
 * click or edit listeners are added here; the layout's Show does that.
 */
using System.Numerics;
using Mossgrove.Game.Ads.Views;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;
using static Mossgrove.Game.UI.ScreenElements;

namespace Mossgrove.Game.UI.Feedback;

/// <summary>The feedback card: e-mail and message fields, the hint line, submit and a way to the store; a thank-you in its place once sent.</summary>
public static class SendFeedbackLayoutBuilder
{
    public static SendFeedbackLayout Build(SceneObject parent, ScreenContext context)
    {
        var localization = context.Localization;
        var scene = parent.Scene;
        var root = Layer(parent, "SendFeedbackLayout", dimmed: true);
        var group = root.GetComponent<CanvasGroup>()!;
        var card = Card(root, "Card", new Vector2(0f, 40f), new Vector2(900f, 1180f)).SceneObject;
        var title = Title(card, "Title", TOP, new Vector2(0f, -80f), new Vector2(640f, 110f), 80f, AdViewPalette.TITLE);
        LocalizedText.Attach(title.SceneObject, localization, "Feedback.Title");
        var close = RoundButton(card, "CloseButton", TOP_RIGHT, new Vector2(-20f, -20f), 100f, UiIcon.Close, string.Empty);
        // With the pivot in the same corner as the anchor, the offset of -20, -20 is the gap
        // between the button's own corner and the card's.
        close.SceneObject.GetComponent<RectTransform>()!.Pivot = TOP_RIGHT;

        var message = AdViewElements.Stretched(card, "MessageContainer").SceneObject;
        // The fields are placed by their top edge: the e-mail field runs from -250 to -360, and
        // after a gap of 20 the message field runs from -380 to -740, which leaves the hint line
        // its place below.
        var email = Field(scene, message, "EmailField", localization.Get("Feedback.Email"), new Vector2(0f, -250f), new Vector2(760f, 110f), multiLine: false);
        var text = Field(scene, message, "MessageField", localization.Get("Feedback.Message"), new Vector2(0f, -380f), new Vector2(760f, 360f), multiLine: true);
        var info = AdViewElements.Label(message, "NotCorrectInfoText", TOP, new Vector2(0f, -775f), new Vector2(780f, 70f), string.Empty, 44f, ScreenPalette.DANGER, bold: true);
        var hint = info.SceneObject.AddComponent<NotEnoughInfoController>();
        // Bind records the text's current position as its resting place and hides it, so it must
        // follow the label's placing.
        hint.Bind(info);
        var submit = PillButton(message, "SubmitButton", BOTTOM, new Vector2(0f, 200f), new Vector2(520f, 140f), AdViewPalette.REWARD, AdViewPalette.REWARD_OUTLINE, string.Empty);
        LocalizedText.Attach(submit.SceneObject, localization, "Feedback.Submit");
        var openStore = PillButton(message, "OpenStoreButton", BOTTOM, new Vector2(0f, 50f), new Vector2(520f, 110f), ScreenPalette.BUTTON, ScreenPalette.BUTTON_OUTLINE, string.Empty);
        LocalizedText.Attach(openStore.SceneObject, localization, "Feedback.OpenStore");

        var success = AdViewElements.Stretched(card, "SuccessContainer").SceneObject;
        AdViewElements.Icon(success, "Check", UiIcon.Check, CENTRE, new Vector2(0f, 150f), 260f, AdViewPalette.GEM_GREEN);
        var thanks = AdViewElements.Label(success, "Thanks", CENTRE, new Vector2(0f, -80f), new Vector2(780f, 200f), string.Empty, 64f, AdViewPalette.NAVY, bold: true);
        LocalizedText.Attach(thanks.SceneObject, localization, "Feedback.Thanks");
        var ok = PillButton(success, "OkButton", BOTTOM, new Vector2(0f, 90f), new Vector2(420f, 140f), AdViewPalette.REWARD, AdViewPalette.REWARD_OUTLINE, string.Empty);
        LocalizedText.Attach(ok.SceneObject, localization, "Feedback.Ok");
        // The form is the starting side; Show sets both containers again on each opening.
        success.SetActive(false);

        var layout = root.AddComponent<SendFeedbackLayout>();
        // Several neighbouring arguments share a type, such as the two fields and the two pill
        // buttons, so a swapped pair would still compile. The submit button's target graphic must
        // be an Image, since the form recolours it; the cast throws otherwise.
        layout.Bind(context, new SendFeedbackWidgets(group, close, message, info, hint, email, text, openStore, submit, (Image)submit.TargetGraphic!, success, ok));
        root.SetActive(false);
        return layout;
    }

    /// <summary>
    /// Makes one input field and hangs it from its parent's top.
    /// </summary>
    private static InputField Field(Scene scene, SceneObject parent, string name, string placeholder, Vector2 position, Vector2 size, bool multiLine)
    {
        var field = InputFieldFactory.Create(scene, parent.Transform, name, size, placeholder, multiLine);
        var rect = field.SceneObject.GetComponent<RectTransform>()!;
        // Equal anchors keep the field at the size given to the factory, and the matching pivot
        // makes position the offset of its top edge.
        rect.AnchorMin = TOP;
        rect.AnchorMax = TOP;
        rect.Pivot = TOP;
        rect.AnchoredPosition = position;
        return field;
    }
}
