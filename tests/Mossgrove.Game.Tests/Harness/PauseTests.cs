/*
 * Throws a ball, pauses the scene clock in mid-flight through one of GamePause's two flags, and
 * steps a minute of frames. Ball, obstacles, clock and a running routine must match the values
 * taken just before the pause, then move again once the flags are cleared.
 */
using System.Collections;
using System.Numerics;
using Mossgrove.Game.Core;
using Mossgrove.Platform.Routines;

namespace Mossgrove.Game.Tests.Harness;

/// <summary>A paused game stands still however long it stays away, and goes on from there.</summary>
[Collection(GameSceneCollection.NAME)]
public sealed class PauseTests
{
    /// <summary>
    /// 60 seconds at 60 frames a second, far beyond the two-second timer, which would finish if
    /// routines ran on during the pause.
    /// </summary>
    private const int MINUTE_OF_FRAMES = 3600;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AMinuteAway_LeavesTheBallObstaclesAndTimersWhereTheyWere(bool askedByThePlayer)
    {
        using var game = GameHarness.Start(level: 3);
        var pause = new GamePause(game.Scene.Clock, static () => null);
        var timerDone = false;
        game.Game.StartRoutine(Timer(() => timerDone = true));
        game.ThrowThrough(game.SwishTarget(), 1.25f);
        Assert.True(game.StepUntil(() => game.Game.IsShot, 2f), "the ball was never thrown");
        game.Step(5);
        var ball = game.Ball.Position;
        var obstacles = Positions(game);
        var time = game.Scene.Clock.Time;

        if (askedByThePlayer)
        {
            pause.SetAsked(true);
        }
        else
        {
            pause.SetAway(true);
        }

        game.Step(MINUTE_OF_FRAMES);

        Assert.Equal(ball, game.Ball.Position);
        Assert.Equal(obstacles, Positions(game));
        Assert.Equal(time, game.Scene.Clock.Time);
        Assert.False(timerDone);
        // Clears both flags, so the same lines end the pause in either case of the theory.
        pause.SetAsked(false);
        pause.SetAway(false);
        game.Step(5);
        Assert.NotEqual(ball, game.Ball.Position);
        // Slightly more than the timer's full two seconds, so it is enough however little had run
        // before the pause.
        game.StepSeconds(2.1f);
        Assert.True(timerDone);
    }

    private static IEnumerator Timer(Action done)
    {
        yield return Wait.Seconds(2f);
        done();
    }

    /// <summary>
    /// Inactive obstacles are included, and ToList fixes the positions at the time of the call, so
    /// two results can be compared.
    /// </summary>
    private static List<Vector3> Positions(GameHarness game) =>
        game.Objects.Obstacles.GetComponentsInChildren<Platform.Core.Transform>(includeInactive: true).Select(static t => t.Position).ToList();
}
