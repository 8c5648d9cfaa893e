/*
 * Builds the rating prompt as a hidden layer and hands its parts to a RateAppLayout, which runs it
 * from then on. Each star is a grey socket that takes the tap, with a gold star on top that the
 * layout scales and fades. The star's index ties the two together: it is the rating sent to
 * AnimateStars and the gold star's place in the array.
 */
using System.Numerics;
using Mossgrove.Game.Ads.Views;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;
using static Mossgrove.Game.UI.ScreenElements;

namespace Mossgrove.Game.UI.Feedback;

/// <summary>The rating card: a title, a row of five stars over their grey sockets, submit below and a late close in the corner.</summary>
public static class RateAppLayoutBuilder
{
    public const int STAR_COUNT = 5;
    public const float STAR_SIDE = 130f;
    public const float STAR_PITCH = 150f;

    public static RateAppLayout Build(SceneObject parent, ScreenContext context, UIManager screens)
    {
        var localization = context.Localization;
        var root = Layer(parent, "RateAppLayout", dimmed: true);
        var group = root.GetComponent<CanvasGroup>()!;
        var card = Card(root, "Card", new Vector2(0f, 0f), new Vector2(880f, 760f)).SceneObject;
        var title = Title(card, "Title", TOP, new Vector2(0f, -80f), new Vector2(640f, 110f), 80f, AdViewPalette.TITLE);
        LocalizedText.Attach(title.SceneObject, localization, "Rate.Title");
        var question = AdViewElements.Label(card, "Question", TOP, new Vector2(0f, -200f), new Vector2(760f, 110f), string.Empty, 48f, AdViewPalette.INK, bold: true);
        LocalizedText.Attach(question.SceneObject, localization, "Rate.Question");

        // Added before the stars are made, because each star's Bind needs the layout it reports
        // to.
        var layout = root.AddComponent<RateAppLayout>();
        var row = AdViewElements.Element(card, "Stars", CENTRE, new Vector2(0f, 10f), new Vector2(STAR_PITCH * STAR_COUNT, STAR_SIDE)).SceneObject;
        var goldStars = new Image[STAR_COUNT];
        for (var i = 0; i < STAR_COUNT; i++)
        {
            // Centres the row on zero: with five stars 150 apart, x runs -300, -150, 0, 150, 300.
            var x = (i - (STAR_COUNT - 1) * 0.5f) * STAR_PITCH;
            var socket = AdViewElements.Icon(row, "Star" + i, UiIcon.Star, CENTRE, new Vector2(x, 0f), STAR_SIDE, ScreenPalette.COUNTDOWN_TRACK);
            socket.RaycastTarget = true;
            socket.SceneObject.AddComponent<RateStarUIObject>().Bind(layout, i);
            goldStars[i] = AdViewElements.Icon(socket.SceneObject, "Gold", UiIcon.Star, CENTRE, Vector2.Zero, STAR_SIDE, AdViewPalette.STAR);
            // The gold star covers its socket, so it must let taps through to the click handler
            // there.
            goldStars[i].RaycastTarget = false;
        }

        var submit = PillButton(card, "SubmitButton", BOTTOM, new Vector2(0f, 90f), new Vector2(480f, 140f), AdViewPalette.REWARD, AdViewPalette.REWARD_OUTLINE, string.Empty);
        LocalizedText.Attach(submit.SceneObject, localization, "Rate.Submit");
        // Stays on the button for good; the layout hooks and unhooks only its own submit listener
        // beside it.
        submit.OnClick.AddListener(screens.OnRateAppButtonClick);
        var close = RoundButton(card, "CloseButton", TOP_RIGHT, new Vector2(-20f, -20f), 100f, UiIcon.Close, string.Empty);
        close.SceneObject.GetComponent<RectTransform>()!.Pivot = TOP_RIGHT;

        // Bind comes before the root is switched off, because the layout's OnDisable unhooks the
        // buttons stored here.
        layout.Bind(screens, close, submit, goldStars, group);
        root.SetActive(false);
        return layout;
    }
}
