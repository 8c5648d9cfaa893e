/*
 * Plays planned gestures back through the real input controller to check that they ask for the
 * shot they were planned for. Each point of a gesture becomes one pointer event followed by one
 * scene step, and the shot that reaches the host is compared with the wanted direction and power.
 * The power cap is checked separately, straight from the config values.
 */
using System.Numerics;
using Mossgrove.Game.Autoplay;
using Mossgrove.Game.Input;
using Mossgrove.Game.Settings;
using Mossgrove.Game.Tests.Input;

namespace Mossgrove.Game.Tests.Autoplay;

public class GesturePlannerTests
{
    [Theory]
    [InlineData(InputModule.AIM_AND_FIRE, 0.6f, 0.8f, 300f)]
    [InlineData(InputModule.AIM_AND_FIRE, -0.3f, 0.95f, 405f)]
    [InlineData(InputModule.HYBRID, 0.6f, 0.8f, 300f)]
    [InlineData(InputModule.HYBRID, 0.95f, 0.31f, 260f)]
    [InlineData(InputModule.FLICK, 0.6f, 0.8f, 420f)]
    public void PlannedGesture_ThroughTheRealController_AsksForThePlannedShot(int mechanic, float x, float y, float power)
    {
        var input = new InputTestScene(mechanic);
        var direction = Vector2.Normalize(new Vector2(x, y));
        var controller = input.Module.ActiveController;
        var gesture = GesturePlanner.Plan(controller, new Vector2(540f, 1400f), direction, power, new ZelvoraSettings(input.Config), input.Host.ShotForceRate, input.Host.Hypotenuse);

        input.Ui.InjectPointerDown(gesture[0]);
        input.Step();
        // The last point is left for the release: a gesture of five points is pressed at 0, moved
        // through 1 to 3 and let go at 4.
        for (var i = 1; i < gesture.Count - 1; i++)
        {
            input.Ui.InjectPointerMove(gesture[i]);
            input.Step();
        }

        input.Ui.InjectPointerUp(gesture[gesture.Count - 1]);
        input.Step();

        // A shot may land in either list, so they are joined; a second shot in either one fails
        // too.
        var shots = input.Host.Shots.Concat(input.Host.DirectShots).ToList();
        var shot = Assert.Single(shots);
        Assert.Equal(direction.X, shot.Direction.X, 3);
        Assert.Equal(direction.Y, shot.Direction.Y, 3);
        Assert.Equal(power, shot.Power, 1);
    }

    [Fact]
    public void MaxPower_OfTheFlick_IsItsOwnCap()
    {
        var config = new RemoteGameConfig { ShotMechanicType = InputModule.FLICK };
        var input = new InputTestScene(InputModule.FLICK, config);

        Assert.Equal(config.MaxFlickShotForce * 1.5f, GesturePlanner.MaxPower(input.Module.ActiveController, new ZelvoraSettings(config), 1.5f), 3);
        // Without an active controller the general cap applies, not the flick's.
        Assert.Equal(config.MaxShotForce * 1.5f, GesturePlanner.MaxPower(null, new ZelvoraSettings(config), 1.5f), 3);
    }
}
