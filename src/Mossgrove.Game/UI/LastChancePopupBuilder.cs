/*
 * Lays out the last-chance card under a given parent and returns its popup, ready to be shown.
 * Build makes the card frame first, hangs the ring, texts and buttons on it, and only then adds
 * LastChancePopup to the frame's root and binds it to the few elements it changes later. Button
 * presses go to the UIManager's handlers, not straight to the popup.
 */
using System.Numerics;
using Mossgrove.Game.Ads;
using Mossgrove.Game.Ads.Views;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;
using static Mossgrove.Game.UI.ScreenElements;

namespace Mossgrove.Game.UI;

/// <summary>The last-chance card: a heart inside a draining ring, the score, the rewarded continue and a late "no thanks".</summary>
public static class LastChancePopupBuilder
{
    /// <summary>
    /// Shared by the track and the fill so that their outlines coincide; the heart is scaled from
    /// it too (330 * 0.52, about 172).
    /// </summary>
    public const float RING = 330f;

    public static LastChancePopup Build(SceneObject parent, ScreenContext context, UIManager screens)
    {
        var localization = context.Localization;
        var frame = ScreenCard.Build(parent, "LastChancePopup", new Vector2(860f, 1000f));
        var card = frame.CardObject;
        var title = Title(frame.Content, "Title", CENTRE, new Vector2(0f, 600f), new Vector2(900f, 170f), 120f, ScreenPalette.DANGER);
        LocalizedText.Attach(title.SceneObject, localization, "LastChance.Title");

        var track = AdViewElements.Circle(card, "CountdownTrack", TOP, new Vector2(0f, -60f), RING, UiColor.Clear);
        track.OutlineColor = ScreenPalette.COUNTDOWN_TRACK;
        track.OutlineWidth = 30f;
        // A child at the track's centre with the same size and outline width, so a full ring
        // covers the track exactly. The popup sets its FillAmount to the share of time left: 2 of
        // 5 seconds gives 0.4.
        var fill = AdViewElements.Circle(track.SceneObject, "CountdownFill", CENTRE, Vector2.Zero, RING, UiColor.Clear);
        fill.OutlineColor = ScreenPalette.DANGER;
        fill.OutlineWidth = 30f;
        fill.FillMethod = ImageFillMethod.Radial360;
        AdViewElements.Icon(track.SceneObject, "Heart", UiIcon.HeartFull, CENTRE, new Vector2(0f, -6f), RING * 0.52f, ScreenPalette.HEART);

        // Both texts start empty because SetResult writes them each time the popup is shown.
        var score = AdViewElements.Label(card, "Score", CENTRE, new Vector2(0f, -30f), new Vector2(600f, 150f), string.Empty, 130f, AdViewPalette.NAVY, bold: true);
        var best = AdViewElements.Label(card, "BestScore", CENTRE, new Vector2(0f, -130f), new Vector2(600f, 70f), string.Empty, 50f, AdViewPalette.INK, bold: true);

        EndScreenElements.RewardedOffer(card, context, RewardedPlacement.LAST_CHANCE, "LastChance.Continue", new Vector2(0f, -330f), screens.OnLastChanceWatchAdsClick);

        var noThanks = EndScreenElements.NoThanksButton(frame.Content, localization, new Vector2(0f, -640f), screens.OnNoThanksClick);
        noThanks.SceneObject.GetComponent<Text>()!.Color = UiColor.White;

        var popup = frame.Root.AddComponent<LastChancePopup>();
        // Must run before the popup is used: it also creates the delayed reveal around the "no
        // thanks" object.
        popup.Bind(context, screens, frame.Transition, score, best, fill, noThanks.SceneObject);
        return popup;
    }
}
