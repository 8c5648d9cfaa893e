/*
 * Lays out the league cup screen from code and returns its popup ready to be driven. Build asks
 * ScreenCard for the frame, places the pieces in its content, gives the fixed texts a localization
 * key, and wires the two buttons to the popup component on the frame's root. What varies by league
 * or level, the name, the cup picture and the prize, is left unset here and reaches the popup
 * through LeagueCupWidgets.
 */
using System.Numerics;
using Mossgrove.Game.Ads.Views;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;
using static Mossgrove.Game.UI.ScreenElements;

namespace Mossgrove.Game.UI;

/// <summary>The league cup: rays behind "You win!", the league's name, the cup, the prize, the share and next buttons.</summary>
public static class LeagueCupPopupBuilder
{
    public static LeagueCupPopup Build(SceneObject parent, ScreenContext context, UIManager screens, LeaguePictures pictures)
    {
        var localization = context.Localization;
        var frame = ScreenCard.Build(parent, "LeagueCupPopup", new Vector2(900f, 1300f));
        var content = frame.Content;
        frame.Card.Color = UiColor.FromHex(0x1B2A4A, 0);
        AdViewElements.Icon(content, "Rays", UiIcon.Star, CENTRE, new Vector2(0f, 120f), 1300f, ScreenPalette.RAYS);
        var youWin = Title(content, "YouWin", CENTRE, new Vector2(0f, 640f), new Vector2(900f, 180f), 150f, AdViewPalette.STAR);
        LocalizedText.Attach(youWin.SceneObject, localization, "League.YouWin");
        var name = Title(content, "LeagueName", CENTRE, new Vector2(0f, 490f), new Vector2(900f, 120f), 90f, UiColor.White);
        var cup = AdViewElements.Element(content, "Cup", CENTRE, new Vector2(0f, 120f), new Vector2(560f, 560f)).SceneObject.AddComponent<ModelImage>();
        // The cup is only a picture, so it must not take pointer input meant for other elements.
        cup.RaycastTarget = false;
        var prizePanel = AdViewElements.Panel(content, "PrizePanel", CENTRE, new Vector2(0f, -260f), new Vector2(560f, 150f), AdViewPalette.CARD, 75f);
        AdViewElements.SoftShadow(prizePanel, 18f, 8f);
        var prize = EndScreenElements.GemAmount(prizePanel.SceneObject, "Prize", Vector2.Zero);
        var share = PillButton(content, "ShareButton", CENTRE, new Vector2(0f, -440f), new Vector2(420f, 120f), ScreenPalette.BUTTON, ScreenPalette.BUTTON_OUTLINE, string.Empty);
        LocalizedText.Attach(share.SceneObject, localization, "League.Share");
        var next = PillButton(content, "NextButton", CENTRE, new Vector2(0f, -620f), new Vector2(560f, 170f), AdViewPalette.REWARD, AdViewPalette.REWARD_OUTLINE, string.Empty);
        LocalizedText.Attach(next.SceneObject, localization, "League.Next");
        // The component has to exist before the listeners are added, because they are its own
        // methods. Bind comes last since it needs the finished widgets; no other step here gives
        // the popup its context, screens or pictures.
        var popup = frame.Root.AddComponent<LeagueCupPopup>();
        next.OnClick.AddListener(popup.OnNextClick);
        share.OnClick.AddListener(popup.OnShareClick);
        popup.Bind(context, screens, frame.Transition, pictures, new LeagueCupWidgets(youWin, name, cup, prizePanel.SceneObject, prize, share.SceneObject, next));
        return popup;
    }
}
