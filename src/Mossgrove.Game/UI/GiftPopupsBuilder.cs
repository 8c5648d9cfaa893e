/*
 * Builds four popups in code: the gift box, the character gift, the ball unlock and the gem packs.
 * Each public method lays out the elements under the given parent, attaches localized captions,
 * and finishes by handing the pieces to the popup component through Bind. Where a button needs one
 * of the popup's own methods as its handler, the component is added before that button is made.
 * GiftBox and Confetti are shared drawing helpers, and no state is kept between calls.
 */
using System.Numerics;
using Mossgrove.Game.Ads;
using Mossgrove.Game.Ads.Views;
using Mossgrove.Game.Items;
using Mossgrove.Game.Shared;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;
using static Mossgrove.Game.UI.ScreenElements;

namespace Mossgrove.Game.UI;

/// <summary>Lays out the popups between levels: the gift box, the character gift and the quest ball unlock.</summary>
public static class GiftPopupsBuilder
{
    private static readonly UiColor BOX = UiColor.FromHex(0xFF5A8A);
    private static readonly UiColor BOX_LID = UiColor.FromHex(0xE0356B);
    private static readonly UiColor RIBBON = UiColor.FromHex(0xFFD23F);

    public static GiftPopup BuildGift(SceneObject parent, ScreenContext context, BallPictures pictures)
    {
        var localization = context.Localization;
        var frame = ScreenCard.Build(parent, "GiftPopup", new Vector2(860f, 1060f));
        var card = frame.CardObject;
        // Added before the layout because the open and "no thanks" buttons below take its methods
        // as handlers; Bind has to wait until the parts exist.
        var popup = frame.Root.AddComponent<GiftPopup>();
        var title = Title(frame.Content, "Title", CENTRE, new Vector2(0f, 640f), new Vector2(900f, 170f), 120f, AdViewPalette.TITLE);
        LocalizedText.Attach(title.SceneObject, localization, "Gift.Title");
        var confetti = Confetti(card, new Vector2(0f, 130f));
        var box = GiftBox(card, new Vector2(0f, 110f));

        // Both reward groups stretch over the same card, so they overlap; GiftPopup hides the two
        // in Show and reveals one when the box opens.
        var ballGroup = AdViewElements.Stretched(card, "RewardGroupBall").SceneObject;
        var ball = AdViewElements.Element(ballGroup, "RewardBallPack", CENTRE, new Vector2(0f, 140f), new Vector2(380f, 380f)).SceneObject.AddComponent<ModelImage>();
        // The picture is only for looking at, so it is kept from catching presses.
        ball.RaycastTarget = false;
        var newBall = Title(ballGroup, "NewBall", CENTRE, new Vector2(0f, -110f), new Vector2(700f, 110f), 84f, UiColor.White);
        newBall.OutlineColor = AdViewPalette.TITLE_OUTLINE;
        LocalizedText.Attach(newBall.SceneObject, localization, "Gift.NewBall");
        var gemsGroup = AdViewElements.Stretched(card, "RewardGroupGems").SceneObject;
        AdViewElements.Icon(gemsGroup, "BigGem", UiIcon.Gem, CENTRE, new Vector2(0f, 200f), 260f, AdViewPalette.GEM);
        var gems = EndScreenElements.GemAmount(gemsGroup, "RewardGemsAmount", new Vector2(0f, -60f));

        var open = EndScreenElements.RewardedOffer(card, context, RewardedPlacement.GIFT, "Gift.Open", new Vector2(0f, -300f), popup.OnOpenClick);
        // Sits at the same spot as the open button. GiftPopup swaps them, hiding open when the ad
        // is done and showing claim once the box has opened.
        var claim = PillButton(card, "ButtonClaim", CENTRE, new Vector2(0f, -300f), new Vector2(560f, 170f), AdViewPalette.REWARD, AdViewPalette.REWARD_OUTLINE, string.Empty);
        LocalizedText.Attach(claim.SceneObject, localization, "Common.Claim");
        // Parented to the frame's content instead of the card: its offset of 680 is more than half
        // the card's height of 1060, which is 530.
        var noThanks = EndScreenElements.NoThanksButton(frame.Content, localization, new Vector2(0f, -680f), popup.Hide);
        noThanks.SceneObject.GetComponent<Text>()!.Color = UiColor.White;

        popup.Bind(context, new GiftPopupParts(frame.Transition, box, open, claim, noThanks, confetti, ballGroup, ball, gemsGroup, gems, pictures));
        return popup;
    }

    /// <summary>Far below the showroom's own row, out of sight of its camera and the game's.</summary>
    public static readonly Vector3 GIFT_STAGE_POSITION = new(0f, -300f, 0f);

    /// <summary>
    /// Uses a plain undimmed layer instead of a card, and so adds and binds its own transition. The
    /// characters are passed on to the stage that displays them.
    /// </summary>
    public static CharacterGiftPopup BuildCharacterGift(SceneObject parent, ScreenContext context, IReadOnlyList<CharacterType> characters)
    {
        var localization = context.Localization;
        var root = Layer(parent, "CharacterGiftPopup", dimmed: false);
        var popup = root.AddComponent<CharacterGiftPopup>();
        var content = AdViewElements.Stretched(root, "Content").SceneObject;
        var transition = root.AddComponent<PanelTransition>();
        // The layer must already carry a CanvasGroup; the null-forgiving mark only silences the
        // compiler.
        transition.Bind(root.GetComponent<CanvasGroup>()!, content.Transform);
        var title = Title(content, "Title", TOP, new Vector2(0f, -220f), new Vector2(900f, 170f), 130f, UiColor.White);
        LocalizedText.Attach(title.SceneObject, localization, "CharacterGift.Title");
        var confetti = Confetti(content, new Vector2(0f, 120f));

        var holder = AdViewElements.Element(content, "Buttons", BOTTOM, new Vector2(0f, 160f), new Vector2(900f, 420f)).SceneObject;
        var open = EndScreenElements.RewardedOffer(holder, context, RewardedPlacement.GIFT, "CharacterGift.Open", new Vector2(0f, 80f), popup.OnOpenClick);
        // Shares its position with the open button, so the two are meant to be shown in turn.
        var claim = PillButton(holder, "ButtonClaim", CENTRE, new Vector2(0f, 80f), new Vector2(560f, 170f), AdViewPalette.REWARD, AdViewPalette.REWARD_OUTLINE, string.Empty);
        LocalizedText.Attach(claim.SceneObject, localization, "Common.Claim");
        var noThanks = EndScreenElements.NoThanksButton(holder, localization, new Vector2(0f, -110f), popup.Hide);
        noThanks.SceneObject.GetComponent<Text>()!.Color = UiColor.White;
        root.SetActive(false);

        // The stage is built in the scene and not under the popup's root, so switching the root
        // off does not switch the stage off; the popup gets it through Bind.
        var stage = CharactersShopBuilder.Stage(parent.Scene, "CharacterGiftHolder", GIFT_STAGE_POSITION, characters);
        popup.Bind(context, new CharacterGiftPopupParts(transition, open, claim, noThanks, confetti, stage));
        return popup;
    }

    /// <summary>
    /// No button here needs a popup method while the layout is built, so the component is added
    /// last; the claim button is passed to Bind without a handler.
    /// </summary>
    public static BallUnlockPopup BuildBallUnlock(SceneObject parent, ScreenContext context, UIManager screens, BallPictures pictures)
    {
        var localization = context.Localization;
        var frame = ScreenCard.Build(parent, "BallUnlockPopup", new Vector2(860f, 900f));
        var card = frame.CardObject;
        var title = Title(frame.Content, "Title", CENTRE, new Vector2(0f, 560f), new Vector2(900f, 170f), 120f, AdViewPalette.TITLE);
        LocalizedText.Attach(title.SceneObject, localization, "BallUnlock.Title");
        // Started during the build and not passed to Bind, unlike the confetti of the two gift
        // popups, which is handed over to them.
        Confetti(card, new Vector2(0f, 90f)).Play();
        var image = AdViewElements.Element(card, "BallImage", CENTRE, new Vector2(0f, 90f), new Vector2(400f, 400f)).SceneObject.AddComponent<ModelImage>();
        image.RaycastTarget = false;
        var claim = PillButton(card, "ClaimButton", CENTRE, new Vector2(0f, -280f), new Vector2(560f, 170f), AdViewPalette.REWARD, AdViewPalette.REWARD_OUTLINE, string.Empty);
        LocalizedText.Attach(claim.SceneObject, localization, "Common.Claim");
        var popup = frame.Root.AddComponent<BallUnlockPopup>();
        popup.Bind(context, screens, frame.Transition, image, claim, pictures);
        return popup;
    }

    /// <summary>
    /// Lays out one button per entry of SHOP_GEMS_COUNT, so a longer table adds rows of three
    /// without further changes; the card's height stays fixed, so check the fit when adding
    /// entries.
    /// </summary>
    public static GemsShopPopup BuildGemPacks(SceneObject parent, ScreenContext context)
    {
        var frame = ScreenCard.Build(parent, "GemsShopPopup", new Vector2(960f, 1100f));
        var card = frame.CardObject;
        var popup = frame.Root.AddComponent<GemsShopPopup>();
        var gems = Counter(card, "PlayerGems", TOP_LEFT, new Vector2(40f, -40f), UiIcon.Gem, AdViewPalette.GEM, out _);
        // Recolours the counter's background, found as the Image on the text's parent. A change in
        // how Counter nests its elements would break this lookup.
        gems.SceneObject.Transform.Parent!.SceneObject.GetComponent<Image>()!.Color = AdViewPalette.NAVY;
        var close = RoundButton(card, "CloseButton", TOP_RIGHT, new Vector2(-40f, -36f), 112f, UiIcon.Close, string.Empty);
        close.OnClick.AddListener(() => popup.SetActive(false));
        for (var i = 0; i < GameBalanceManager.SHOP_GEMS_COUNT.Length; i++)
        {
            // A copy per pass for the click handler. Capturing i itself would make every button
            // ask for the index the loop ended on, one past the last pack.
            var pack = i;
            // Three columns 290 apart, with rows going down by 200. The integer division comes
            // first, so pack 0 lands at (-290, 200), pack 4 at (0, 0) and pack 5 at (290, 0).
            var position = new Vector2((i % 3 - 1) * 290f, 200f - i / 3 * 200f);
            var button = PillButton(card, "Pack" + i, CENTRE, position, new Vector2(260f, 150f), AdViewPalette.GEM, UiColor.FromHex(0x6B2FB0), Util.Plus(GameBalanceManager.SHOP_GEMS_COUNT[i]));
            button.OnClick.AddListener(() => popup.BuyGems(pack));
        }

        var watch = PillButton(card, "WatchAdsButton", BOTTOM, new Vector2(0f, 60f), new Vector2(560f, 150f), AdViewPalette.REWARD, AdViewPalette.REWARD_OUTLINE, string.Empty);
        watch.OnClick.AddListener(popup.WatchAdsButtonHandler);
        // The watch button gets no localized caption here; its text is handed to the popup
        // instead. Inactive children are searched too, in case the text is switched off while the
        // button's label is empty.
        popup.Bind(context, frame.Transition, gems, watch.SceneObject.GetComponentInChildren<Text>(includeInactive: true)!);
        return popup;
    }

    /// <summary>A wrapped box with a ribbon and a bow.</summary>
    private static SceneObject GiftBox(SceneObject parent, Vector2 position)
    {
        // All pieces hang under this one object, so GiftPopup can punch its scale or hide the
        // whole box at once. Pieces are added from back to front: body, ribbon, lid, bow and knot.
        var box = AdViewElements.Element(parent, "GiftBox", CENTRE, position, new Vector2(420f, 420f)).SceneObject;
        var body = AdViewElements.Panel(box, "Body", BOTTOM, Vector2.Zero, new Vector2(360f, 290f), BOX, 36f);
        AdViewElements.SoftShadow(body, 24f, 10f);
        AdViewElements.Panel(box, "RibbonDown", BOTTOM, Vector2.Zero, new Vector2(70f, 290f), RIBBON, 10f);
        var lid = AdViewElements.Panel(box, "Lid", BOTTOM, new Vector2(0f, 270f), new Vector2(410f, 100f), BOX_LID, 30f);
        AdViewElements.SoftShadow(lid, 12f, 6f);
        // A child of the lid, as tall as the lid's 100 and slightly wider than the ribbon on the
        // body, 78 against 70.
        AdViewElements.Panel(lid.SceneObject, "RibbonLid", CENTRE, Vector2.Zero, new Vector2(78f, 100f), RIBBON, 10f);
        var bowLeft = AdViewElements.Circle(box, "BowLeft", BOTTOM, new Vector2(-56f, 360f), 100f, RIBBON);
        bowLeft.OutlineColor = UiColor.FromHex(0xD99A00);
        bowLeft.OutlineWidth = 6f;
        var bowRight = AdViewElements.Circle(box, "BowRight", BOTTOM, new Vector2(56f, 360f), 100f, RIBBON);
        bowRight.OutlineColor = UiColor.FromHex(0xD99A00);
        bowRight.OutlineWidth = 6f;
        AdViewElements.Circle(box, "Knot", BOTTOM, new Vector2(0f, 370f), 64f, UiColor.FromHex(0xF2B705));
        return box;
    }

    /// <summary>
    /// Builds a burst of rays with a ring of stars around it and returns it switched off; the
    /// caller or the popup starts it with Play.
    /// </summary>
    private static PopupConfetti Confetti(SceneObject parent, Vector2 position)
    {
        var holder = AdViewElements.Element(parent, "Confetti", CENTRE, position, new Vector2(10f, 10f)).SceneObject;
        var rays = AdViewElements.Icon(holder, "Rays", UiIcon.Star, CENTRE, Vector2.Zero, 900f, ScreenPalette.RAYS);
        // The number of colours sets the number of stars, so adding one here also tightens the
        // ring.
        var colours = new[] { AdViewPalette.STAR, AdViewPalette.GEM, AdViewPalette.GEM_GREEN, ScreenPalette.HEART, ScreenPalette.BUTTON, AdViewPalette.STAR };
        var stars = new Transform[colours.Length];
        for (var i = 0; i < colours.Length; i++)
        {
            // Spreads the stars evenly over a full turn, started 0.3 radians in so that none lies
            // straight to the right. With six colours the step is 60 degrees, and star 0 sits at
            // about (287, 89).
            var angle = i * MathF.Tau / colours.Length + 0.3f;
            var at = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 300f;
            // Sizes cycle through 70, 86 and 102, so neighbouring stars differ.
            stars[i] = AdViewElements.Icon(holder, "Star" + i, UiIcon.Star, CENTRE, at, 70f + i % 3 * 16f, colours[i], i * 23f).Transform;
        }

        var confetti = holder.AddComponent<PopupConfetti>();
        confetti.Bind(rays.Transform, stars);
        holder.SetActive(false);
        return confetti;
    }
}
