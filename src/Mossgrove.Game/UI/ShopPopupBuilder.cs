/*
 * Creates the shop's scene tree and returns a ShopPopup that is bound to it but not yet
 * initialised; Init has to follow before buttons and slots respond. Build makes the card and top
 * row, then the pages, whose count sets the number of dots, then the arrows and the two bottom
 * panels, and gathers the pieces into ShopParts. Object names matter as much as positions:
 * ShopPopup reads ball ids from slot names, and SlotParts finds a slot's children by the names
 * BuildSlot gave them. No state is kept between calls beyond the layout constants and colours.
 */
using System.Numerics;
using Mossgrove.Game.Ads.Views;
using Mossgrove.Game.Core;
using Mossgrove.Game.Core.Services;
using Mossgrove.Game.Items;
using Mossgrove.Game.Settings;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;
using static Mossgrove.Game.UI.ScreenElements;
using Mossgrove.Game.Shared;

namespace Mossgrove.Game.UI;

/// <summary>
/// Lays out the ball shop on a tall card: the balance and a close button on top, three pages of
/// 3 × 3 ball tiles with arrows and dots, and under them the random unlock and free gems, or on
/// the quest page the chosen quest with its claim.
/// </summary>
public static class ShopPopupBuilder
{
    /// <summary>
    /// Other sizes derive from this: the pages are 940 wide, the bottom panels 920, and the arrows
    /// sit at x = -490 and 490.
    /// </summary>
    public const float CARD_WIDTH = 1000f;
    /// <summary>
    /// Must hold three rows of tiles, which take 2 × 290 + 270 = 850.
    /// </summary>
    public const float PAGES_HEIGHT = 900f;
    public const float SLOT = 270f;
    /// <summary>
    /// Distance between tile centres, so it must exceed SLOT; 290 - 270 leaves a gap of 20. Three
    /// columns take 850 of the 940 page width.
    /// </summary>
    public const float SLOT_PITCH = 290f;

    /// <summary>The slots of each page in order: the default, gem and ad balls first, the late gem balls next, the quest balls last.</summary>
    private static readonly QuestViewStyle QUEST_VIEW = new(690f, 90f, 52f, 80f);

    /// <summary>
    /// The outer index is the page number that ShopPopup hands to its page controllers, so the
    /// order of the rows matters and need not follow the ids: balls 18 to 26 are on page 1. Nine
    /// ids fill the 3 × 3 grid; a tenth would land in a fourth row at y = -580, below the page.
    /// </summary>
    public static readonly int[][] PAGE_BALLS =
    [
        [0, 1, 2, 3, 4, 5, 6, 7, 8],
        [18, 19, 20, 21, 22, 23, 24, 25, 26],
        [9, 10, 11, 12, 13, 14, 15, 16, 17],
    ];

    private static readonly UiColor TILE = UiColor.FromHex(0xEAF3FF);
    private static readonly UiColor PAGE_BACK = UiColor.FromHex(0xD3E6FB);
    private static readonly UiColor BUY = UiColor.FromHex(0xFF9F1C);
    private static readonly UiColor BUY_OUTLINE = UiColor.FromHex(0xB35F00);

    public static ShopPopup Build(SceneObject parent, ScreenContext context, UIManager screens, BallsData balls, BallPictures pictures)
    {
        var localization = context.Localization;
        var frame = ScreenCard.Build(parent, "ShopPopup", new Vector2(CARD_WIDTH, 1640f));
        var card = frame.CardObject;
        var title = Title(frame.Content, "Title", CENTRE, new Vector2(0f, 860f), new Vector2(900f, 160f), 120f, UiColor.White);
        LocalizedText.Attach(title.SceneObject, localization, "Shop.Balls");

        var holder = AdViewElements.Stretched(card, "SafeAreaPanel").SceneObject;
        var shopHolder = AdViewElements.Stretched(holder, "ShopHolder").SceneObject;
        var gems = Counter(shopHolder, "PlayerGems", TOP_LEFT, new Vector2(40f, -40f), UiIcon.Gem, AdViewPalette.GEM, out _);
        // Counter returns the text, and the coloured chip is its parent, which therefore has to
        // carry an Image.
        gems.SceneObject.Transform.Parent!.SceneObject.GetComponent<Image>()!.Color = AdViewPalette.NAVY;
        if (Config.IS_GEM_PACKS_DEBUG)
        {
            var packs = RoundButton(shopHolder, "GemPacksButton", TOP_LEFT, new Vector2(350f, -40f), 100f, UiIcon.None, "+");
            // The gem packs popup is looked up on the click, so it need not exist while the shop
            // is being built.
            packs.OnClick.AddListener(() => screens.GemsShopPopup.SetActive(true));
        }

        var close = RoundButton(shopHolder, "CloseButton", TOP_RIGHT, new Vector2(-40f, -36f), 112f, UiIcon.Close, string.Empty);
        close.SceneObject.GetComponent<Image>()!.Color = ScreenPalette.DANGER;
        close.SceneObject.GetComponent<Image>()!.OutlineColor = ScreenPalette.DANGER_OUTLINE;

        var (view, pages) = BuildPages(shopHolder, balls, pictures);
        var dots = BuildDots(shopHolder, pages.Count);
        var buttons = AdViewElements.Stretched(shopHolder, "Buttons").SceneObject;
        // Both arrows use the same play icon; a turn of 180 degrees makes this one point left.
        var left = Arrow(buttons, "LeftButton", -CARD_WIDTH * 0.5f + 10f, 180f);
        var right = Arrow(buttons, "RightButton", CARD_WIDTH * 0.5f - 10f, 0f);

        // Shares its place and size with the quest panel below, so only one of the two should be
        // visible at a time.
        var common = AdViewElements.Element(shopHolder, "CommonBottomPanel", BOTTOM, new Vector2(0f, 40f), new Vector2(CARD_WIDTH - 80f, 400f)).SceneObject;
        var commonParts = BuildCommonBottom(common, context);
        var quest = AdViewElements.Element(shopHolder, "QuestBottomPanel", BOTTOM, new Vector2(0f, 40f), new Vector2(CARD_WIDTH - 80f, 400f)).SceneObject;
        var questParts = BuildQuestBottom(quest, localization);
        // Starts hidden to leave the space to the common panel until ShopPopup.SetPage tells the
        // controllers which page is shown.
        quest.SetActive(false);

        var popup = frame.Root.AddComponent<ShopPopup>();
        // Binding comes last because ShopParts needs each piece built above.
        popup.Bind(context, screens, new ShopParts(frame.Transition, view, pages, dots, gems, left, right, close, common, quest, commonParts, questParts, pictures));
        return popup;
    }

    /// <summary>Finds a built slot's parts by their names.</summary>
    public static ShopSlotParts SlotParts(SceneObject slot)
    {
        // BuildSlot gives each slot a BallButton, Picture, Border, Lock and pulse, so these are
        // required; renaming a child there without changing the lookup here fails as soon as the
        // slots are registered.
        var button = slot.Transform.Find("BallButton")!.SceneObject;
        // Optional, like the progress fill: a gem slot has neither, and its ad button, ad text and
        // progress all come back null.
        var ads = slot.Transform.Find("AdsButton")?.SceneObject;
        return new ShopSlotParts(
            slot.Transform.Find("Border")!.SceneObject.GetComponent<Image>()!,
            button.GetComponent<Button>()!,
            button.Transform.Find("Picture")!.SceneObject.GetComponent<ModelImage>()!,
            slot.Transform.Find("Lock")!.SceneObject,
            slot.GetComponent<AttractPulse>()!,
            ads,
            ads?.Transform.Find("PlusGemsText")!.SceneObject.GetComponent<Text>(),
            slot.Transform.Find("ProgressBack/Fill")?.SceneObject.GetComponent<Image>());
    }

    private static (PagedScrollView View, IReadOnlyList<SceneObject> Pages) BuildPages(SceneObject holder, BallsData balls, BallPictures pictures)
    {
        AdViewElements.Panel(holder, "PagesBack", TOP, new Vector2(0f, -180f), new Vector2(CARD_WIDTH - 60f, PAGES_HEIGHT + 20f), PAGE_BACK, 48f);
        var viewRect = AdViewElements.Element(holder, "Pages", TOP, new Vector2(0f, -190f), new Vector2(CARD_WIDTH - 60f, PAGES_HEIGHT));
        // Clear, but a raycast target: a drag between the tiles still moves the pages.
        viewRect.SceneObject.AddComponent<Image>().Color = UiColor.Clear;
        viewRect.SceneObject.AddComponent<RectMask>();
        var view = viewRect.SceneObject.AddComponent<PagedScrollView>();
        // Has to equal the width of the view rectangle above, 940, so that one snap moves by
        // exactly one page.
        view.PageWidth = CARD_WIDTH - 60f;
        var content = AdViewElements.Stretched(viewRect.SceneObject, "Content");
        view.Content = content;
        var pages = new List<SceneObject>();
        for (var p = 0; p < PAGE_BALLS.Length; p++)
        {
            // Pages must be added in index order with nothing else under the content, since
            // ShopPopup takes a slot's page number from its parent's sibling index.
            var page = AdViewElements.Stretched(content.SceneObject, "Page" + p).SceneObject;
            for (var i = 0; i < PAGE_BALLS[p].Length; i++)
            {
                var id = PAGE_BALLS[p][i];
                // Fills rows from the top left, around the page centre. Index 0 gives (-290, 290);
                // index 5 has column 2 and row 1, so (290, 0); index 7 has column 1 and row 2, so
                // (0, -290).
                var position = new Vector2((i % 3 - 1) * SLOT_PITCH, (1 - i / 3) * SLOT_PITCH);
                // An id missing from the ball data is still drawn, as a plain gem tile, but
                // ShopPopup logs an error for it and gives it no controller.
                BuildSlot(page, id, balls.Find(id)?.UnlockType ?? BallUnlockType.GEMS, position, pictures);
            }

            pages.Add(page);
        }

        return (view, pages);
    }

    private static void BuildSlot(SceneObject page, int ballId, BallUnlockType type, Vector2 position, BallPictures pictures)
    {
        var slot = AdViewElements.Element(page, ShopPopup.BALL_PREFIX + ballId, CENTRE, position, new Vector2(SLOT, SLOT)).SceneObject;
        // Sits on the slot itself, so the border, picture and lock belong to the object that
        // pulses.
        slot.AddComponent<AttractPulse>();
        var border = AdViewElements.Panel(slot, "Border", CENTRE, Vector2.Zero, new Vector2(SLOT, SLOT), TILE, 44f);
        AdViewElements.SoftShadow(border, 14f, 6f);
        // Invisible, as the border below supplies the tile's look; it exists to take taps over the
        // full 270 × 270 tile.
        var face = AdViewElements.Panel(slot, "BallButton", CENTRE, Vector2.Zero, new Vector2(SLOT, SLOT), UiColor.Clear, 44f);
        face.RaycastTarget = true;
        var button = face.SceneObject.AddComponent<Button>();
        button.TargetGraphic = face;
        var picture = AdViewElements.Element(face.SceneObject, "Picture", CENTRE, new Vector2(0f, 8f), new Vector2(SLOT - 60f, SLOT - 60f)).SceneObject.AddComponent<ModelImage>();
        picture.Request = pictures.Request(ballId);
        // Lets taps on the picture reach the button face behind it.
        picture.RaycastTarget = false;
        AdViewElements.Icon(slot, "Lock", UiIcon.Lock, new Vector2(1f, 0f), new Vector2(-18f, 18f), 70f, UiColor.White);

        // Only ad and quest balls get extra parts; other types keep the plain tile, which is why
        // ShopSlotParts allows nulls.
        if (type == BallUnlockType.ADS)
        {
            var ads = AdViewElements.Panel(slot, "AdsButton", BOTTOM, new Vector2(0f, -18f), new Vector2(190f, 74f), AdViewPalette.REWARD, 37f);
            ads.RaycastTarget = true;
            ads.OutlineColor = AdViewPalette.REWARD_OUTLINE;
            ads.OutlineWidth = 5f;
            // ShopPopup.SetActive dims the button through this group when no ad is ready, and
            // looks for it on the same object as the Button.
            ads.SceneObject.AddComponent<CanvasGroup>();
            var adsButton = ads.SceneObject.AddComponent<Button>();
            adsButton.TargetGraphic = ads;
            AdViewElements.Icon(ads.SceneObject, "AdIcon", UiIcon.Play, new Vector2(0f, 0.5f), new Vector2(14f, 0f), 46f, UiColor.White);
            var text = AdViewElements.Label(ads.SceneObject, "PlusGemsText", new Vector2(1f, 0.5f), new Vector2(-16f, 0f), new Vector2(120f, 70f), string.Empty, 44f, UiColor.White, bold: true);
            text.OutlineColor = AdViewPalette.REWARD_OUTLINE;
            text.OutlineWidth = 4f;
        }
        else if (type == BallUnlockType.QUEST)
        {
            // SlotParts looks for the path "ProgressBack/Fill", so both names and their nesting
            // must stay. Track and fill share one size, 22 × 210, so a full bar covers its track.
            var progress = AdViewElements.Element(slot, "ProgressBack", new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2(22f, SLOT - 60f)).SceneObject;
            AdViewElements.Panel(progress, "Track", CENTRE, Vector2.Zero, new Vector2(22f, SLOT - 60f), ScreenPalette.CHIP, 11f);
            var bar = AdViewElements.Panel(progress, "Fill", BOTTOM, Vector2.Zero, new Vector2(22f, SLOT - 60f), UiColor.White, 11f);
        }
    }

    private static IReadOnlyList<SceneObject> BuildDots(SceneObject holder, int count)
    {
        // Placed at y = -180 - 900 - 50 = -1130, so the row moves along when PAGES_HEIGHT changes.
        var row = AdViewElements.Element(holder, "Dots", TOP, new Vector2(0f, -180f - PAGES_HEIGHT - 50f), new Vector2(count * 70f, 44f)).SceneObject;
        var lit = new List<SceneObject>();
        for (var i = 0; i < count; i++)
        {
            // With three pages the dots start at x = 13, 83 and 153 in a row 210 wide, leaving 30
            // between circles of 40.
            var dot = AdViewElements.Circle(row, "Dot" + i, new Vector2(0f, 0.5f), new Vector2(13f + i * 70f, 0f), 40f, ScreenPalette.SLOT_SIMPLE);
            // Only the lit overlays are returned. SetPage shows one and hides the others, while
            // the dim circle underneath stays visible as the unlit state.
            lit.Add(AdViewElements.Circle(dot.SceneObject, "On", CENTRE, Vector2.Zero, 40f, ScreenPalette.BUTTON).SceneObject);
        }

        return lit;
    }

    private static Button Arrow(SceneObject holder, string name, float x, float degrees)
    {
        // The 55 is half of the arrow's 110: the offset -180 - 450 + 55 = -575 puts its centre at
        // -630, halfway down the pages' height.
        var arrow = RoundButton(holder, name, TOP, new Vector2(x, -180f - PAGES_HEIGHT * 0.5f + 55f), 110f, UiIcon.Play, string.Empty);
        // Turns the icon child alone, leaving the round button and its outline upright.
        arrow.Transform.Find("Icon")!.LocalEulerAngles = new Vector3(0f, 0f, degrees);
        return arrow;
    }

    private static ShopBottomParts BuildCommonBottom(SceneObject panel, ScreenContext context)
    {
        var unlockContent = AdViewElements.Element(panel, "UnlockRandomContent", TOP, Vector2.Zero, new Vector2(820f, 170f)).SceneObject;
        var buy = PillButton(unlockContent, "UnlockRandomButton", CENTRE, Vector2.Zero, new Vector2(780f, 160f), BUY, BUY_OUTLINE, string.Empty);
        // Fetched before the price label is added under the same button, so the search cannot
        // return the price instead of the caption.
        var caption = buy.SceneObject.GetComponentInChildren<Text>(includeInactive: true)!;
        // Keeps the caption clear of the price chip, which takes 260 plus an inset of 24 on the
        // right; 300 leaves 16 between them.
        caption.RectTransform.Stretch(left: 40f, right: 300f);
        LocalizedText.Attach(caption.SceneObject, context.Localization, "Shop.UnlockRandom");
        var priceChip = AdViewElements.Panel(buy.SceneObject, "Price", new Vector2(1f, 0.5f), new Vector2(-24f, 0f), new Vector2(260f, 110f), UiColor.White, 55f);
        AdViewElements.Icon(priceChip.SceneObject, "Gem", UiIcon.Gem, new Vector2(0f, 0.5f), new Vector2(10f, 0f), 84f, AdViewPalette.GEM);
        var price = AdViewElements.Label(priceChip.SceneObject, "PriceText", new Vector2(1f, 0.5f), new Vector2(-18f, 0f), new Vector2(150f, 100f), string.Empty, 60f, AdViewPalette.NAVY, bold: true);
        // With wrapping off, a long price shrinks to fit the 150 wide box instead of breaking onto
        // a second line.
        price.BestFit = true;
        price.Wrap = false;
        var priceText = price.SceneObject.AddComponent<RandomBallPriceText>();
        priceText.IsDynamic = true;
        // Passes a function rather than the player, so the player is read from the context when
        // the text asks for it, not at build time.
        priceText.Bind(() => context.Player);
        var buyPulse = buy.SceneObject.AddComponent<AttractPulse>();
        buy.SceneObject.AddComponent<ButtonWithPressedContentOffset>();

        // Starts 200 down, 30 below the 170 high unlock row, and ends at 350 within the 400 high
        // panel.
        var gemsContent = AdViewElements.Element(panel, "GetGemsContent", TOP, new Vector2(0f, -200f), new Vector2(820f, 150f)).SceneObject;
        var getGems = PillButton(gemsContent, "GetGemsButton", CENTRE, Vector2.Zero, new Vector2(640f, 140f), AdViewPalette.REWARD, AdViewPalette.REWARD_OUTLINE, string.Empty);
        var gemsCaption = getGems.SceneObject.GetComponentInChildren<Text>(includeInactive: true)!;
        gemsCaption.RectTransform.Stretch(left: 120f, right: 200f);
        LocalizedText.Attach(gemsCaption.SceneObject, context.Localization, "Shop.FreeGems");
        var badge = AdViewElements.Circle(getGems.SceneObject, "AdBadge", new Vector2(0f, 0.5f), new Vector2(14f, 0f), 110f, AdViewPalette.CARD);
        AdViewElements.Icon(badge.SceneObject, "AdIcon", UiIcon.Play, CENTRE, new Vector2(5f, 0f), 64f, AdViewPalette.REWARD);
        var amount = AdViewElements.Label(getGems.SceneObject, "GemsAmount", new Vector2(1f, 0.5f), new Vector2(-80f, 0f), new Vector2(130f, 100f), string.Empty, 56f, UiColor.White, bold: true);
        amount.OutlineColor = AdViewPalette.REWARD_OUTLINE;
        amount.OutlineWidth = 5f;
        amount.SceneObject.AddComponent<GemsForRewardedAdText>().ValuePrefix = "+";
        AdViewElements.Icon(getGems.SceneObject, "Gem", UiIcon.Gem, new Vector2(1f, 0.5f), new Vector2(-14f, 0f), 70f, AdViewPalette.GEM);
        var gemsPulse = getGems.SceneObject.AddComponent<AttractPulse>();
        getGems.SceneObject.AddComponent<ButtonWithPressedContentOffset>();
        return new ShopBottomParts(unlockContent, buy, buyPulse, price, getGems, gemsPulse, amount);
    }

    private static QuestPanelParts BuildQuestBottom(SceneObject panel, ILocalization localization)
    {
        // The hint and the selected content are alternatives in the same panel: the hint shows
        // while no quest ball is chosen.
        var hint = AdViewElements.Label(panel, "NonSelectedContent", TOP, new Vector2(0f, -60f), new Vector2(820f, 160f), string.Empty, 54f, AdViewPalette.INK, bold: true);
        LocalizedText.Attach(hint.SceneObject, localization, "Shop.PickQuestBall");
        var selected = AdViewElements.Stretched(panel, "SelectedContent").SceneObject;
        var progress = AdViewElements.Element(selected, "ProgressContent", TOP_LEFT, new Vector2(0f, 0f), new Vector2(200f, 200f)).SceneObject;
        var ballBack = AdViewElements.Circle(progress, "BallBack", CENTRE, Vector2.Zero, 190f, TILE);
        // Unlike a slot's picture, this one gets no request here, because no ball has been chosen
        // yet.
        var image = AdViewElements.Element(ballBack.SceneObject, "BallImage", CENTRE, Vector2.Zero, new Vector2(160f, 160f)).SceneObject.AddComponent<ModelImage>();
        image.RaycastTarget = false;
        // Begins at x = 230, which leaves 30 beside the 200 wide ball area.
        var quest = QuestViewBuilder.Build(selected, "QuestDescription", TOP_LEFT, new Vector2(230f, 0f), QUEST_VIEW, ScreenPalette.SLOT_GOOD);
        var claim = PillButton(selected, "ClaimBtn", BOTTOM, new Vector2(0f, 20f), new Vector2(560f, 140f), AdViewPalette.REWARD, AdViewPalette.REWARD_OUTLINE, string.Empty);
        LocalizedText.Attach(claim.SceneObject.GetComponentInChildren<Text>(includeInactive: true)!.SceneObject, localization, "Common.Claim");
        // Hidden so that the panel starts with the hint alone; both objects go into the returned
        // parts so they can be swapped later.
        selected.SetActive(false);
        return new QuestPanelParts(hint.SceneObject, selected, claim, image, quest);
    }
}
