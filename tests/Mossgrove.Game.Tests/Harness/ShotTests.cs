/*
 * Checks how a shot starts and how it ends without a goal: at rest, out of play, or on the ground.
 * Most tests throw with ThrowThrough, step until the ball is in flight, force one ending, and then
 * compare the number of ball resets and the BallMiss reports. The last two cover requests that are
 * refused or delayed before the ball leaves.
 */
using System.Numerics;
using Mossgrove.Game.Core;
using Mossgrove.Platform.Physics;

namespace Mossgrove.Game.Tests.Harness;

[Collection(GameSceneCollection.NAME)]
public class ShotTests
{
    [Fact]
    public void BallAtRest_EndsTheShotAsAMiss_AtTheFiftyFirstRestCheck()
    {
        using var game = GameHarness.Start();
        var resets = game.BallResets;
        game.ThrowThrough(game.HoopPosition(), 1.1f);
        // Waits for speed as well as for IsShot; a ball frozen before it moved would not test a
        // flight that came to rest.
        Assert.True(game.StepUntil(() => game.Game.IsShot && game.Ball.Velocity != Vector3.Zero, 5f));

        // Held still in the air, as on the rim: every late-frame check now finds it at rest.
        game.Ball.Constraints = RigidBodyConstraints.FreezeAll;
        // Reaching the limit does not yet end the shot. IsShot still holds here, and the check in
        // the next frame ends it, which is the extra one in the test's name.
        Assert.True(game.StepUntil(() => game.Game.ZeroVelocityCounter == GameManager.REST_CHECKS_TO_END_SHOT, 5f));
        Assert.True(game.Game.IsShot);

        game.Step();

        Assert.False(game.Game.IsShot);
        Assert.Equal(resets + 1, game.BallResets);
        Assert.Equal(0, game.Player.CurrentField);
        Assert.Contains("BallMiss 0 0", game.Reports);
    }

    /// <summary>A ball flung far past every zone by a glancing blow once fell for ever, and the shot never ended.</summary>
    [Fact]
    public void BallFlungOutOfPlay_EndsTheShotAsAMiss()
    {
        using var game = GameHarness.Start(5);
        var resets = game.BallResets;
        game.ThrowThrough(game.HoopPosition(), 1.1f);
        Assert.True(game.StepUntil(() => game.Game.IsShot && game.Ball.Velocity != Vector3.Zero, 5f));

        // Puts the ball at least the out-of-play distance further along Z; the speed set next
        // carries it on outwards.
        game.Ball.Position += new Vector3(0f, 50f, GameManager.OUT_OF_PLAY_DISTANCE);
        game.Ball.Velocity = new Vector3(0f, 0f, 500f);

        // Half a second is too short for the rest checks' five-second allowance above, so the
        // distance has to end the shot promptly.
        Assert.True(game.StepUntil(() => !game.Game.IsShot, 0.5f));
        Assert.Equal(resets + 1, game.BallResets);
        Assert.Contains("BallMiss 5 0", game.Reports);
    }

    [Fact]
    public void GameOverHitTwiceInOneFlight_EndsTheShotOnce()
    {
        using var game = GameHarness.Start();
        var ground = game.Objects.World.Floor.Transform.Find("Ground")!.SceneObject;
        var collisions = game.Objects.References.Ball.GetComponent<CollisionController>()!;
        var resets = game.BallResets;
        game.ThrowThrough(game.HoopPosition(), 1.1f);
        Assert.True(game.StepUntil(() => game.Game.IsShot, 5f));

        // Reports the hit directly and twice with no frame between, so the second arrives when the
        // first has already ended the shot.
        collisions.OnHit(ground);
        collisions.OnHit(ground);

        Assert.Equal(resets + 1, game.BallResets);
        Assert.Single(game.Reports, static r => r.StartsWith("BallMiss", StringComparison.Ordinal));
    }

    [Fact]
    public void GameOverGuard_IsLiftedForTheNextFlight()
    {
        using var game = GameHarness.Start();

        game.PlayMiss();
        game.WaitUntilReady();
        game.PlayMiss();

        // A guard still set from the first flight would swallow the second miss and leave one
        // report.
        Assert.Equal(2, game.Reports.Count(static r => r.StartsWith("BallMiss", StringComparison.Ordinal)));
    }

    [Fact]
    public void WeakShot_IsTurnedDown_AndKeepsWaitingForAShot()
    {
        using var game = GameHarness.Start();
        var (direction, _) = game.ShotThrough(game.HoopPosition(), 1.1f);
        var weakest = Mossgrove.Game.Settings.GameSettingsProvider.GetSettings().PhysicsSettings.MinShotForce;

        // Only 0.01 below the minimum force, which tests the limit itself and not just a feeble
        // throw.
        game.Game.MakeShot(direction, weakest - 0.01f);
        game.StepSeconds(1f);

        Assert.False(game.Game.IsShot);
        // A refused shot changes nothing: the game still waits for one and the ball object stays
        // inactive, so the player can aim again.
        Assert.True(game.Game.waitingForShoot);
        Assert.False(game.Objects.References.Ball.ActiveSelf);
    }

    [Fact]
    public void ShotRequestedOneSecondAfterAJump_WaitsHalfASecondMore()
    {
        using var game = GameHarness.Start();
        game.PlaySwish();
        var jumped = game.Game.lastJumpingTime;
        // The condition is never true, so this simply runs the scene for one second.
        game.StepUntil(() => false, 1f);
        game.Game.MakeShot(Vector3.Normalize(new Vector3(0.5f, 0.86f, 0f)), 380f);
        // If no throw comes within 3 seconds the time is NaN, which lies in no range and fails the
        // check below.
        var thrownAt = game.StepUntil(() => game.Game.IsShot, 3f) ? game.Scene.Clock.Time : float.NaN;

        // The delay counts from the jump and not from the request, so a request made a second
        // later waits only for the rest of it. The wind-up is added, with 0.1 s to spare for whole
        // frames.
        Assert.InRange(thrownAt - jumped, GameManager.POST_JUMP_SHOT_DELAY + GameManager.SHOT_WIND_UP, GameManager.POST_JUMP_SHOT_DELAY + GameManager.SHOT_WIND_UP + 0.1f);
    }
}
