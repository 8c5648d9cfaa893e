/*
 * Plays through the guided tutorial steps on the real screens: first the ball shop and its claim
 * button, then the character shop. Each test builds a GuidedStepsRig on this test's own data
 * directory, taps buttons and looks at which one the popup focuses, whether gameplay is blocked
 * and what progress is saved. Building a second rig on the same directory acts as a restart,
 * because the step index and the completed flag come from the store there, while player, ball and
 * screens are made anew.
 */
using System.Numerics;
using Mossgrove.Game.Tests.Data;
using Mossgrove.Game.Tests.Settings;
using Mossgrove.Game.Tests.UI.Sound;
using Mossgrove.Game.UI;
using Mossgrove.Game.UI.Tutorial;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.Tests.UI.Tutorial;

public sealed class GuidedStepsTests : FreshSettings, IDisposable
{
    private readonly TempDataDirectory _data = new();

    [Fact]
    public void BallStep_LetsOnlyTheFocusedButtonThrough_OncePerPress_AndEndsWithTheBallClaimed()
    {
        var rig = new GuidedStepsRig(_data.Path, GuidedStepsRig.QUEST_LEVEL);
        var screens = rig.Screens;
        Assert.True(rig.Popup.IsShown);
        Assert.True(rig.Manager.GameplayBlocker.ActiveSelf);
        Assert.Same(rig.BallShopButton, rig.Popup.FocusedObject);

        // Emptied so that the check after the two blocked taps sees only sounds those taps made.
        screens.Sound.Calls.Clear();
        // Neither target is the focused button: a reset that got through would record a Failure,
        // and a claim would mark the ball discovered.
        screens.Tap(screens.Find("ScreensCanvas/GameplayPanel/ResetPanel/ResetButton"));
        screens.Tap(rig.BallClaim.SceneObject);
        Assert.DoesNotContain("Failure", screens.Flow.Calls);
        Assert.False(rig.Ball.Discovered);
        Assert.False(rig.Screens.Screens.ShopPopup.IsShown);
        Assert.Empty(screens.Sound.Calls);

        screens.Tap(rig.BallShopButton.SceneObject);
        Assert.Single(screens.Sound.Calls, static c => c == nameof(RecordingSoundEffects.PlayUiClick));
        Assert.Equal(2, rig.Screens.Screens.ShopPopup.CurrentPage);
        Assert.Same(rig.BallClaim, rig.Popup.FocusedObject);
        // The focus has moved on to the claim button, so the shop button is now blocked as well
        // and the click count stays at one.
        screens.Tap(rig.BallShopButton.SceneObject);
        Assert.Single(screens.Sound.Calls, static c => c == nameof(RecordingSoundEffects.PlayUiClick));

        screens.Tap(rig.BallClaim.SceneObject);

        Assert.True(rig.Ball.Unlocked && rig.Ball.Discovered);
        Assert.False(rig.Popup.IsShown);
        Assert.False(rig.Manager.GameplayBlocker.ActiveSelf);
        Assert.False(rig.Screens.Screens.ShopPopup.IsShown);
        // Claiming the ball saves the index of the next step, which is what a later start resumes
        // from.
        Assert.Equal(1, rig.Progress.GetTutorialIndex());
    }

    [Fact]
    public void TheManager_WaitsOneFrame_ThenBeginsTheSavedStep()
    {
        // One frame short of the rig's usual two, which stops just before the manager begins its
        // step.
        var rig = new GuidedStepsRig(_data.Path, GuidedStepsRig.QUEST_LEVEL, framesRun: 1);
        Assert.False(rig.Manager.Initialized);
        Assert.False(rig.Popup.IsShown);

        rig.Screens.Step();

        Assert.True(rig.Manager.Initialized);
        Assert.True(rig.Popup.IsShown);
        Assert.Same(rig.BallShopButton, rig.Popup.FocusedObject);
        // Beginning a step does not advance the saved index; only finishing it does.
        Assert.Equal(0, rig.Progress.GetTutorialIndex());
    }

    [Fact]
    public void PointingArrow_StandsOverTheFocusedButton_AndFollowsItWhenItMoves()
    {
        var rig = new GuidedStepsRig(_data.Path, GuidedStepsRig.QUEST_LEVEL);
        var arrow = rig.Popup.PointingArrowHolder;
        var button = rig.BallShopButton.SceneObject.GetComponent<RectTransform>()!;
        AssertArrowOver(arrow, button);

        button.AnchoredPosition += new Vector2(120f, 200f);
        // The arrow is placed again during a frame, so the move shows up only after this step.
        rig.Screens.Step();

        AssertArrowOver(arrow, button);
        rig.Screens.Tap(rig.BallShopButton.SceneObject);
        // The shop pops in: the arrow keeps to the claim button as it grows into place.
        rig.Screens.Run(PanelTransition.SHOW_DURATION + 0.1f);
        AssertArrowOver(arrow, rig.BallClaim.SceneObject.GetComponent<RectTransform>()!);
    }

    /// <summary>
    /// Compares canvas positions, because arrow and button need not share a parent. The arrow's
    /// centre belongs above the button's top edge by the gap plus the animation offset: for a
    /// button 100 high centred at 200, that is 250 plus those two constants. Half a unit of
    /// difference is allowed.
    /// </summary>
    private static void AssertArrowOver(RectTransform arrow, RectTransform button)
    {
        var at = arrow.CanvasRect.Center;
        var target = button.CanvasRect;
        Assert.True(arrow.SceneObject.ActiveInHierarchy);
        Assert.Equal(target.Center.X, at.X, 0.5f);
        Assert.Equal(target.Center.Y + TutorialPopup.ANIM_Y_OFFSET + target.Height * 0.5f + TutorialPopup.ARROW_GAP, at.Y, 0.5f);
    }

    [Fact]
    public void AStepCutShortByARestart_StartsAgain_AndTheNextStepResumesFromItsSavedIndex()
    {
        var first = new GuidedStepsRig(_data.Path, GuidedStepsRig.QUEST_LEVEL);
        // Leaves the step half done: the shop is open but the ball unclaimed, so the saved index
        // is still 0.
        first.Screens.Tap(first.BallShopButton.SceneObject);

        var restarted = new GuidedStepsRig(_data.Path, GuidedStepsRig.QUEST_LEVEL);
        Assert.True(restarted.Popup.IsShown);
        // The restart goes back to the step's first button, not to the claim button that was
        // focused when the first run ended.
        Assert.Same(restarted.BallShopButton, restarted.Popup.FocusedObject);
        restarted.Screens.Tap(restarted.BallShopButton.SceneObject);
        restarted.Screens.Tap(restarted.BallClaim.SceneObject);

        var atCharacterLevel = new GuidedStepsRig(_data.Path, TutorialPopupBuilder.CHARACTER_STEP_LEVEL);
        // The rig makes a fresh, undiscovered ball each time, so the character step coming up next
        // shows that the saved index decides, not the state of the ball.
        Assert.False(atCharacterLevel.Ball.Discovered);
        Assert.Same(atCharacterLevel.CharacterShopButton, atCharacterLevel.Popup.FocusedObject);
        atCharacterLevel.Screens.Tap(atCharacterLevel.CharacterShopButton.SceneObject);

        // The character in this rig is not unlocked, and opening the showroom is then enough to
        // end the step and the whole walkthrough.
        Assert.True(atCharacterLevel.Screens.Screens.CharactersShopPopup.IsShown);
        Assert.False(atCharacterLevel.Popup.IsShown);
        Assert.True(atCharacterLevel.Progress.GetTutorialCompleted());
        Assert.True(atCharacterLevel.Manager.Completed);
    }

    [Fact]
    public void CharacterStep_SweepsTheShowroomIn_AndEndsWhenItsCharacterIsPlayed()
    {
        // A league leaderboard hands leagues out by its gift instead, so the showroom has no play button to lead to.
        Remote.UseLeagueLeaderboard = false;
        // This rig only serves to write index 1 into the directory, so that the next one starts at
        // the character step without playing the ball step.
        var setUp = new GuidedStepsRig(_data.Path, 0);
        setUp.Progress.SetTutorialIndex(1);
        var rig = new GuidedStepsRig(_data.Path, TutorialPopupBuilder.CHARACTER_STEP_LEVEL, characterReady: true);
        var showroom = rig.Screens.Screens.CharactersShopPopup;
        var camera = showroom.Parts.ShopCamera.Transform;

        rig.Screens.Tap(rig.CharacterShopButton.SceneObject);
        // Taken right after the tap, before any frame has run, as the starting point the sweep is
        // measured against.
        var firstBox = camera.LocalPosition;
        rig.Screens.Run(0.5f);

        Assert.True(showroom.CurrentPage > 0);
        Assert.True(camera.LocalPosition.X < firstBox.X);
        // With the character unlocked the step goes on after the showroom opens, moving the focus
        // to the play button.
        Assert.Same(showroom.Parts.QuestPlayButton, rig.Popup.FocusedObject);
        rig.Screens.Tap(showroom.Parts.QuestPlayButton.SceneObject);

        // Playing the character discovers it, makes it the current one and returns to the gameplay
        // panel, all within the tap.
        Assert.True(rig.Character.Discovered);
        Assert.Equal(rig.Character.Id, rig.Screens.Flow.Player.CurrentCharacter);
        Assert.False(showroom.IsShown);
        Assert.True(rig.Screens.Screens.GameplayPanel.SceneObject.ActiveSelf);
        Assert.False(rig.Popup.IsShown);
        Assert.True(rig.Progress.GetTutorialCompleted());
    }

    [Theory]
    [InlineData(GuidedStepsRig.QUEST_LEVEL + 1, 1)]
    [InlineData(TutorialPopupBuilder.CHARACTER_STEP_LEVEL + 1, 2)]
    public void APlayerPastAStepsLevel_NeverSeesIt(int level, int stepsDone)
    {
        var rig = new GuidedStepsRig(_data.Path, level);

        Assert.False(rig.Popup.IsShown);
        Assert.Equal(stepsDone == 2, rig.Progress.GetTutorialCompleted());
        // Both rows expect 1: passing the ball step raises the index, while passing the last step
        // sets the completed flag and leaves the index alone.
        Assert.Equal(1, rig.Progress.GetTutorialIndex());
    }

    [Fact]
    public void AWaitingStep_BeginsWhenThePlayerMovesOnToItsLevel()
    {
        var rig = new GuidedStepsRig(_data.Path, GuidedStepsRig.QUEST_LEVEL - 1);
        Assert.False(rig.Popup.IsShown);

        rig.Screens.Flow.Player.CurrentLevel = GuidedStepsRig.QUEST_LEVEL;
        // Changing the level alone starts nothing here; the event makes the manager look again,
        // and the popup is up without another frame.
        rig.Screens.Flow.Events.OnNextLevel();

        Assert.True(rig.Popup.IsShown);
    }

    [Fact]
    public void AStoredIndexPastTheSteps_CompletesTheWalkthrough()
    {
        var setUp = new GuidedStepsRig(_data.Path, 0);
        // With two steps the valid indices are 0 and 1, so 5 points past the end. The player is at
        // the ball step's level, yet that step must not begin.
        setUp.Progress.SetTutorialIndex(5);

        var rig = new GuidedStepsRig(_data.Path, GuidedStepsRig.QUEST_LEVEL);

        Assert.False(rig.Popup.IsShown);
        Assert.True(rig.Manager.Completed);
        Assert.True(rig.Progress.GetTutorialCompleted());
    }

    /// <summary>
    /// Hides the base method. Because the class lists IDisposable itself, a call through the
    /// interface lands here, so the base clean-up runs only if it is called explicitly.
    /// </summary>
    public new void Dispose()
    {
        _data.Dispose();
        base.Dispose();
    }
}
