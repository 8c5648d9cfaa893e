/*
 * Drives the shot mechanics through pointer gestures in an InputTestScene and reads what the fake
 * host recorded: aim lines, shots, direct shots and starts of ball control. The first point of a
 * gesture is the press, later ones are moves, and the release comes at the last. The final two
 * tests check whether a gesture reaches the input object at all, with a button in the way or with
 * the object hidden.
 */
using System.Numerics;
using Mossgrove.Game.Input;
using Mossgrove.Game.Settings;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.Tests.Input;

public sealed class ShotControllerTests
{
    private static readonly Vector2 Press = new(540f, 900f);

    [Fact]
    public void AimAndFire_LaunchesOppositeToTheDrag_MeasuredFromWhereTheDragBegan()
    {
        var scene = new InputTestScene(InputModule.AIM_AND_FIRE);

        // The drag begins at the first move past the drag threshold; that point is the start.
        scene.Gesture(Press, Press + new Vector2(0f, -20f), Press + new Vector2(-90f, -140f));

        var host = scene.Host;
        var shot = Assert.Single(host.Shots);
        // The drag runs from (540, 880) to (450, 760), a pull of (-90, -120) that is 150 long. The
        // shot takes the opposite direction, while the line keeps the pull's own.
        Assert.Equal(new Vector3(0.6f, 0.8f, 0f), shot.Direction);
        Assert.Equal(ExpectedPower(host, 410f, 150f), shot.Power);
        Assert.Equal(new Vector3(-0.6f, -0.8f, 0f), host.Lines[^1].Direction);
        Assert.Equal(shot.Power, host.Lines[^1].Power);
        Assert.Empty(host.DirectShots);
        Assert.Equal(1, host.BallControlStarts);
    }

    // The press and the begin-drag of one touch both start the aim; the gesture is reported once.
    [Theory]
    [InlineData(InputModule.AIM_AND_FIRE, 2)]
    [InlineData(InputModule.FLICK, 2)]
    [InlineData(InputModule.HYBRID, 1)]
    public void BallControlStart_IsRaisedOncePerPress_ForADragAndATap(int mechanic, int expected)
    {
        var scene = new InputTestScene(mechanic);

        scene.Gesture(Press, Press + new Vector2(0f, -20f), Press + new Vector2(-90f, -140f));
        scene.Gesture(Press);

        Assert.Equal(expected, scene.Host.BallControlStarts);
    }

    [Fact]
    public void Flick_LaunchesAlongTheSwipe_ThroughItsOwnShotRequest()
    {
        var scene = new InputTestScene(InputModule.FLICK);

        scene.Gesture(Press, Press + new Vector2(0f, 20f), Press + new Vector2(90f, 140f));

        var host = scene.Host;
        var shot = Assert.Single(host.DirectShots);
        // The swipe runs from (540, 920) to (630, 1040), which is (90, 120) and again 150 long,
        // but here the shot keeps its sign. The maximum force is 430 instead of 410.
        Assert.Equal(new Vector3(0.6f, 0.8f, 0f), shot.Direction);
        Assert.Equal(ExpectedPower(host, 430f, 150f), shot.Power);
        Assert.Empty(host.Shots);
        Assert.Contains((FlickerInputController.PREPARE_STATE, true), host.AnimatorStates);
    }

    [Theory]
    [InlineData(InputModule.AIM_AND_FIRE)]
    [InlineData(InputModule.FLICK)]
    public void Tap_MakesOneShotRequestOfPowerZero_WhichIsBelowTheMinimumForce(int mechanic)
    {
        var scene = new InputTestScene(mechanic);

        scene.Gesture(Press);

        Assert.Equal(1, scene.Host.ShotRequests);
        var shot = mechanic == InputModule.FLICK ? scene.Host.DirectShots[0] : scene.Host.Shots[0];
        Assert.Equal(0f, shot.Power);
        Assert.True(shot.Power < new RemoteGameConfig().MinShotForce);
        // A drag of no length must give a zero direction, where plain normalizing would give NaN.
        Assert.Equal(Vector3.Zero, shot.Direction);
    }

    [Fact]
    public void InputObject_GetsNoPointer_WhereAUiElementTakesIt()
    {
        var scene = new InputTestScene(InputModule.AIM_AND_FIRE);
        var buttonObject = scene.Scene.CreateObject("Button", scene.Canvas.Transform);
        var rect = buttonObject.AddComponent<RectTransform>();
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.SizeDelta = new Vector2(200f, 200f);
        rect.AnchoredPosition = new Vector2(100f, 100f);
        buttonObject.AddComponent<Image>();
        var clicks = 0;
        buttonObject.AddComponent<Button>().OnClick.AddListener(() => clicks++);
        scene.Step();

        scene.Gesture(new Vector2(100f, 100f));
        Assert.Equal(1, clicks);
        Assert.Equal(0, scene.Host.ShotRequests);
        Assert.Empty(scene.Host.Lines);

        // The same object answers a tap away from the button, which shows that the button held
        // back the first one.
        scene.Gesture(Press);
        Assert.Equal(1, scene.Host.ShotRequests);
    }

    [Fact]
    public void HiddenInputObject_ReceivesNoPointer()
    {
        var scene = new InputTestScene(InputModule.AIM_AND_FIRE);
        scene.InputObject.SetActive(false);

        scene.Gesture(Press, Press + new Vector2(0f, -200f));

        Assert.Equal(0, scene.Host.ShotRequests);
    }

    /// <summary>
    /// Uses the production formula, with sensitivity 1.5 and maxPower 6, so these tests pin down
    /// the maximum force and drag length each mechanic feeds it. ShotPowerTests checks the formula
    /// itself against fixed numbers.
    /// </summary>
    private static float ExpectedPower(FakeInputHost host, float maxForce, float drag) =>
        ShotPower.Compute(host.ShotForceRate, maxForce, 1.5f, 6f, host.Hypotenuse, drag);
}
