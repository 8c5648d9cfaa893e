/*
 * Plays one throw in the demo scene without a window, by injecting pointer events and stepping the
 * scene by hand. Steps of a fixed 1/60 second keep the timing independent of the machine.
 */
using System.Numerics;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Physics;
using Mossgrove.Platform.Services;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.Tests.App;

public class DemoSceneTests
{
    [Fact]
    public void Drag_DownAndRelease_ThrowsTheBallTowardsTheHoop_AndItComesBack()
    {
        Screen.ResetToHeadless();
        var scene = new Scene();
        var input = new UiInputSystem(scene);
        scene.AddSystem(input);
        var demo = DemoScene.Build(scene);
        var ball = demo.Ball.GetComponent<RigidBody>()!;
        var start = demo.Ball.Transform.Position;

        // The pointer goes from y 900 to y 500 with a step after each event, so the drag is spread
        // over several frames before the flight is simulated.
        input.InjectPointerDown(new Vector2(540f, 900f));
        scene.Step(1f / 60f);
        input.InjectPointerMove(new Vector2(560f, 600f));
        scene.Step(1f / 60f);
        input.InjectPointerUp(new Vector2(560f, 500f));
        for (var i = 0; i < 30; i++)
        {
            scene.Step(1f / 60f);
        }

        // Half a second (30 steps) after the release, physics moves the ball: it is not kinematic
        // and is both further along Z and higher than at the start.
        Assert.False(ball.IsKinematic);
        Assert.True(demo.Ball.Transform.Position.Z > start.Z + 1f);
        Assert.True(demo.Ball.Transform.Position.Y > start.Y);

        for (var i = 0; i < 300; i++)
        {
            scene.Step(1f / 60f);
        }

        // Five more seconds (300 steps) later the ball is kinematic again and exactly at its
        // starting position, ready for another throw.
        Assert.True(ball.IsKinematic);
        Assert.Equal(start, demo.Ball.Transform.Position);
    }
}
