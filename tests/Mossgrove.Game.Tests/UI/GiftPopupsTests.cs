/*
 * Checks the popups that hand out balls, gems and characters, from opening through a rewarded ad
 * to the claim. The ad is simulated: tapping open makes a request, and FinishRewarded then reports
 * whether the reward was earned. The reward is granted when the ad ends, while claiming only makes
 * the new ball or character current and closes the popup. Animation delays are crossed by running
 * the rig's clock, so the order of runs and taps matters.
 */
using Mossgrove.Game.Ads;
using Mossgrove.Game.Core;
using Mossgrove.Game.Shared;
using Mossgrove.Game.Tests.Settings;
using Mossgrove.Game.UI;
using Mossgrove.Platform.Services;

namespace Mossgrove.Game.Tests.UI;

public sealed class GiftPopupsTests : FreshSettings
{
    /// <summary>
    /// The ad is marked as ready before a frame is run, so the screens have seen it by the time a
    /// popup opens.
    /// </summary>
    private static ScreensRig Rig()
    {
        var rig = new ScreensRig();
        rig.Ads.RewardedReady = true;
        rig.Step();
        return rig;
    }

    [Fact]
    public void GiftBox_TakenAfterItsAd_UnlocksItsBall_AndTheClaimMakesItCurrent()
    {
        var rig = Rig();
        var gift = rig.Screens.GiftPopup;
        rig.Screens.ShowGiftPopup();
        rig.Run(0.5f);
        // Read before the box is opened, so the later checks compare against the ball that was on
        // offer.
        var ballId = gift.GiftData.BallId;

        rig.Tap(gift.Parts.ButtonOpen.SceneObject);
        Assert.Equal([RewardedPlacement.GIFT], rig.Ads.RewardedRequests);
        rig.Ads.FinishRewarded(true);
        rig.Run(1f);

        // The ball is already unlocked and saved at this point, before the claim is tapped;
        // skipping the claim would cost the player only the switch to it.
        var ball = rig.Flow.Player.BallsData.Find(ballId)!;
        Assert.True(ball is { Unlocked: true, Discovered: true, UnlockType: BallUnlockType.GEMS });
        Assert.Contains($"\"id\":{ballId},\"unlocked\":true", rig.Flow.Store.GetString("Balls"));
        Assert.Equal(168, rig.Flow.Player.GetRandomBallPrice());
        rig.Tap(gift.Parts.ButtonClaim.SceneObject);
        Assert.Equal(ballId, rig.Flow.Player.CurrentBall);
        Assert.Contains("SetCurrentBall", rig.Flow.Calls);
        Assert.False(gift.IsShown);
    }

    [Fact]
    public void GiftBox_RefusedAd_ChangesNothing_AndNoThanksClosesItOnceShown()
    {
        var rig = Rig();
        var gift = rig.Screens.GiftPopup;
        rig.Screens.ShowGiftPopup();
        rig.Run(0.5f);

        rig.Tap(gift.Parts.ButtonOpen.SceneObject);
        rig.Ads.FinishRewarded(false);
        rig.Run(2f);
        // The way out appears late: about 2.5 seconds after opening it is still hidden, and a
        // second later it can be tapped.
        Assert.False(gift.Parts.ButtonNoThanks.SceneObject.ActiveSelf);
        rig.Run(1f);
        rig.Tap(gift.Parts.ButtonNoThanks.SceneObject);

        Assert.False(gift.IsShown);
        Assert.Empty(rig.Flow.Player.BallsData.GetBoughtBalls());
        Assert.Equal(0, rig.Flow.Player.Gems);
        // After a refusal the open button is still there, so the box has not been used up.
        Assert.True(gift.Parts.ButtonOpen.SceneObject.ActiveSelf);
    }

    [Fact]
    public void GiftBox_WithEveryGemBallOwned_CreditsItsGemsWhenItOpens()
    {
        var rig = Rig();
        // With no ball left to win the box falls back to gems. They are credited as it opens,
        // without a claim: 10 + 500 = 510.
        foreach (var ball in rig.Flow.Player.BallsData.GetBallsToBuy())
        {
            ball.UnlockAndDiscover();
        }

        rig.Flow.Player.Gems = 10;
        rig.Screens.ShowGiftPopup();
        rig.Run(0.5f);
        rig.Tap(rig.Screens.GiftPopup.Parts.ButtonOpen.SceneObject);
        rig.Ads.FinishRewarded(true);
        rig.Run(1f);

        Assert.Equal(510, rig.Flow.Player.Gems);
        Assert.Equal("+500", rig.Screens.GiftPopup.Parts.RewardGemsAmount.Value);
    }

    [Fact]
    public void CharacterGift_UnlocksOnItsAd_AndTheClaimSwitchesCharacter()
    {
        var rig = Rig();
        rig.Flow.Player.CurrentLevel = 8;
        var popup = rig.Screens.CharacterGiftPopup;
        // Kept so that the end of the test can prove the scene's own camera is put back after the
        // popup's stage camera has taken over.
        var mainCamera = Platform.Rendering.SceneView.For(rig.Scene).Camera;
        rig.Screens.ShowCharacterGiftPopup();
        var stage = popup.Parts.Stage;
        var panda = rig.Flow.Player.CharactersData.Find((int)LeagueType.PANDA)!;
        // A character's place in the list is also its page on the stage. The camera moves along X
        // by PAGE_SPACING for each page, in the negative direction.
        var page = rig.Flow.Player.CharactersData.Characters.IndexOf(panda);
        Assert.Same(panda, popup.GiftLeagueData);
        Assert.Same(stage.Camera, Platform.Rendering.SceneView.For(rig.Scene).Camera);
        Assert.Equal(-ShowroomLineup.PAGE_SPACING * page, stage.Camera.Transform.LocalPosition.X, 3);
        Assert.Equal(LeagueType.PANDA, stage.Boxes[page].LeagueType);
        Assert.False(stage.Boxes[page].CharAnimator!.SceneObject.ActiveSelf);
        rig.Run(0.5f);
        var pandaBack = ShowroomLineup.PageColor(rig.Flow.Player.CharactersData, panda);
        // The background fades towards the page's colour, so half a second in it is compared by
        // distance with a small tolerance instead of exactly.
        Assert.True(System.Numerics.Vector4.Distance(new System.Numerics.Vector4(pandaBack.R, pandaBack.G, pandaBack.B, 1f), stage.Camera.BackgroundColor) < 0.01f);
        // The character is hidden when the popup opens and must be visible and dribbling about 1.1
        // seconds later.
        rig.Run(0.6f);
        Assert.True(stage.Boxes[page].CharAnimator!.SceneObject.ActiveSelf);
        Assert.True(popup.IsDribbling);

        rig.Tap(popup.Parts.ButtonOpen.SceneObject);
        rig.Ads.FinishRewarded(true);
        Assert.True(panda is { Unlocked: true, Discovered: true });
        // The character is unlocked as soon as the ad ends, but the claim button comes only after
        // a delay, so the test has to run on before tapping it.
        Assert.False(popup.Parts.ButtonClaim.SceneObject.ActiveSelf);
        rig.Run(1.1f);
        rig.Tap(popup.Parts.ButtonClaim.SceneObject);

        Assert.Equal(panda.Id, rig.Flow.Player.CurrentCharacter);
        Assert.Contains("SetCurrentCharacter", rig.Flow.Calls);
        Assert.False(popup.IsShown);
        // Closing must also switch the stage off, besides returning the scene to its main camera.
        Assert.False(stage.Holder.ActiveSelf);
        Assert.Same(mainCamera, Platform.Rendering.SceneView.For(rig.Scene).Camera);
    }

    [Fact]
    public void BallUnlock_DiscoversTheBall_AndItsClaimMakesItCurrentThenOpensTheLevelComplete()
    {
        var rig = Rig();
        var ball = rig.Flow.Player.BallsData.Find(13)!;
        // Unlocked but not yet discovered: showing the popup is what marks the ball as discovered,
        // before any claim.
        ball.Unlock();

        rig.Screens.ShowBallUnlockPopup(ball);
        rig.Run(0.5f);
        Assert.True(ball.Discovered);
        // The level-complete popup has to wait its turn and opens only once the ball is claimed.
        Assert.False(rig.Screens.LevelCompletePopup.SceneObject.ActiveSelf);
        rig.Tap(rig.Screens.BallUnlockPopup.ClaimButton.SceneObject);

        Assert.Equal(13, rig.Flow.Player.CurrentBall);
        Assert.False(rig.Screens.BallUnlockPopup.IsShown);
        Assert.True(rig.Screens.LevelCompletePopup.SceneObject.ActiveSelf);
    }

    [Fact]
    public void BallPicture_ForAnUnknownBall_IsLoggedAndTheNearestIsUsed()
    {
        var rig = Rig();
        using var log = new LogCapture();

        var request = new Game.UI.BallPictures(rig.Scene, null).Request(40);

        // An id without a picture is reported but still yields a usable request, here for ball 26.
        Assert.Contains(log.Messages(LogLevel.Error), static m => m == "No sprite for ball 40");
        Assert.Equal("BallModel26", request.Model.Name);
    }
}
