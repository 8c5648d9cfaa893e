/*
 * Checks the mechanic in which one tap starts an aim point swinging and the next press fires from
 * wherever it stands. The swing tests build an InputTestScene with this mechanic, tap to start,
 * step frames, and read the controller's range and drag position beside the lines and shots the
 * fake host recorded. The expected numbers fit a screen 1080 wide and 1920 high.
 */
using System.Numerics;
using Mossgrove.Game.Input;

namespace Mossgrove.Game.Tests.Input;

public sealed class LastThrowInputControllerTests
{
    private static readonly Vector2 Centre = new(540f, 960f);

    [Theory]
    [InlineData(1125, 300f)]
    [InlineData(1080, 288f)]
    [InlineData(1081, 288f)]
    [InlineData(540, 144f)]
    public void SwingSpeed_IsWidthTimes300Over1125_TruncatedToWholePixels(int width, float expected)
    {
        // At 1081 pixels the product is 288.27, cut to 288.
        Assert.Equal(expected, LastThrowInputController.SwingSpeed(width));
    }

    [Fact]
    public void Press_StartsTheSwing_ItsReleaseIsIgnored_AndTheNextPressFires()
    {
        var scene = new InputTestScene(InputModule.LAST_THROW);
        var swing = (LastThrowInputController)scene.Module.ActiveController!;

        scene.Gesture(Centre);

        Assert.True(swing.SwingRunning);
        Assert.Equal(0, scene.Host.ShotRequests);
        Assert.Equal((Vector3.Zero, 0f), scene.Host.Lines[0]);
        Assert.Equal(1, scene.Host.BallControlStarts);

        scene.Step(10);
        // Read before the second press, which stops the swing. That press lands away from Centre,
        // yet the shot is still measured from Centre, where the swing was started.
        var aim = swing.CurrentDragPosition;
        scene.Gesture(new Vector2(100f, 100f));

        Assert.False(swing.SwingRunning);
        var shot = Assert.Single(scene.Host.Shots);
        var pull = aim - Centre;
        Assert.Equal(-pull.X / pull.Length(), shot.Direction.X, 5);
        Assert.Equal(-pull.Y / pull.Length(), shot.Direction.Y, 5);
        Assert.True(shot.Direction.X > 0f && shot.Direction.Y > 0f, "a right-facing field throws up and to the right");
    }

    [Fact]
    public void Swing_MovesAtItsSpeed_AndWidensToThirtyPercentOfTheWidth()
    {
        var scene = new InputTestScene(InputModule.LAST_THROW);
        var swing = (LastThrowInputController)scene.Module.ActiveController!;

        scene.Gesture(Centre);
        var afterPress = swing.CurrentRange;
        scene.Step(30);

        Assert.Equal(324f, swing.MaxRange);
        // Only the growth since the tap is compared, so frames the tap itself ran do not count.
        Assert.Equal(288f * 30f * InputTestScene.FRAME, swing.CurrentRange - afterPress, 3);
        Assert.Equal(Centre.Y - 1920f * 0.3f, swing.CurrentDragPosition.Y, 3);
        // The point is at 162 + range, so at the full range of 324 it reaches 486, still left of
        // Centre at 540, and the throw keeps pointing right.
        Assert.Equal(Centre.X + swing.CurrentRange - 1080f * 0.35f, swing.CurrentDragPosition.X, 3);
        var pull = Vector2.Normalize(swing.CurrentDragPosition - Centre);
        Assert.Equal(pull.X, scene.Host.Lines[^1].Direction.X, 5);
        Assert.Equal(pull.Y, scene.Host.Lines[^1].Direction.Y, 5);
    }

    [Fact]
    public void Swing_TurnsBackAtTheEdgeOfItsRange_AndStaysWithinIt()
    {
        var scene = new InputTestScene(InputModule.LAST_THROW);
        var swing = (LastThrowInputController)scene.Module.ActiveController!;
        scene.Gesture(Centre);

        var lowest = 0f;
        var highest = 0f;
        // Touching both edges takes 324 up and 648 back, 972 pixels or about 3.4 seconds at 288 a
        // second, and the frames must cover that.
        for (var frame = 0; frame < 600; frame++)
        {
            scene.Step();
            lowest = MathF.Min(lowest, swing.CurrentRange);
            highest = MathF.Max(highest, swing.CurrentRange);
        }

        var step = 288f * InputTestScene.FRAME;
        // The swing turns only once it has reached or passed the edge, so it may overshoot by up
        // to one frame's movement.
        Assert.InRange(highest, 324f, 324f + step);
        Assert.InRange(lowest, -324f - step, -324f);
    }

    [Fact]
    public void LeftFacingField_MirrorsTheAimPoint()
    {
        var scene = new InputTestScene(InputModule.LAST_THROW);
        scene.Host.IsRightPosition = false;
        var swing = (LastThrowInputController)scene.Module.ActiveController!;

        scene.Gesture(Centre);
        scene.Step(5);

        // Gives 918 - range, the mirror image of 162 + range about the middle of the width.
        Assert.Equal(1080f * 0.35f + (Centre.X - swing.CurrentRange), swing.CurrentDragPosition.X, 3);
    }

    [Fact]
    public void ResetState_StopsTheSwing_AndTheNextPressStartsAnother()
    {
        var scene = new InputTestScene(InputModule.LAST_THROW);
        var swing = (LastThrowInputController)scene.Module.ActiveController!;
        scene.Gesture(Centre);
        scene.Step(3);

        scene.Module.ResetState();
        // Counted after the reset, so only a swing that is still running could add to it.
        var lines = scene.Host.Lines.Count;
        scene.Step(5);

        Assert.False(swing.SwingRunning);
        Assert.Equal(lines, scene.Host.Lines.Count);

        scene.Gesture(Centre);
        Assert.True(swing.SwingRunning);
        Assert.Equal(0, scene.Host.ShotRequests);
    }
}
