/*
 * Plays planned tap gestures through the actual last-throw controller and compares the shot the
 * host records with the one that was wanted or forecast. Prepare first brings the controller into
 * one of three starting states, then Play lets a GestureDriver plan and inject the taps frame by
 * frame until it is done. The last recorded shot then gives the direction and power to check. The
 * drag gesture test needs no scene and reads the frames straight from a ShotGesture.
 */
using System.Numerics;
using Mossgrove.Game.Autoplay;
using Mossgrove.Game.Input;
using Mossgrove.Game.Settings;
using Mossgrove.Game.Tests.Input;

namespace Mossgrove.Game.Tests.Autoplay;

public class SwingGesturePlannerTests
{
    private const int FRESH = 0;
    private const int ALREADY_SWINGING = 1;
    private const int AFTER_A_THROW = 2;

    // The sweep moves 288 px a second on the 1080 px wide test canvas, and its aim point lies
    // 576 px below the press, so half a frame's step turns the throw by at most this much.
    private const float HALF_STEP_ANGLE = 0.5f * 288f * InputTestScene.FRAME / 576f;

    private static readonly Vector2 Press = new(540f, 1440f);

    [Theory]
    [InlineData(0.6f, 0.8f, true, FRESH)]
    [InlineData(0.3f, 0.95f, true, FRESH)]
    [InlineData(0.75f, 0.66f, true, FRESH)]
    [InlineData(0.4f, 0.9f, true, ALREADY_SWINGING)]
    [InlineData(0.7f, 0.7f, true, AFTER_A_THROW)]
    [InlineData(-0.6f, 0.8f, false, FRESH)]
    [InlineData(-0.2f, 0.98f, false, AFTER_A_THROW)]
    public void PlannedTaps_ThroughTheRealController_ThrowAlongTheWantedDirection(float x, float y, bool rightFacing, int prelude)
    {
        var input = new InputTestScene(InputModule.LAST_THROW);
        input.Host.IsRightPosition = rightFacing;
        var swing = (LastThrowInputController)input.Module.ActiveController!;
        Prepare(input, swing, prelude);
        // An earlier throw from the prelude is already in the list, so the test counts from here.
        var shotsBefore = input.Host.Shots.Count;
        var direction = Vector2.Normalize(new Vector2(x, y));
        var settings = new ZelvoraSettings(input.Config);

        // The lambda reads the force rate and hypotenuse when the driver calls it, so the plan
        // rests on the state of that frame and not on the state before Play.
        Play(input, () => GesturePlanner.Plan(swing, Press, direction, 300f, settings, input.Host.ShotForceRate, input.Host.Hypotenuse));
        // These extra frames give a stray second throw time to show up in the count below.
        input.Step(30);

        Assert.Equal(shotsBefore + 1, input.Host.Shots.Count);
        var shot = input.Host.Shots[^1];
        var thrown = new Vector2(shot.Direction.X, shot.Direction.Y);
        // Rounding can push the dot product of two unit vectors just above 1, where Acos would
        // give NaN. The bound is in radians, a quarter of FRAME, with one percent of slack.
        Assert.InRange(MathF.Acos(MathF.Min(1f, Vector2.Dot(thrown, direction))), 0f, HALF_STEP_ANGLE * 1.01f);
        // The swing's power is set by its aim: the drag drops a fixed height below the press.
        var pull = input.Host.ScreenHeight * 0.3f / direction.Y;
        var power = ShotPower.Compute(input.Host.ShotForceRate, settings.PhysicsSettings.MaxShotForce, settings.GameplaySettings.ShotInputSensitivity, settings.PhysicsSettings.MaxPower, input.Host.Hypotenuse, pull);
        // The tolerance is the share of power that 2.5 px of pull makes up, about 0.35 percent at
        // a pull of 720 px.
        Assert.Equal(power, shot.Power, power * 2.5f / pull);
        Assert.False(swing.SwingRunning);
    }

    [Theory]
    [InlineData(FRESH, 2)]
    [InlineData(FRESH, 150)]
    [InlineData(ALREADY_SWINGING, 1)]
    [InlineData(AFTER_A_THROW, 95)]
    public void Forecast_OfAGivenNumberOfSteps_IsTheShotItsGestureMakes(int prelude, int steps)
    {
        var input = new InputTestScene(InputModule.LAST_THROW);
        var swing = (LastThrowInputController)input.Module.ActiveController!;
        Prepare(input, swing, prelude);
        var settings = new ZelvoraSettings(input.Config);

        var forecast = default(SwingForecast);
        var gesture = Play(input, () =>
        {
            // The forecast copies its start from the live controller, so it has to be made inside
            // the plan, after the prelude has run.
            forecast = new SwingForecast(swing);
            while (forecast.Steps < steps)
            {
                forecast.Step();
            }

            return forecast.Gesture(Press);
        });

        var shot = input.Host.Shots[^1];
        Assert.Equal(forecast.Direction.X, shot.Direction.X, 4);
        Assert.Equal(forecast.Direction.Y, shot.Direction.Y, 4);
        Assert.Equal(forecast.Power(settings, input.Host.ShotForceRate, input.Host.Hypotenuse), shot.Power, 3);
        // A swing that is already running needs one frame beyond the forecast steps, while one
        // still to be started needs two: 150 steps from rest give 152 frames.
        Assert.Equal(steps + (forecast.Running ? 1 : 2), gesture.Frames);
    }

    [Fact]
    public void Gestures_OfTheDragMechanics_LastOneFrameAPoint_AndWaitNowhere()
    {
        var drag = new ShotGesture(Vector2.Zero, Vector2.One, new Vector2(2f), default, 3);

        Assert.Equal(3, drag.Frames);
        Assert.Equal(GestureAction.DOWN, drag.ActionAt(0, out _));
        Assert.Equal(GestureAction.MOVE, drag.ActionAt(1, out var moved));
        Assert.Equal(Vector2.One, moved);
        Assert.Equal(GestureAction.UP, drag.ActionAt(2, out var released));
        Assert.Equal(new Vector2(2f), released);
        // With three points the valid frames are 0 to 2, and asking for the one after them gives
        // NONE instead of failing.
        Assert.Equal(GestureAction.NONE, drag.ActionAt(3, out _));
    }

    private static void Prepare(InputTestScene input, LastThrowInputController swing, int prelude)
    {
        switch (prelude)
        {
            case ALREADY_SWINGING:
                // A passed stage starts the sweep by itself.
                swing.StagePassed();
                input.Step(37);
                break;
            case AFTER_A_THROW:
                // Long enough for the sweep to pass the right edge: the next one starts heading left.
                Play(input, () => ShotGesture.TwoTaps(Press, Press + new Vector2(0f, 40f), 90));
                // Guards the prelude itself: if the sweep's speed or width changed, 90 frames
                // might no longer reach the edge and the case would test something else.
                Assert.True(swing.SwingsLeft);
                break;
        }
    }

    /// <summary>Plans in a frame's update and injects from there on, as the bot does; returns the gesture once it is played.</summary>
    private static ShotGesture Play(InputTestScene input, Func<ShotGesture> plan)
    {
        var driver = GestureDriver.Start(input.Scene, input.Ui, plan);
        while (!driver.Done)
        {
            input.Step();
        }

        // The caller may read the shot as soon as this returns, as the forecast test does, so one
        // more frame runs before the driver is removed.
        input.Step();
        input.Scene.Destroy(driver.SceneObject);
        return driver.Gesture;
    }
}
