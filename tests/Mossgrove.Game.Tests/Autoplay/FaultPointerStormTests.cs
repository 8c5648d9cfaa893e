/*
 * Checks that pointer events arriving while the player cannot throw leave the game unchanged. Play
 * runs a game frame by frame, throwing swishes and recording a FrameState after each step. The
 * stormy run goes first, because the size of the storm decides how many throws are made; the quiet
 * run then repeats that number. The two recordings must match in length and in every frame.
 */
using System.Numerics;
using Mossgrove.Game.Core;
using Mossgrove.Game.Tests.Harness;
using Mossgrove.Platform.Services;

namespace Mossgrove.Game.Tests.Autoplay;

[Collection(GameSceneCollection.NAME)]
public class FaultPointerStormTests
{
    private const int STORM_EVENTS = 10_000;
    /// <summary>
    /// At 24 a frame, 10,000 events need 417 frames with the input away, so the storm stretches
    /// over several phases of play.
    /// </summary>
    private const int EVENTS_PER_FRAME = 24;
    private const int STORM_SEED = 4242;
    private const float SWISH_FLIGHT = 1.25f;
    private const int MAX_FRAMES_PER_THROW = 60 * 30;

    /// <summary>
    /// The same throws are played twice, once quietly and once with a storm of pointer events
    /// whenever the input is away (in flight, between fields and levels); the storm may change nothing.
    /// </summary>
    [Fact]
    public void PointerStorm_InFlightAndBetweenFields_ChangesNothing()
    {
        ProcessStatics.ResetAll();
        var storm = FaultPointerStorm.Generate(STORM_SEED, STORM_EVENTS);
        using var log = new LogCapture();

        // The throw limit is out of reach here, so the spent storm ends this run.
        var stormy = Play(storm, throws: int.MaxValue);
        var quiet = Play(null, stormy.Throws);

        Assert.True(storm.IsSpent, $"only {storm.Injected} of {STORM_EVENTS} events were injected");
        Assert.Empty(log.Messages(LogLevel.Error));
        // A storm event that set off a shot of its own would make launches outnumber throws.
        Assert.Equal(stormy.Throws, stormy.Launches);
        Assert.Equal(quiet.Frames.Count, stormy.Frames.Count);
        for (var i = 0; i < quiet.Frames.Count; i++)
        {
            Assert.True(quiet.Frames[i] == stormy.Frames[i], $"frame {i}: quiet {quiet.Frames[i]}, in the storm {stormy.Frames[i]}");
        }
    }

    /// <summary>Throws swishes until <paramref name="throws"/> were made or the storm is spent, recording every frame.</summary>
    private static PlayedFrames Play(FaultPointerStorm? storm, int throws)
    {
        using var game = GameHarness.Start();
        var played = new PlayedFrames();
        var wasShot = false;
        // The pattern also holds for a null storm, so the quiet run is bounded by the throw count
        // alone.
        while (played.Throws < throws && storm is not { IsSpent: true })
        {
            game.WaitUntilReady();
            game.ThrowThrough(game.SwishTarget(), SWISH_FLIGHT);
            played.Throws++;
            var launched = false;
            // Runs until the ball has left and the game is ready again. Without the launched flag
            // the loop could end at once, as the game is still ready just after the throw is made.
            // A storm spent in mid-throw does not cut the throw short.
            for (var frame = 0; !launched || !IsReady(game); frame++)
            {
                Assert.True(frame < MAX_FRAMES_PER_THROW, $"throw {played.Throws} never came to an end");
                game.Step();
                var inputAway = game.Game.IsShot || game.Objects.References.InputController is not { ActiveInHierarchy: true };
                if (storm != null && inputAway)
                {
                    storm.Inject(game.Pointer, EVENTS_PER_FRAME);
                }
                else
                {
                    // Once the input is back, no storm pointer may stay down, or it could mix with
                    // the next throw.
                    storm?.ReleaseAll(game.Pointer);
                }

                // Counts only the change from not shot to shot: false, true, true, false adds one
                // launch.
                played.Launches += game.Game.IsShot && !wasShot ? 1 : 0;
                wasShot = game.Game.IsShot;
                launched |= wasShot;
                played.Frames.Add(StateOf(game));
            }
        }

        return played;
    }

    private static bool IsReady(GameHarness game) =>
        game.Game.IsCanShot && !game.Game.IsShot && !game.Objects.References.Camera.isMoving && !game.Game.winDelay.Active
        && game.Scene.Clock.Time > game.Game.lastJumpingTime + GameManager.POST_JUMP_SHOT_DELAY;

    private static FrameState StateOf(GameHarness game)
    {
        var ball = game.StartPosition();
        Assert.True(float.IsFinite(ball.X) && float.IsFinite(ball.Y) && float.IsFinite(ball.Z), $"the ball left the world: {ball}");
        var fields = game.Game.GetOrProduceCurrentLevelData().fields.Length;
        // Both ends are allowed, so the field index may equal the number of fields.
        Assert.InRange(game.Player.CurrentField, 0, fields);
        return new FrameState(game.Player.CurrentLevel, game.Player.CurrentField, game.Player.Score, game.Game.IsShot, ball);
    }

    /// <summary>
    /// Record equality compares the ball's position exactly, without a tolerance, so the smallest
    /// drift fails the test.
    /// </summary>
    private readonly record struct FrameState(int Level, int Field, int Score, bool InFlight, Vector3 Ball);

    private sealed class PlayedFrames
    {
        public List<FrameState> Frames { get; } = [];

        public int Throws { get; set; }

        public int Launches { get; set; }
    }
}
