/*
 * Builds the whole leaderboard popup: tabs, the clipped lists, the player's own rows and the
 * hidden prize card. The popup component is added early so that button handlers can refer to it,
 * but it gets its widgets only in the Bind call at the end. Tab and List each make one board's
 * share of the elements and are called once for daily and once for weekly. The result still needs
 * Init before it can be opened.
 */
using System.Numerics;
using Mossgrove.Game.Ads.Views;
using Mossgrove.Game.Core;
using Mossgrove.Game.Core.Services;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;
using static Mossgrove.Game.UI.ScreenElements;
using Mossgrove.Game.Shared;

namespace Mossgrove.Game.UI;

/// <summary>The classic board: a title, daily and weekly tabs, the time left, a clipped scrolling list, the own row and the prize card.</summary>
public static class LeaderboardPopupBuilder
{
    /// <summary>
    /// The fixed number of row views per board; it sets both the length of the row array and the
    /// height of the scrolled content.
    /// </summary>
    public const int ROWS = 10;
    public const float ROW_HEIGHT = 124f;
    /// <summary>
    /// Distance from one row's top to the next: the 124 of ROW_HEIGHT plus a gap of 14. Keep it
    /// above ROW_HEIGHT or rows overlap.
    /// </summary>
    public const float ROW_PITCH = 138f;
    public const float LIST_WIDTH = 860f;

    public static LeaderboardPopup Build(SceneObject parent, ScreenContext context, UIManager screens, CharacterPictures pictures)
    {
        var localization = context.Localization;
        var frame = ScreenCard.Build(parent, "LeaderboardPopup", new Vector2(960f, 1560f));
        var card = frame.CardObject;
        // Added before the buttons because their listeners call its methods. Its fields are unset
        // until Bind below, so no listener may fire before then.
        var popup = frame.Root.AddComponent<LeaderboardPopup>();
        var title = Title(frame.Content, "Title", CENTRE, new Vector2(0f, 830f), new Vector2(900f, 150f), 120f, AdViewPalette.TITLE);
        LocalizedText.Attach(title.SceneObject, localization, "Leaderboard.Title");
        var close = RoundButton(card, "CloseButton", TOP_RIGHT, new Vector2(-30f, -30f), 110f, UiIcon.Close, string.Empty);
        // With the pivot in the same corner as the anchor, the -30 offsets are the margins between
        // the button's corner and the card's.
        close.GetComponent<RectTransform>()!.Pivot = TOP_RIGHT;
        close.OnClick.AddListener(popup.OnCloseClick);

        // The tabs' positions are 420 apart and each is 400 wide, which leaves a gap of 20 between
        // them.
        var dailyTab = Tab(card, localization, "DailyTab", -210f, "Leaderboard.Daily", () => popup.SelectTab(LeaderBoardType.DAILY), out var dailyDot);
        var weeklyTab = Tab(card, localization, "WeeklyTab", 210f, "Leaderboard.Weekly", () => popup.SelectTab(LeaderBoardType.WEEKLY), out var weeklyDot);
        AdViewElements.Icon(card, "Clock", UiIcon.Gear, TOP, new Vector2(-150f, -300f), 56f, AdViewPalette.INK);
        var endsIn = AdViewElements.Label(card, "EndsInText", TOP, new Vector2(40f, -300f), new Vector2(320f, 70f), string.Empty, 48f, AdViewPalette.INK, bold: true);

        // The 40 beyond LIST_WIDTH gives a margin of 20 on either side of the rows, matching the x
        // of 20 that List uses.
        var window = AdViewElements.Panel(card, "Viewport", TOP, new Vector2(0f, -360f), new Vector2(LIST_WIDTH + 40f, 960f), UiColor.FromHex(0xDCE6F5), 44f);
        window.RectTransform.Pivot = TOP;
        window.RaycastTarget = true;
        // Clips the rows to the window; the content is taller than the window and would otherwise
        // draw over the rest of the card.
        window.SceneObject.AddComponent<RectMask>();
        var dailyRows = List(window.SceneObject, "DailyScrollView", out var dailyList);
        var weeklyRows = List(window.SceneObject, "WeeklyScrollView", out var weeklyList);
        var ownSize = new Vector2(LIST_WIDTH, ROW_HEIGHT);
        // Both own rows occupy the same spot, just as both lists fill the same window, so only one
        // board's set should be visible at a time.
        var dailyPlace = LeaderboardRowView.Build(card, "DailyPlace", new Vector2(50f, -1350f), ownSize);
        var weeklyPlace = LeaderboardRowView.Build(card, "WeeklyPlace", new Vector2(50f, -1350f), ownSize);

        var reward = AdViewElements.Panel(card, "RewardGroup", CENTRE, new Vector2(0f, -80f), new Vector2(760f, 640f), AdViewPalette.CARD, 56f);
        // Makes the card itself take presses, so they do not reach the list it covers.
        reward.RaycastTarget = true;
        reward.OutlineColor = AdViewPalette.STAR;
        reward.OutlineWidth = 10f;
        AdViewElements.SoftShadow(reward, 40f, 16f);
        var rewardTitle = Title(reward.SceneObject, "Title", TOP, new Vector2(0f, -40f), new Vector2(700f, 120f), 90f, AdViewPalette.TITLE);
        LocalizedText.Attach(rewardTitle.SceneObject, localization, "Leaderboard.YourReward");
        // The gem and character prizes are two alternative layers over the same card. The title
        // and claim button sit outside them and serve both.
        var gems = AdViewElements.Stretched(reward.SceneObject, "GemReward").SceneObject;
        var gemsAmount = EndScreenElements.GemAmount(gems, "GemsAmount", new Vector2(0f, 20f));
        var character = AdViewElements.Stretched(reward.SceneObject, "CharacterReward").SceneObject;
        var characterPicture = AdViewElements.Element(character, "Character", CENTRE, new Vector2(0f, 30f), new Vector2(220f, 340f)).SceneObject.AddComponent<ModelImage>();
        characterPicture.RaycastTarget = false;
        var claim = PillButton(reward.SceneObject, "ClaimBtn", BOTTOM, new Vector2(0f, 50f), new Vector2(480f, 160f), AdViewPalette.REWARD, AdViewPalette.REWARD_OUTLINE, string.Empty);
        LocalizedText.Attach(claim.SceneObject, localization, "Leaderboard.Claim");
        claim.OnClick.AddListener(popup.OnRewardClaim);
        // Starts hidden; the popup reads this object's active state to tell whether a prize is on
        // show.
        reward.SceneObject.SetActive(false);

        // The widgets are passed by position, and daily and weekly neighbours have the same type,
        // so a swapped pair would still compile.
        popup.Bind(context, screens, frame.Transition, pictures, new LeaderboardPopupWidgets(dailyTab, weeklyTab, dailyDot, weeklyDot, dailyList, weeklyList,
            dailyRows, weeklyRows, dailyPlace, weeklyPlace, endsIn, reward.SceneObject, character, characterPicture, gems, gemsAmount, claim, close));
        return popup;
    }

    /// <summary>A tab pill with its caption and, at its corner, the dot that tells of a prize waiting under it.</summary>
    private static Image Tab(SceneObject card, ILocalization localization, string name, float x, string key, Action onClick, out SceneObject dot)
    {
        // Built in the selected colour; PaintTab recolours it, and its caption, whenever a tab is
        // chosen.
        var tab = AdViewElements.Panel(card, name, TOP, new Vector2(x, -140f), new Vector2(400f, 120f), ScreenPalette.BUTTON, 60f);
        tab.RaycastTarget = true;
        var caption = AdViewElements.Caption(tab.SceneObject, string.Empty, 54f, UiColor.White);
        caption.RectTransform.Stretch(left: 20f, right: 20f);
        LocalizedText.Attach(caption.SceneObject, localization, key);
        var button = tab.SceneObject.AddComponent<Button>();
        button.TargetGraphic = tab;
        button.OnClick.AddListener(onClick);
        var notification = AdViewElements.Circle(tab.SceneObject, "Notification", new Vector2(1f, 1f), new Vector2(-6f, -6f), 48f, ScreenPalette.DANGER);
        notification.OutlineColor = UiColor.White;
        notification.OutlineWidth = 5f;
        dot = notification.SceneObject;
        // The dot stays hidden until the board's controller, which receives it in Init, turns it
        // on.
        dot.SetActive(false);
        return tab;
    }

    /// <summary>
    /// Makes a vertical scroll view filling the window, with all its row views created up front.
    /// The root comes back separately so that the whole list can be switched on or off.
    /// </summary>
    private static LeaderboardRowView[] List(SceneObject window, string name, out SceneObject root)
    {
        var view = AdViewElements.Stretched(window, name);
        root = view.SceneObject;
        var scroll = root.AddComponent<ScrollView>();
        scroll.Horizontal = false;
        // The height is 10 * 138 + 20 = 1400 against a window of 960, so 440 is left to scroll.
        var content = AdViewElements.Element(root, "Content", TOP, Vector2.Zero, new Vector2(0f, ROWS * ROW_PITCH + 20f));
        // Anchored to the full width of the top edge, so the width of 0 above means "as wide as
        // the parent", not invisible.
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = Vector2.One;
        scroll.Content = content;
        var rows = new LeaderboardRowView[ROWS];
        for (var i = 0; i < ROWS; i++)
        {
            // Rows go downwards, hence the negative y: row 0 is at -20, row 1 at -158 and row 9 at
            // -1262.
            rows[i] = LeaderboardRowView.Build(content.SceneObject, "Row" + i, new Vector2(20f, -20f - i * ROW_PITCH), new Vector2(LIST_WIDTH, ROW_HEIGHT));
        }

        return rows;
    }
}
