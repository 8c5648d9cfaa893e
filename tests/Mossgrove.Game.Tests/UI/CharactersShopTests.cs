/*
 * Drives the character shop through a full screens rig: taps, swipes and direct page moves go in,
 * and page state, camera, boxes, ads and player record are checked. Opened sets the league mode,
 * builds the rig, applies a test's changes and taps the shop button, in that order. Tests of
 * start-up or of the first frame build the rig themselves.
 */
using System.Numerics;
using Mossgrove.Game.Ads;
using Mossgrove.Game.Core;
using Mossgrove.Game.Shared;
using Mossgrove.Game.Tests.Settings;
using Mossgrove.Game.UI;
using Mossgrove.Platform.Services;

namespace Mossgrove.Game.Tests.UI;

public sealed class CharactersShopTests : FreshSettings
{
    private static readonly Vector2 PRESS = new(270f, 600f);

    /// <summary>
    /// The prepare step runs after the rig exists but before the shop opens, so the shop opens on
    /// the changed player record. A rewarded ad is marked ready beforehand for the pages that offer
    /// one.
    /// </summary>
    private static ScreensRig Opened(bool leagueMode, Action<ScreensRig>? prepare = null)
    {
        Remote.UseLeagueLeaderboard = leagueMode;
        var rig = new ScreensRig();
        rig.Ads.RewardedReady = true;
        prepare?.Invoke(rig);
        rig.Tap(rig.Find("ScreensCanvas/GameplayPanel/BottomRow/CharacterShopButton"));
        rig.Run(0.5f);
        return rig;
    }

    private static CharactersShopPopup Shop(ScreensRig rig) => rig.Screens.CharactersShopPopup;

    /// <summary>
    /// Press and release fall in separate steps, so the shop sees two distinct pointer events; only
    /// the horizontal distance between them varies.
    /// </summary>
    private static void Swipe(ScreensRig rig, float dx)
    {
        rig.Input.InjectPointerDown(PRESS);
        rig.Step();
        rig.Input.InjectPointerUp(PRESS + new Vector2(dx, 0f));
        rig.Step();
    }

    /// <summary>
    /// The same entry can differ by mode: page 1 asks for quests normally but for the previous
    /// character in league mode. Unlocking and discovering COLLEGE turns page 1 into CHOOSE in
    /// both.
    /// </summary>
    [Theory]
    [InlineData(false, 0, "", CharacterShopPage.SELECTED)]
    [InlineData(false, 1, "", CharacterShopPage.QUESTS)]
    [InlineData(false, 2, "", CharacterShopPage.COMPLETE_PREVIOUS)]
    [InlineData(false, 5, "", CharacterShopPage.ADS)]
    [InlineData(false, 1, "owned", CharacterShopPage.CHOOSE)]
    [InlineData(true, 1, "", CharacterShopPage.COMPLETE_PREVIOUS)]
    [InlineData(true, 2, "", CharacterShopPage.COMPLETE_PREVIOUS)]
    [InlineData(true, 1, "owned", CharacterShopPage.CHOOSE)]
    public void Page_ShowsThePanelOfItsEntrysState(bool leagueMode, int page, string college, CharacterShopPage expected)
    {
        var rig = Opened(leagueMode, r =>
        {
            if (college == "owned")
            {
                r.Flow.Player.CharactersData.Find((int)LeagueType.COLLEGE)!.UnlockAndDiscover();
            }
        });

        // The state is asked for by index while the shop is still on its opening page, then
        // checked again once the page is really shown.
        Assert.Equal(expected, Shop(rig).StateOf(page));
        for (var i = 0; i < page; i++)
        {
            Shop(rig).MoveRight();
        }

        Assert.Equal(expected, Shop(rig).PageState);
        var parts = Shop(rig).Parts;
        // For SELECTED, ADS and CHOOSE both comparisons expect an inactive panel.
        Assert.Equal(expected == CharacterShopPage.QUESTS, parts.QuestPanel.ActiveSelf);
        Assert.Equal(expected == CharacterShopPage.COMPLETE_PREVIOUS, parts.CompletePreviousPanel.ActiveSelf);
    }

    /// <summary>
    /// Page 0 has nothing to its left, so for 10 the page number alone proves little; the dribbling
    /// animation shows that the gesture was taken as a tap. At -11 the page turns and the first
    /// character does not dribble.
    /// </summary>
    [Theory]
    [InlineData(-10f, 0)]
    [InlineData(10f, 0)]
    [InlineData(-11f, 1)]
    public void Swipe_OfMoreThanTenUnitsTurnsThePage_AndExactlyTenIsATap(float dx, int expectedPage)
    {
        var rig = Opened(leagueMode: true);

        Swipe(rig, dx);
        rig.Run(0.1f);

        Assert.Equal(expectedPage, Shop(rig).CurrentPage);
        var state = Shop(rig).Parts.Boxes[0].CharAnimator!.GetCurrentStateInfo().Name;
        Assert.Equal(expectedPage == 0, state.StartsWith("Dribbling", StringComparison.Ordinal));
    }

    [Fact]
    public void Arrows_MoveTheCameraAtSevenUnitsASecond_AndBlendTheTintInHalfASecond()
    {
        var rig = Opened(leagueMode: true);
        var camera = Shop(rig).Parts.ShopCamera.Transform;
        Assert.Equal(ShowroomLineup.CAMERA_OFFSET, camera.LocalPosition);
        Assert.False(Shop(rig).Parts.LeftArrow.SceneObject.ActiveSelf);

        rig.Tap(Shop(rig).Parts.RightArrow.SceneObject);
        rig.Run(0.25f);
        // At 7 units a second, 0.25 seconds gives 1.75 units; the range of 1.4 to 2.1 leaves room
        // for the frames spent on the tap. X falls as the pages advance.
        Assert.InRange(camera.LocalPosition.X, -7f * 0.3f, -7f * 0.2f);
        Assert.True(Shop(rig).IsMakeMove);
        rig.Run(0.5f);

        Assert.Equal(1, Shop(rig).CurrentPage);
        // The camera stops exactly one page spacing away instead of overshooting.
        Assert.Equal(-ShowroomLineup.PAGE_SPACING, camera.LocalPosition.X, 3);
        Assert.False(Shop(rig).IsMakeMove);
        Assert.Equal(HtmlColor.Parse("#d1c0b9", UiColorWhite), Shop(rig).BackgroundColor);
        Assert.True(Shop(rig).Parts.LeftArrow.SceneObject.ActiveSelf);
    }

    [Fact]
    public void FewerEntriesThanDots_IsReported_AndTheSpareDotIsHidden()
    {
        // Capturing must begin before the rig is built, because the error is logged during
        // construction.
        using var log = new LogCapture();
        // The entry is removed before start, while the shop has not yet matched its dots to the
        // characters.
        var rig = new ScreensRig(beforeStart: static r => r.Flow.Player.CharactersData.Characters.RemoveAt(r.Flow.Player.CharactersData.Characters.Count - 1));
        var shop = Shop(rig);
        var entries = rig.Flow.Player.CharactersData.Characters.Count;

        Assert.Contains(log.Messages(LogLevel.Error), m => m == "Invalid dots amount: must be " + entries);
        Assert.Equal(entries, shop.PageCount);
        // Indexes start at zero, so the entry count is the index of the first dot and box without
        // a character.
        Assert.False(shop.Parts.Dots[entries].Transform.Parent!.SceneObject.ActiveSelf);
        Assert.False(shop.Parts.Boxes[entries].SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Characters are stood up to one page beyond the camera: boxes 0 and 1 at page 0, then 0 to 4
    /// at page 3. Box 0 keeps the same animator although the camera has left it.
    /// </summary>
    [Fact]
    public void Showroom_StandsACharacterOnABoxOnlyOnceTheCameraComesNear_AndKeepsIt()
    {
        var rig = new ScreensRig();
        var boxes = Shop(rig).Parts.Boxes;
        Assert.All(boxes, static box => Assert.Null(box.CharAnimator));

        rig.Tap(rig.Find("ScreensCanvas/GameplayPanel/BottomRow/CharacterShopButton"));
        rig.Step();
        Assert.Equal([true, true, false], Stood(boxes).Take(3));
        Assert.DoesNotContain(true, Stood(boxes).Skip(2));
        var first = boxes[0].CharAnimator;

        for (var i = 0; i < 3; i++)
        {
            Shop(rig).MoveRight();
        }

        rig.Run(2f);
        Assert.Equal([true, true, true, true, true, false], Stood(boxes).Take(6));
        Assert.Same(first, boxes[0].CharAnimator);
    }

    private static IEnumerable<bool> Stood(IReadOnlyList<CharacterShopComponent> boxes) => boxes.Select(static box => box.CharAnimator != null);

    [Fact]
    public void AdsCharacter_CountsDownOnCompletedAds_AndIsOwnedAfterTheLast()
    {
        var rig = Opened(leagueMode: false);
        var shop = Shop(rig);
        for (var i = 0; i < 6; i++)
        {
            shop.MoveRight();
        }

        // Waits out the refresh delay of the rewarded button before the first tap.
        rig.Run(RewardedButtonHandler.REFRESH_DELAY_DURATION + 0.1f);
        var woman = shop.GetCurrentPageData();
        Assert.Equal(LeagueType.WOMAN, woman.LeagueType);
        var seen = new List<string>();
        foreach (var completed in new[] { true, false, true, true, true, true })
        {
            // The counter is read before each tap, so it shows the result of the previous ad. The
            // second ad is not completed, which is why x 4 appears twice; the sixth tap finishes
            // the last one.
            seen.Add(shop.Parts.AdsAmount.Value);
            rig.Tap(shop.Parts.ButtonAds.SceneObject);
            rig.Ads.FinishRewarded(completed);
        }

        Assert.Equal(["x 5", "x 4", "x 4", "x 3", "x 2", "x 1"], seen);
        Assert.True(woman is { Unlocked: true, Discovered: true });
        // Earning the character does not select it; the page offers the choice.
        Assert.Equal(CharacterShopPage.CHOOSE, shop.PageState);
        Assert.All(rig.Ads.RewardedRequests, static p => Assert.Equal(RewardedPlacement.CHARACTER_FOR_ADS, p));
    }

    [Fact]
    public void ReadyLeague_OpensOnItsPage_AndPlayResetsTheRankMakesItCurrentAndClosesLater()
    {
        // Unlocked but not yet discovered is what makes the shop open on this page and raise its
        // notification.
        var rig = Opened(leagueMode: false, static r => r.Flow.Player.CharactersData.Find((int)LeagueType.COLLEGE)!.Unlock());
        var shop = Shop(rig);
        var college = shop.GetCurrentPageData();
        Assert.Equal(LeagueType.COLLEGE, college.LeagueType);
        Assert.Equal(CharacterShopPage.QUESTS, shop.PageState);
        Assert.True(shop.HasNotification());

        rig.Tap(shop.Parts.QuestPlayButton.SceneObject);

        var rank = rig.Flow.Player.PlayerRankData;
        Assert.Equal(college.Id, rig.Flow.Player.CurrentCharacter);
        Assert.True(college.Discovered);
        // The player starts the new league in last place with no points.
        Assert.Equal((college.RankPlayersCount, 0), (rank.RankInLeaderBoard, rank.RankPointsCount));
        // The shop is still open 0.2 seconds before the closing delay ends, and gone 0.1 seconds
        // after it.
        rig.Run(CharactersShopPopup.CLOSE_AFTER_PLAY - 0.2f);
        Assert.True(shop.IsShown);
        rig.Run(0.3f);
        Assert.False(shop.IsShown);
    }

    [Fact]
    public void Close_RequestsTheShopClosedInterstitial_AndBringsTheHudBack()
    {
        var rig = Opened(leagueMode: true);
        Assert.False(rig.Screens.GameplayPanel.SceneObject.ActiveSelf);

        rig.Tap(Shop(rig).Parts.CloseButton.SceneObject);

        Assert.False(Shop(rig).IsShown);
        Assert.True(rig.Screens.GameplayPanel.SceneObject.ActiveSelf);
        // The list must hold exactly this one request, so a second interstitial would fail too.
        Assert.Equal([InterstitialPlacement.CHARACTER_SHOP_CLOSED], rig.Ads.Interstitials);
    }

    /// <summary>
    /// The partial name resolves through the enclosing Mossgrove namespace.
    /// </summary>
    private static readonly Platform.UI.UiColor UiColorWhite = Platform.UI.UiColor.White;
}
