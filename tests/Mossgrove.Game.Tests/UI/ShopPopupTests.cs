/*
 * Drives the ball shop popup through a rig that stands up the game's screens, mostly by tapping
 * scene objects as a player would, then checks the player's gems and balls, the popup's parts, and
 * the ads and analytics calls the rig recorded. Most tests start from Opened, which sets the gems,
 * applies any extra preparation, taps the shop button and lets half a second of frames run. Shop
 * and Slot then reach the popup and a ball's button. The notification and gem pack tests build the
 * rig themselves and never open the ball shop.
 */
using Mossgrove.Game.Ads;
using Mossgrove.Game.Core;
using Mossgrove.Game.Tests.Settings;
using Mossgrove.Game.UI;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Services;

namespace Mossgrove.Game.Tests.UI;

public sealed class ShopPopupTests : FreshSettings
{
    /// <summary>
    /// The order matters: gems and the prepare callback are applied before the tap, so the popup
    /// opens on the prepared state. State that has to exist before the rig itself starts needs the
    /// rig's beforeStart argument instead, as the missing-ball test shows.
    /// </summary>
    private static ScreensRig Opened(int gems, Action<ScreensRig>? prepare = null)
    {
        var rig = new ScreensRig();
        rig.Flow.Player.Gems = gems;
        prepare?.Invoke(rig);
        rig.Tap(rig.Find("ScreensCanvas/GameplayPanel/BottomRow/BallShopButton"));
        rig.Run(0.5f);
        return rig;
    }

    private static ShopPopup Shop(ScreensRig rig) => rig.Screens.ShopPopup;

    /// <summary>
    /// Looks a child up by name under the ball view's root. An id without a view throws on the
    /// dictionary lookup, and a missing part fails on the null-forgiving dereference, so a renamed
    /// part breaks the test rather than passing quietly.
    /// </summary>
    private static SceneObject Slot(ScreensRig rig, int ballId, string part = "BallButton") =>
        Shop(rig).BallControllers[ballId].Root.Transform.Find(part)!.SceneObject;

    /// <summary>
    /// The first random unlock costs 135, so 1000 gems leave 865, and the price label then moves on
    /// to 168. The bought ball is chosen at random, so its id is read back from the player for the
    /// analytics check instead of being written in.
    /// </summary>
    [Fact]
    public void UnlockRandom_PaysThePriceForALockedGemBall_WhichDoesNotBecomeCurrent()
    {
        var rig = Opened(gems: 1000);
        var player = rig.Flow.Player;

        rig.Tap(Shop(rig).Parts.Common.UnlockRandomButton.SceneObject);

        Assert.Equal(865, player.Gems);
        Assert.Single(player.BallsData.GetBoughtBalls());
        // Buying does not select: ball 0 stays current. It is not among the bought balls either,
        // which is why exactly one is expected above.
        Assert.Equal(0, player.CurrentBall);
        Assert.True(Shop(rig).IsShown);
        Assert.Equal("168", Shop(rig).Parts.Common.PriceText.Value);
        Assert.Equal("865", Shop(rig).Parts.PlayerGems.Value);
        Assert.Contains($"LogPurchaseBall:{player.BallsData.GetBoughtBalls()[0].Id}:GEMS", rig.Analytics.Reports);
    }

    /// <summary>
    /// 134 is one gem short of the first price of 135, which pins the boundary: the purchase is
    /// refused, the gems stay as they were and the notification panel gives the reason.
    /// </summary>
    [Fact]
    public void UnlockRandom_WithTooFewGems_ChangesNothingAndSaysSo()
    {
        var rig = Opened(gems: 134);

        rig.Tap(Shop(rig).Parts.Common.UnlockRandomButton.SceneObject);

        Assert.Equal(134, rig.Flow.Player.Gems);
        Assert.Empty(rig.Flow.Player.BallsData.GetBoughtBalls());
        Assert.True(rig.Screens.NotificationPanel.SceneObject.ActiveSelf);
        Assert.Equal("Not enough gems", rig.Screens.NotificationPanel.Message.Value);
    }

    [Fact]
    public void UnlockRandom_WithEveryGemBallOwned_IsHiddenAndChargesNothing()
    {
        var rig = Opened(gems: 100_000, static r =>
        {
            foreach (var ball in r.Flow.Player.BallsData.GetBallsToBuy())
            {
                ball.UnlockAndDiscover();
            }
        });

        // Called directly because the button's content is hidden once nothing is left to buy. The
        // handler itself must refuse too, even though 100,000 gems would cover the price.
        Shop(rig).BuyRandomItem();

        Assert.Equal(100_000, rig.Flow.Player.Gems);
        Assert.False(Shop(rig).Parts.Common.UnlockRandomContent.ActiveSelf);
        Assert.True(Shop(rig).CommonPage.IsFreeGemsAttracting);
    }

    /// <summary>
    /// Ball 8 needs three completed ads. The results true, false, true, true take the caption from
    /// x 3 to x 2, leave it at x 2, then go to x 1 and hide the button, so an abandoned ad costs
    /// nothing and gives nothing.
    /// </summary>
    [Fact]
    public void AdBall_CountsDownOnlyOnCompletedAds_AndUnlocksOnTheLast()
    {
        var rig = Opened(gems: 0, static r => r.Ads.RewardedReady = true);
        var view = Shop(rig).BallControllers[8];
        var ball = rig.Flow.Player.BallsData.Find(8)!;
        var seen = new List<string?> { view.AdsCaption };

        foreach (var completed in new[] { true, false, true, true })
        {
            rig.Tap(view.AdsButton!);
            rig.Ads.FinishRewarded(completed);
            // The button's own active flag is read first, because after the last ad the button is
            // hidden and its caption no longer matters.
            seen.Add(view.AdsButton!.ActiveSelf ? view.AdsCaption : "hidden");
        }

        Assert.Equal(["x 3", "x 2", "x 2", "x 1", "hidden"], seen);
        Assert.True(ball is { Unlocked: true, Discovered: true, AdsLeft: 0 });
        Assert.All(rig.Ads.RewardedRequests, static placement => Assert.Equal(RewardedPlacement.BALLS_FOR_ADS, placement));
        // Checks the stored text as well as the object in memory, so an unlock that was never
        // saved would fail here.
        Assert.Contains("\"id\":8,\"unlocked\":true", rig.Flow.Store.GetString("Balls"));
        // Four requests for three counted ads: the request is logged when the ad is asked for,
        // whether or not it is watched to the end.
        Assert.Equal(4, rig.Analytics.Reports.Count(static r => r == "LogRewardedAdRequested:SHOP_GET_BALL_FOR_ADS"));
        Assert.Contains("LogPurchaseBall:8:REWARDED", rig.Analytics.Reports);
    }

    [Fact]
    public void FreeGems_LightsUpWhenItsAdLoadsWhileTheShopIsOpen_AndPaysForTheWatchedAd()
    {
        var rig = Opened(gems: 0);
        var getGems = Shop(rig).Parts.Common.GetGemsButton;
        Assert.False(getGems.Interactable);

        // The ad becomes ready only after the shop is open, and one frame is enough for the button
        // to notice. This fails if readiness is read only at opening.
        rig.Ads.RewardedReady = true;
        rig.Step();
        Assert.True(getGems.Interactable);
        rig.Tap(getGems.SceneObject);
        rig.Ads.FinishRewarded(true);

        Assert.Equal(35, rig.Flow.Player.Gems);
        Assert.Equal([RewardedPlacement.GEMS_FOR_ADS], rig.Ads.RewardedRequests);
        Assert.Contains("LogRewardedAdRequested:SHOP_GET_FREE_GEMS", rig.Analytics.Reports);
    }

    [Fact]
    public void SlotForABallTheCatalogueLacks_IsReported_AndTheShopOpensWithoutIt()
    {
        using var log = new LogCapture();
        // Ball 5 is taken out of the catalogue before the rig starts, while the popup still has a
        // slot for it. The slot must be logged as an error and skipped, and ball 6 after it must
        // still get its view.
        var rig = new ScreensRig(beforeStart: static r => r.Flow.Player.BallsData.Balls = r.Flow.Player.BallsData.Balls.FindAll(static ball => ball.Id != 5));

        rig.Tap(rig.Find("ScreensCanvas/GameplayPanel/BottomRow/BallShopButton"));

        Assert.False(Shop(rig).BallControllers.ContainsKey(5));
        Assert.Contains(log.Messages(LogLevel.Error), static m => m == "Can't find ball with id 5");
        Assert.True(Shop(rig).IsShown);
        Assert.True(Shop(rig).BallControllers.ContainsKey(6));
    }

    /// <summary>
    /// Without a ready ad the button stays visible at alpha 0.5 but cannot be pressed. The fade
    /// sits on the CanvasGroup and the blocking on the Button, so both are checked.
    /// </summary>
    [Fact]
    public void AdButtons_AreHalfFaded_WhenNoAdIsReady()
    {
        var rig = Opened(gems: 0);

        var ads = Shop(rig).BallControllers[6].AdsButton!;

        Assert.Equal(0.5f, ads.GetComponent<Platform.UI.CanvasGroup>()!.Alpha);
        Assert.False(ads.GetComponent<Platform.UI.Button>()!.Interactable);
    }

    [Fact]
    public void ReadyQuestBall_OpensTheQuestPage_AndItsClaimMakesItCurrentWithoutClosing()
    {
        var rig = Opened(gems: 0, static r =>
        {
            // Ready to claim means progress at its target and the ball unlocked but not yet
            // discovered. UnlockAndDiscover would skip the claim this test is about.
            var ball = r.Flow.Player.BallsData.Find(12)!;
            ball.QuestData!.Progress = ball.QuestData.TargetProgress;
            ball.Unlock();
        });
        var shop = Shop(rig);
        // Pages count from 0, so 2 is the third page, the quest page. The shop opens there by
        // itself because a ball is waiting.
        Assert.Equal(2, shop.CurrentPage);
        Assert.True(shop.BallControllers[12].IsAttracting);
        Assert.Equal(ShopPopup.READY_TO_DISCOVER_COLOR.WithAlpha(BallViewController.QUEST_PROGRESS_ALPHA), shop.BallControllers[12].QuestProgressColor);
        var claim = shop.GetClaimButton();
        Assert.True(claim.ActiveInHierarchy);

        rig.Tap(claim);

        Assert.Equal(12, rig.Flow.Player.CurrentBall);
        Assert.True(rig.Flow.Player.BallsData.Find(12)!.Discovered);
        Assert.True(shop.IsShown);
        Assert.Contains("SetCurrentBall", rig.Flow.Calls);
        Assert.Contains("LogPurchaseBall:12:QUEST", rig.Analytics.Reports);

        // The claim has already made ball 12 current, so this tap lands on the current ball and
        // closes the shop. That close asks for exactly one interstitial; the claim before it asked
        // for none.
        rig.Tap(Slot(rig, 12));
        Assert.False(shop.IsShown);
        Assert.Equal([InterstitialPlacement.BALL_SHOP_CLOSED], rig.Ads.Interstitials);
    }

    /// <summary>
    /// The first tap on an owned ball selects it, moving the SELECTED border from ball 0 to ball 3
    /// with the shop still open. Tapping the ball that is already current is what closes the shop.
    /// </summary>
    [Fact]
    public void TapOnAnOwnedBall_MakesItCurrent_AndASecondTapCloses()
    {
        var rig = Opened(gems: 0, static r => r.Flow.Player.BallsData.Find(3)!.UnlockAndDiscover());
        var shop = Shop(rig);

        rig.Tap(Slot(rig, 3));
        Assert.Equal(3, rig.Flow.Player.CurrentBall);
        Assert.Equal(BorderType.SELECTED, shop.BallControllers[3].Border);
        Assert.Equal(BorderType.AVAILABLE, shop.BallControllers[0].Border);
        Assert.True(shop.IsShown);

        rig.Tap(Slot(rig, 3));
        Assert.False(shop.IsShown);
    }

    [Fact]
    public void Arrows_StepThePages_AndShowOnlyWhereThereIsAPageToGoTo()
    {
        var rig = Opened(gems: 0);
        var shop = Shop(rig);
        var left = shop.Parts.LeftButton.SceneObject;
        var right = shop.Parts.RightButton.SceneObject;
        // Page, left arrow and right arrow are compared as one tuple: the first page has nothing
        // to its left, and the last page, checked below, has nothing to its right.
        Assert.Equal((0, false, true), (shop.CurrentPage, left.ActiveSelf, right.ActiveSelf));

        rig.Tap(right);
        rig.Run(0.5f);
        rig.Tap(right);
        rig.Run(0.5f);

        Assert.Equal((2, true, false), (shop.CurrentPage, left.ActiveSelf, right.ActiveSelf));
        Assert.True(shop.Parts.QuestBottomPanel.ActiveSelf);
        Assert.False(shop.Parts.CommonBottomPanel.ActiveSelf);
        Assert.True(shop.Parts.Dots[2].ActiveSelf);
        Assert.False(shop.Parts.Dots[0].ActiveSelf);
    }

    /// <summary>
    /// The rows hold the price boundary and the quest case apart: 134 gems are one short of the
    /// price, 135 just reach it, and with no gems at all an unlocked but undiscovered ball is
    /// enough.
    /// </summary>
    [Theory]
    [InlineData(134, false, false)]
    [InlineData(135, false, true)]
    [InlineData(0, true, true)]
    public void HasNotification_WhenABallWaitsOrARandomBallIsAffordable(int gems, bool questReady, bool expected)
    {
        var rig = new ScreensRig();
        rig.Flow.Player.Gems = gems;
        if (questReady)
        {
            rig.Flow.Player.BallsData.Find(9)!.Unlock();
        }

        Assert.Equal(expected, Shop(rig).HasNotification());
    }

    /// <summary>
    /// Each row names a pack index and the gems it credits. The watch-ads handler then adds its 35
    /// as well, so pack 4 ends at 75 + 35 = 110, and neither call may request a rewarded ad.
    /// </summary>
    [Theory]
    [InlineData(0, 5)]
    [InlineData(4, 75)]
    [InlineData(8, 500)]
    public void GemPacks_CreditTheirAmountWithoutAnAd(int pack, int gems)
    {
        var rig = new ScreensRig();
        var popup = rig.Screens.GemsShopPopup;
        popup.SetActive(true);

        popup.BuyGems(pack);
        popup.WatchAdsButtonHandler();

        Assert.Equal(gems + 35, rig.Flow.Player.Gems);
        Assert.Empty(rig.Ads.RewardedRequests);
    }

    [Fact]
    public void UnlockRandomCaption_SinksWhileTheButtonIsHeld()
    {
        var rig = Opened(gems: 0);
        var button = Shop(rig).Parts.Common.UnlockRandomButton;
        var caption = button.Transform.GetChild(0).SceneObject.GetComponent<Platform.UI.RectTransform>()!;
        // The resting position is read from the scene, so the test depends only on the offset and
        // not on where the layout puts the caption.
        var rest = caption.AnchoredPosition.Y;
        var rect = button.SceneObject.GetComponent<Platform.UI.RectTransform>()!.ScreenRect;
        var point = new System.Numerics.Vector2(rect.X + rect.Width * 0.5f, rect.Y + rect.Height * 0.5f);

        rig.Input.InjectPointerDown(point);
        // Injected input takes effect on the next frame, so each press or release needs a step
        // before the caption is read.
        rig.Step();
        Assert.Equal(rest + ButtonWithPressedContentOffset.DEFAULT_Y_OFFSET, caption.AnchoredPosition.Y);
        rig.Input.InjectPointerUp(point);
        rig.Step();
        Assert.Equal(rest, caption.AnchoredPosition.Y);
    }
}
