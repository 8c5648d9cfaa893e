/*
 * Covers the shot tutorial panel: which gesture group each input mechanic shows, how the hand is
 * mirrored and moves, and when the group is hidden or brought back. Most tests get their panel
 * from PanelFor, which sets the mechanic before building the screens. The rig then supplies the
 * player state and the frames that drive the hand. The last tests go through ShotTutorialScreens,
 * which shows and hides the hand panel and the cross promotion.
 */
using System.Numerics;
using Mossgrove.Game.Input;
using Mossgrove.Game.Settings;
using Mossgrove.Game.Tests.Settings;
using Mossgrove.Game.UI.Tutorial;

namespace Mossgrove.Game.Tests.UI.Tutorial;

public sealed class TutorialPanelTests : FreshSettings
{
    [Theory]
    [InlineData(InputModule.AIM_AND_FIRE, "AimAndFireTutorial", TutorialPanel.FLIPPED_AIM_AND_FIRE_X)]
    [InlineData(InputModule.FLICK, "FlickTutorial", TutorialPanel.FLIPPED_OTHER_X)]
    [InlineData(InputModule.HYBRID, "AimAndFireTutorial", TutorialPanel.FLIPPED_OTHER_X)]
    [InlineData(InputModule.LAST_THROW, "LastThrowTutorial", TutorialPanel.FLIPPED_OTHER_X)]
    public void EachMechanic_ShowsItsGesture_FlippedToItsSide(int mechanic, string group, float flippedX)
    {
        var panel = PanelFor(mechanic, out _);

        panel.Show(flipX: true, failed: false);

        Assert.True(panel.Panel.ActiveSelf);
        // HYBRID borrows the aim-and-fire group but takes the other horizontal offset, so group
        // and offset have to be checked separately.
        Assert.Equal(group, panel.CurrentMechanicTutorial!.Name);
        Assert.True(panel.CurrentMechanicTutorial.ActiveSelf);
        // A scale of -1 on X mirrors the hand; the offset checked next goes with it, and both
        // return to neutral when the flip is cleared.
        Assert.Equal(new Vector3(-1f, 1f, 1f), panel.HandAnim!.Transform.LocalScale);
        Assert.Equal(flippedX, panel.HandAnim.AnchoredPosition.X);

        panel.SetFlip(false);
        Assert.Equal(Vector3.One, panel.HandAnim.Transform.LocalScale);
        Assert.Equal(0f, panel.HandAnim.AnchoredPosition.X);
    }

    [Theory]
    [InlineData(InputModule.LAST_THROW, false)]
    [InlineData(InputModule.AIM_AND_FIRE, true)]
    [InlineData(InputModule.FLICK, true)]
    public void AfterAMiss_OnlyLastThrowShowsNothing(int mechanic, bool shown)
    {
        // The panel is fresh, so for LAST_THROW the check shows that a failed show never turns it
        // on, not that it turns it off.
        var panel = PanelFor(mechanic, out _);

        panel.Show(flipX: false, failed: true);

        Assert.Equal(shown, panel.Panel.ActiveSelf);
    }

    [Fact]
    public void AGestureGroup_IsHiddenPastTheFirstField()
    {
        var rig = new ScreensRig();
        // Set before Init, which reads the field to decide whether the gesture group stays
        // visible.
        rig.Flow.Player.CurrentField = 2;
        rig.Screens.TutorialPanel.Init();

        Assert.False(rig.Screens.TutorialPanel.CurrentMechanicTutorial!.ActiveSelf);
    }

    [Fact]
    public void Hand_SpeedsUpEachFrame_RestsASecond_ThenStartsOverAtStartSpeed()
    {
        var panel = PanelFor(InputModule.AIM_AND_FIRE, out var rig);
        panel.Show(false, false);
        var hand = panel.HandMotion!;
        var start = hand.SceneObject.GetComponent<Platform.UI.RectTransform>()!.AnchoredPosition;
        rig.Step();
        // Taken after the first step, so the two steps that follow must add exactly two
        // accelerations; the gain is per frame, not per second.
        var speedBefore = hand.Speed;
        rig.Step();
        rig.Step();
        Assert.Equal(speedBefore + 2 * TutorHandMotion.Acceleration, hand.Speed);

        while (hand.InMotion)
        {
            rig.Step();
        }

        var rect = hand.SceneObject.GetComponent<Platform.UI.RectTransform>()!;
        // The hand comes to rest on the second dot, compared to three decimals.
        Assert.Equal(hand.SecondDot.AnchoredPosition.Y, rect.AnchoredPosition.Y, 3);
        // Stops a tenth of a second before the pause is over, when the hand must still be resting.
        rig.Run(TutorHandMotion.PAUSE - 0.1f);
        Assert.False(hand.InMotion);
        while (!hand.InMotion)
        {
            rig.Step();
        }

        // The loop ends on the very frame that restarts the motion, so speed and position are
        // still the untouched starting values.
        Assert.Equal(TutorHandMotion.StartSpeed, hand.Speed);
        Assert.Equal(start, rect.AnchoredPosition);
    }

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, -1f)]
    public void SetDotPos_PutsTheEndWhereTheDragForThatShotEnds(bool isRightPosition, float side)
    {
        var panel = PanelFor(InputModule.AIM_AND_FIRE, out var rig);
        rig.Flow.IsRightPosition = isRightPosition;
        var hand = panel.HandMotion!;
        var first = hand.FirstDot.AnchoredPosition;
        // The reach of the drag is the general maximum force scaled by the current character's own
        // rate.
        var force = GameSettingsProvider.GetSettings().PhysicsSettings.MaxShotForce * rig.Flow.Player.GetCurrentCharacterInfo().ShotForceRate;

        hand.SetDotPos(new Vector3(0.2f, 0.5f, 0.8f));

        // The drag runs against the shot sideways, and the side turns the sign. With a force of
        // 100 the end lies 20 left of the first dot for side 1, 20 right for side -1, and 50 above
        // it in both. The Z part plays no role in the expected point.
        Assert.Equal(first.X - side * 0.2f * force, hand.SecondDot.AnchoredPosition.X, 3);
        Assert.Equal(first.Y + 0.5f * force, hand.SecondDot.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void TheHandPanel_ComesBackWithTheHelperTrajectory_PastTheFirstField()
    {
        var rig = new ScreensRig();
        rig.Flow.Player.CurrentField = 2;
        var panel = rig.Screens.TutorialPanel;
        // Hides the group, because the field is past the first; ShowHandPanel then has to override
        // that.
        panel.Init();
        var calls = new ShotTutorialScreens(panel, rig.Screens.CrossPromo);

        calls.ShowHandPanel();
        Assert.True(panel.CurrentMechanicTutorial!.ActiveSelf);
        calls.HideHand();
        Assert.False(panel.CurrentMechanicTutorial.ActiveSelf);
    }

    [Theory]
    [InlineData(true, -OndrelCrossPromo.DEFAULT_X_OFFSET)]
    [InlineData(false, OndrelCrossPromo.DEFAULT_X_OFFSET)]
    public void CrossPromo_SitsOnTheSideAwayFromThePlayer(bool isRightPosition, float x)
    {
        var rig = new ScreensRig();
        // A player on the right gets the negative offset, one on the left the positive.
        rig.Flow.IsRightPosition = isRightPosition;
        var calls = new ShotTutorialScreens(rig.Screens.TutorialPanel, rig.Screens.CrossPromo);

        calls.SetCrossPromoVisible(true);
        Assert.True(rig.Screens.CrossPromo.Slot.SceneObject.ActiveSelf);
        Assert.Equal(x, rig.Screens.CrossPromo.Slot.AnchoredPosition.X);
        calls.SetCrossPromoVisible(false);
        Assert.False(rig.Screens.CrossPromo.Slot.SceneObject.ActiveSelf);
    }

    private static TutorialPanel PanelFor(int mechanic, out ScreensRig rig)
    {
        // Has to come before the rig is built, so that the screens are set up for this mechanic.
        Remote.ShotMechanicType = mechanic;
        rig = new ScreensRig();
        return rig.Screens.TutorialPanel;
    }
}
