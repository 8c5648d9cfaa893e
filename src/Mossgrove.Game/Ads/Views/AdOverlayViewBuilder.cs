/*
 * Assembles the ad's object tree in one pass and hands back the view that drives it. The root
 * holds the canvas and the view, while the visible parts hang under a stretched content object, so
 * the view can switch the content on and off without touching its own object. BuildArt and
 * BuildCloseButton fill in parts of the card, and Bind comes last because it needs the finished
 * content, button, pill and text.
 */
using System.Numerics;
using Mossgrove.Game.Ads.Desktop;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.Ads.Views;

/// <summary>
/// Builds the full-screen ad on a canvas of its own above every other: a dark backdrop that
/// takes every pointer, and a card with the house ad (badge, picture, title, copy, countdown)
/// and its close button. Sizes are reference units of the 1080x1920 layout.
/// </summary>
public static class AdOverlayViewBuilder
{
    public const int SORT_ORDER = 1000;
    public const string BADGE_TEXT = "Ad";
    public const string COPY = "Shoot hoops across the city. Play free!";

    private static readonly Vector2 _centre = new(0.5f, 0.5f);
    private static readonly Vector2 _top = new(0.5f, 1f);
    private static readonly Vector2 _bottom = new(0.5f, 0f);

    public static AdOverlayView Build(Scene scene, DesktopAdNetwork network)
    {
        var root = scene.CreateObject("AdOverlayCanvas");
        root.AddComponent<Canvas>().SortOrder = SORT_ORDER;
        var content = AdViewElements.Stretched(root, "Overlay").SceneObject;
        // The backdrop is a raycast target with no handler above it: presses stop here.
        content.AddComponent<Image>().Color = AdViewPalette.BACKDROP;
        AdViewElements.Label(content, "Label", _top, new Vector2(0f, -150f), new Vector2(900f, 80f), AdOverlay.LABEL, 40f, AdViewPalette.CAPTION, bold: false);

        // Centred 20 units below the middle of a 1920-high layout, the card starts at 960 + 20 -
        // 650 = 330 from the top, clear of the label, which ends at 150 + 80 = 230.
        var card = AdViewElements.Panel(content, "Card", _centre, new Vector2(0f, -20f), new Vector2(920f, 1300f), AdViewPalette.CARD, 72f);
        AdViewElements.SoftShadow(card, 44f, 20f);
        BuildArt(card.SceneObject);
        var title = AdViewElements.Label(card.SceneObject, "Title", _top, new Vector2(0f, -690f), new Vector2(840f, 160f), AdOverlay.TITLE, 124f, AdViewPalette.TITLE, bold: true);
        title.Wrap = false;
        title.BestFit = true;
        title.OutlineColor = AdViewPalette.TITLE_OUTLINE;
        title.OutlineWidth = 6f;
        title.ShadowColor = AdViewPalette.SHADOW;
        title.ShadowOffset = new Vector2(0f, -7f);
        AdViewElements.Label(card.SceneObject, "Copy", _top, new Vector2(0f, -860f), new Vector2(780f, 160f), COPY, 54f, AdViewPalette.INK, bold: false);

        // Anchor and pivot are both the bottom edge, so the pill stands 70 units above it and its
        // top is 194 up, at 1106 from the card's top; the copy ends at 860 + 160 = 1020. The
        // radius of 62 is half the height, which makes the ends round.
        var pill = AdViewElements.Panel(card.SceneObject, "Countdown", _bottom, new Vector2(0f, 70f), new Vector2(580f, 124f), AdViewPalette.NAVY, 62f);
        AdViewElements.SoftShadow(pill, 16f, 6f);
        var countdown = AdViewElements.Caption(pill.SceneObject, string.Empty, 58f, UiColor.White);

        var close = BuildCloseButton(card.SceneObject);
        var view = root.AddComponent<AdOverlayView>();
        // Bind also refreshes at once, so the content is already hidden on return if the network
        // has no overlay up.
        view.Bind(network, content, close, pill, countdown);
        return view;
    }

    private static void BuildArt(SceneObject card)
    {
        var art = AdViewElements.Panel(card, "Art", _top, new Vector2(0f, -40f), new Vector2(840f, 600f), AdViewPalette.SKY, 52f).SceneObject;
        AdViewElements.Circle(art, "Glow", _centre, new Vector2(0f, -10f), 470f, AdViewPalette.GLOW);
        BasketballPicture.Build(art, "Ball", _centre, new Vector2(0f, -10f), 320f);
        AdViewElements.Icon(art, "StarBig", UiIcon.Star, _centre, new Vector2(-255f, 95f), 130f, AdViewPalette.STAR, -14f);
        AdViewElements.Icon(art, "StarSmall", UiIcon.Star, _centre, new Vector2(300f, -175f), 90f, AdViewPalette.STAR, 12f);
        AdViewElements.Icon(art, "StarTiny", UiIcon.Star, _centre, new Vector2(215f, 205f), 60f, AdViewPalette.STAR, 20f);
        AdViewElements.Icon(art, "Gem", UiIcon.Gem, _centre, new Vector2(-300f, -165f), 120f, AdViewPalette.GEM);
        AdViewElements.Icon(art, "GemSmall", UiIcon.Gem, _centre, new Vector2(320f, 55f), 84f, AdViewPalette.GEM_GREEN);

        var badge = AdViewElements.Panel(art, "Badge", new Vector2(0f, 1f), new Vector2(28f, -28f), new Vector2(136f, 76f), AdViewPalette.BADGE, 38f);
        AdViewElements.SoftShadow(badge, 10f, 4f);
        AdViewElements.Caption(badge.SceneObject, BADGE_TEXT, 46f, AdViewPalette.BADGE_TEXT);
    }

    private static Button BuildCloseButton(SceneObject card)
    {
        // The pivot is the top-right corner, so the positive offset pushes the circle 26 units out
        // past the card's corner on both axes.
        var face = AdViewElements.Circle(card, "Close", Vector2.One, new Vector2(26f, 26f), 128f, AdViewPalette.CARD);
        // Circle leaves raycasts off; without this line a press would not land on the button's
        // face.
        face.RaycastTarget = true;
        face.OutlineColor = AdViewPalette.NAVY;
        face.OutlineWidth = 6f;
        AdViewElements.SoftShadow(face, 18f, 8f);
        AdViewElements.Icon(face.SceneObject, "Icon", UiIcon.Close, _centre, Vector2.Zero, 84f, AdViewPalette.NAVY);
        return face.SceneObject.AddComponent<Button>();
    }
}
