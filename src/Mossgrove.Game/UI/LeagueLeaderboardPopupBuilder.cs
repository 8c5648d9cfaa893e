/*
 * Builds the league board's object tree and returns its popup already bound. Build makes the
 * header, the list, the prize panel and the buttons, while Row makes each line and binds its own
 * MemberController. The pieces that change later are gathered in LeagueLeaderboardWidgets and
 * handed over with Bind at the end. Rows are created empty and in slot order; the popup fills,
 * sorts and colours them when shown. The row spacing used here travels with the widgets, so the
 * popup's movement follows the same grid.
 */
using System.Numerics;
using Mossgrove.Game.Ads;
using Mossgrove.Game.Ads.Views;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;
using static Mossgrove.Game.UI.ScreenElements;

namespace Mossgrove.Game.UI;

/// <summary>The league board: a coloured header with the league's badge, its name and its cup prize, six rows, the level's prize panel and the buttons.</summary>
public static class LeagueLeaderboardPopupBuilder
{
    /// <summary>
    /// Upper limit of members the board can display; the popup hides the rows it has no member for.
    /// </summary>
    public const int ROWS = 6;
    public const float ROW_HEIGHT = 124f;
    /// <summary>
    /// Distance from one row's top to the next, so a row 124 high leaves a gap of 16.
    /// </summary>
    public const float ROW_SPACING = 140f;

    public static LeagueLeaderboardPopup Build(SceneObject parent, ScreenContext context, UIManager screens, LeaguePictures pictures)
    {
        var localization = context.Localization;
        var frame = ScreenCard.Build(parent, "LeagueLeaderboardPopup", new Vector2(960f, 1560f));
        var card = frame.Card;
        card.OutlineWidth = 10f;
        var top = AdViewElements.Panel(card.SceneObject, "TopPanel", TOP, new Vector2(0f, -24f), new Vector2(900f, 200f), AdViewPalette.TITLE, 48f);
        var leagueImage = LeagueBadge.Build(top.SceneObject, "LeagueImage", new Vector2(0f, 0.5f), new Vector2(24f, -14f), 150f);
        var header = Title(top.SceneObject, "Header", TOP, new Vector2(40f, -18f), new Vector2(620f, 100f), 80f, UiColor.White);
        var prizeRow = AdViewElements.Element(top.SceneObject, "CupPrize", BOTTOM, new Vector2(40f, 8f), new Vector2(420f, 84f)).SceneObject;
        var cup = AdViewElements.Element(prizeRow, "Cup", new Vector2(0f, 0.5f), new Vector2(10f, 0f), new Vector2(84f, 84f)).SceneObject.AddComponent<ModelImage>();
        cup.RaycastTarget = false;
        var prizeLine = AdViewElements.Label(prizeRow, "PrizeLine", CENTRE, new Vector2(10f, 0f), new Vector2(220f, 70f), string.Empty, 52f, UiColor.White, bold: true);
        AdViewElements.Icon(prizeRow, "Gem", UiIcon.Gem, new Vector2(1f, 0.5f), new Vector2(-10f, 0f), 64f, AdViewPalette.GEM);

        // The height is 6 * 140 = 840, which from -250 reaches -1090, just above the prize panel's
        // offset of -1095. More rows or a wider spacing need the panel and the buttons moved too.
        var list = AdViewElements.Element(card.SceneObject, "List", TOP, new Vector2(0f, -250f), new Vector2(900f, ROWS * ROW_SPACING));
        var rows = new MemberController[ROWS];
        for (var i = 0; i < ROWS; i++)
        {
            rows[i] = Row(list.SceneObject, i);
        }

        var prize = AdViewElements.Panel(card.SceneObject, "PrizePanel", TOP, new Vector2(0f, -1095f), new Vector2(760f, 130f), UiColor.FromHex(0xFFF6DA), 40f);
        prize.OutlineWidth = 6f;
        var coins = EndScreenElements.GemAmount(prize.SceneObject, "PrizeCoins", new Vector2(-190f, 0f));
        coins.FontSize = 72f;
        var starsPoint = AdViewElements.Icon(prize.SceneObject, "RankStar", UiIcon.Star, CENTRE, new Vector2(110f, 0f), 90f, AdViewPalette.STAR);
        var score = AdViewElements.Label(prize.SceneObject, "PrizeScore", CENTRE, new Vector2(270f, 0f), new Vector2(230f, 110f), string.Empty, 72f, AdViewPalette.NAVY, bold: true);
        score.HorizontalAlign = HorizontalAlign.Left;

        // Added before the buttons because their handlers are methods of this component. Nothing
        // may call Show until Bind has run below.
        var popup = frame.Root.AddComponent<LeagueLeaderboardPopup>();
        var buttons = frame.Content;
        var next = PillButton(buttons, "NextButton", CENTRE, new Vector2(0f, -615f), new Vector2(560f, 160f), AdViewPalette.REWARD, AdViewPalette.REWARD_OUTLINE, string.Empty);
        LocalizedText.Attach(next.SceneObject, localization, "League.Next");
        next.OnClick.AddListener(popup.OnNextClick);
        // Shares the next button's position. The popup shows one or the other: next after a level
        // without an offer, close when the board is only viewed.
        var close = PillButton(buttons, "CloseButton", CENTRE, new Vector2(0f, -615f), new Vector2(560f, 160f), ScreenPalette.BUTTON, ScreenPalette.BUTTON_OUTLINE, string.Empty);
        LocalizedText.Attach(close.SceneObject, localization, "League.Close");
        close.OnClick.AddListener(popup.OnCloseClick);
        var x3 = EndScreenElements.RewardedOffer(buttons, context, RewardedPlacement.LEADERBORD_DOUBLE, "League.GetX3", new Vector2(0f, -605f), popup.OnGetX3Click);
        // Refusing the offer uses the same handler as the next button, so both carry on with the
        // untripled amounts.
        var noThanks = EndScreenElements.NoThanksButton(buttons, localization, new Vector2(0f, -755f), popup.OnNextClick);
        // Stretched over the popup's root rather than put inside the prize panel, so that stars
        // can fly from the panel to a row.
        var stars = AdViewElements.Stretched(frame.Root, "RankStars").SceneObject.AddComponent<CurrencyFlyAnimator>();
        stars.CurrencyIcon = UiIcon.Star;
        stars.CurrencyColor = AdViewPalette.STAR;
        stars.CoinsCount = 6;

        // Several neighbours share a type: the two prize texts, the buttons, and the images top,
        // card and prize. Swapping them still compiles but makes the popup change the wrong
        // element, so keep the record's order.
        var widgets = new LeagueLeaderboardWidgets(header, prizeLine, rows, ROW_SPACING, prize.SceneObject, coins, score, starsPoint.RectTransform,
            next, x3, noThanks, close, top, card, prize, stars, leagueImage, cup);
        popup.Bind(context, screens, frame.Transition, pictures, widgets);
        return popup;
    }

    private static MemberController Row(SceneObject list, int index)
    {
        // Uses the same formula as the popup's SlotPosition, so row 2 starts at -280. Sorting
        // later moves rows to other slots, and the object's name keeps the index it was built
        // with.
        var background = AdViewElements.Panel(list, "Member" + index, TOP, new Vector2(0f, -index * ROW_SPACING), new Vector2(880f, ROW_HEIGHT), UiColor.White, 36f);
        // With the pivot at the top, the position gives the row's upper edge and slot 0 lines up
        // with the top of the list.
        background.RectTransform.Pivot = TOP;
        AdViewElements.SoftShadow(background, 10f, 5f);
        var row = background.SceneObject;
        var badge = AdViewElements.Circle(row, "RankImage", new Vector2(0f, 0.5f), new Vector2(20f, 0f), 96f, ScreenPalette.BUTTON);
        badge.OutlineColor = ScreenPalette.BUTTON_OUTLINE;
        badge.OutlineWidth = 4f;
        var place = AdViewElements.Caption(badge.SceneObject, "0", 46f, UiColor.White);
        place.RectTransform.Stretch(left: 8f, right: 8f);
        var flag = FlagBadge.Build(row, "Flag", new Vector2(0f, 0.5f), new Vector2(136f, 0f));
        var nickname = AdViewElements.Label(row, "Nickname", new Vector2(0f, 0.5f), new Vector2(240f, 0f), new Vector2(400f, 90f), string.Empty, 54f, AdViewPalette.NAVY, bold: true);
        nickname.HorizontalAlign = HorizontalAlign.Left;
        // Nicknames vary in length: wrapping is off and best fit is on, so a long one stays on a
        // single line and shrinks to its box.
        nickname.Wrap = false;
        nickname.BestFit = true;
        var score = AdViewElements.Label(row, "Score", new Vector2(1f, 0.5f), new Vector2(-100f, 0f), new Vector2(200f, 90f), "0", 56f, AdViewPalette.INK, bold: true);
        score.HorizontalAlign = HorizontalAlign.Right;
        AdViewElements.Icon(row, "Star", UiIcon.Star, new Vector2(1f, 0.5f), new Vector2(-24f, 0f), 64f, AdViewPalette.STAR);
        var member = row.AddComponent<MemberController>();
        // Gives the row's logic its parts; without this the popup could not set its place, score
        // or colour.
        member.Bind(place, nickname, score, flag, background);
        return member;
    }
}
