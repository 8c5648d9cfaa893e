/*
 * Assembles the new-league popup and returns it bound but without a league. The title and the
 * claim label take their texts from localization keys, while the badge and the name stay blank
 * until the popup's Show fills them.
 */
using System.Numerics;
using Mossgrove.Game.Ads.Views;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;
using static Mossgrove.Game.UI.ScreenElements;

namespace Mossgrove.Game.UI;

/// <summary>The new-league card: a title, the league's badge with its character, its name and the claim button.</summary>
public static class LeagueUnlockPopupBuilder
{
    public static LeagueUnlockPopup Build(SceneObject parent, ScreenContext context, LeaguePictures pictures)
    {
        var localization = context.Localization;
        var frame = ScreenCard.Build(parent, "LeagueUnlockPopup", new Vector2(860f, 1000f));
        var card = frame.CardObject;
        // Placed in the frame's content, not on the card: at 560 it lies above the card's half
        // height of 500. The other elements belong to the card.
        var title = Title(frame.Content, "Title", CENTRE, new Vector2(0f, 560f), new Vector2(900f, 170f), 130f, AdViewPalette.TITLE);
        LocalizedText.Attach(title.SceneObject, localization, "League.Unlocked");
        AdViewElements.Icon(card, "Rays", UiIcon.Star, CENTRE, new Vector2(0f, 140f), 720f, ScreenPalette.RAYS);
        var badge = LeagueBadge.Build(card, "LeagueImage", CENTRE, new Vector2(0f, 150f), 330f);
        var name = Title(card, "LeagueText", CENTRE, new Vector2(0f, -150f), new Vector2(760f, 130f), 100f, UiColor.White);
        var claim = PillButton(card, "ClaimButton", CENTRE, new Vector2(0f, -340f), new Vector2(560f, 170f), AdViewPalette.REWARD, AdViewPalette.REWARD_OUTLINE, string.Empty);
        LocalizedText.Attach(claim.SceneObject, localization, "League.Claim");
        // The claim handler is a method of this component, so it is added first; Bind then passes
        // the pieces Show will write to.
        var popup = frame.Root.AddComponent<LeagueUnlockPopup>();
        claim.OnClick.AddListener(popup.OnClaimClick);
        popup.Bind(context, frame.Transition, pictures, badge, name, claim);
        return popup;
    }
}
