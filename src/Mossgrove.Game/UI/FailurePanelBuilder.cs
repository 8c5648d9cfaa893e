/*
 * Assembles the failure card and returns its bound panel. Clicks go to the UIManager rather than
 * straight to the panel, so the screens stay in charge of what follows. The gem amount stays blank
 * until the panel's Init fills it.
 */
using System.Numerics;
using Mossgrove.Game.Ads;
using Mossgrove.Game.Ads.Views;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;
using static Mossgrove.Game.UI.ScreenElements;

namespace Mossgrove.Game.UI;

/// <summary>The failure card: an empty heart, gems for an ad, the skip offer when it is open, and restart below.</summary>
public static class FailurePanelBuilder
{
    public static FailurePanel Build(SceneObject parent, ScreenContext context, UIManager screens)
    {
        var localization = context.Localization;
        var frame = ScreenCard.Build(parent, "FailurePanel", new Vector2(860f, 940f));
        var card = frame.CardObject;
        // Title and restart button hang from the frame's content, not the card: their offsets of
        // 580 and -640 exceed half the card's height, 470.
        var title = Title(frame.Content, "Title", CENTRE, new Vector2(0f, 580f), new Vector2(900f, 170f), 120f, ScreenPalette.DANGER);
        LocalizedText.Attach(title.SceneObject, localization, "Failure.Title");
        AdViewElements.Icon(card, "Heart", UiIcon.HeartEmpty, TOP, new Vector2(0f, -50f), 240f, ScreenPalette.HEART);

        var gems = EndScreenElements.GemAmount(card, "GemsOffer", new Vector2(0f, 90f));
        EndScreenElements.RewardedOffer(card, context, RewardedPlacement.SKIP_LEVEL, "Failure.Gems", new Vector2(0f, -110f), screens.FailureWatchAdsButtonClick);
        var skip = EndScreenElements.RewardedOffer(card, context, RewardedPlacement.SKIP_LEVEL, "Failure.Skip", new Vector2(0f, -310f), screens.OnClickSkipLevel);
        // Both offers come from the same builder, which takes no name, so this one is named
        // afterwards to tell it apart.
        skip.SceneObject.Name = "SkipLevelButton";

        // The caption starts empty because the localized text attached next supplies it.
        var restart = PillButton(frame.Content, "RestartButton", CENTRE, new Vector2(0f, -640f), new Vector2(560f, 170f), ScreenPalette.BUTTON, ScreenPalette.BUTTON_OUTLINE, string.Empty);
        LocalizedText.Attach(restart.SceneObject, localization, "Failure.Restart");
        restart.OnClick.AddListener(screens.OnLoseButtonClick);

        // Placed on the frame's root, so the panel's checks of its own active state concern the
        // whole frame, title and restart button included.
        var panel = frame.Root.AddComponent<FailurePanel>();
        panel.Bind(context, screens, frame.Transition, gems, skip.SceneObject);
        return panel;
    }
}
