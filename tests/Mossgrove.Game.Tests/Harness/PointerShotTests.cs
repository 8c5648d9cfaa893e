/*
 * Checks aiming from both ends: a pointer gesture that must travel through the input controller to
 * become a throw, and the guide that shows the predicted path while aiming.
 */
using System.Numerics;
using Mossgrove.Game.Input;
using Mossgrove.Platform.Services;

namespace Mossgrove.Game.Tests.Harness;

[Collection(GameSceneCollection.NAME)]
public class PointerShotTests
{
    [Fact]
    public void PullBackAndRelease_ThroughTheShotController_ThrowsTheBallTowardsTheRing()
    {
        using var game = GameHarness.Start(configure: static remote => remote.ShotMechanicType = InputModule.AIM_AND_FIRE);
        var press = new Vector2(Screen.Width * 0.5f, Screen.Height * 0.6f);
        var controls = 0;
        game.Game.GetEvents().BallControlStart += () => controls++;

        // The drag ends 60 to the left of the press, and the ball must leave with positive X: the
        // throw goes against the pull.
        game.Gesture(press, press + new Vector2(0f, -20f), press + new Vector2(-60f, -200f));
        var thrown = game.StepUntil(() => game.Game.IsShot, 2f);
        // IsShot can be set before the ball has any speed, so the direction is read only once it
        // moves.
        game.StepUntil(() => game.Ball.Velocity != Vector3.Zero, 1f);

        Assert.True(thrown);
        Assert.Equal(1, controls);
        Assert.True(game.Ball.Velocity.X > 0f && game.Ball.Velocity.Y > 0f, $"ball moving {game.Ball.Velocity}");
    }

    [Fact]
    public void Aiming_ShowsThePredictedPath_AndTheThrowHidesIt()
    {
        using var game = GameHarness.Start();
        var guide = game.Objects.References.SpiteTrajectory!;
        var (direction, power) = game.ShotThrough(game.SwishTarget(), 1.25f);

        // ShotThrough returns the direction of the throw, while DrawLine takes the pull, hence the
        // minus sign.
        game.Game.DrawLine(-direction, power);
        Assert.True(guide.ActiveSelf);

        game.PlaySwish();
        Assert.False(guide.ActiveSelf);
    }
}
