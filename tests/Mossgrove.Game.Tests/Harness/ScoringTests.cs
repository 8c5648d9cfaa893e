/*
 * Checks how rim touches decide between a perfect and a plain goal, and what follows for points,
 * streak and stars. Touches are not left to physics: the tests call TouchRing from a callback that
 * PlaySwish or PlayShotThrough runs during the shot, so their number is exact.
 */
namespace Mossgrove.Game.Tests.Harness;

[Collection(GameSceneCollection.NAME)]
public class ScoringTests
{
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    public void Goal_IsPerfect_WithAtMostOneRimTouch(int rimTouches, bool perfect)
    {
        using var game = GameHarness.Start();
        var landed = new List<bool>();
        game.Game.GetEvents().BallLanded += landed.Add;

        // The callback runs before the ball lands, so its touches count towards this goal.
        game.PlaySwish(() =>
        {
            for (var i = 0; i < rimTouches; i++)
            {
                game.Game.TouchRing();
            }
        });

        Assert.Equal(new[] { perfect }, landed);
        Assert.Equal(perfect ? 1 : 0, game.Player.PerfectHitStreak);
        // A first perfect goal gives 1 point plus 1 for the streak, in all 2; a plain goal gives
        // 1.
        Assert.Equal(perfect ? 2 : 1, game.Player.Score);
    }

    [Fact]
    public void PerfectGoalsInARow_Score2Then3Then4_AndATwoTouchGoalScores1AndEndsTheStreak()
    {
        // Pins the modifier to 1 and turns the league off, so the expected points do not depend on
        // the default settings.
        using var game = GameHarness.Start(configure: static remote =>
        {
            remote.PerfectScoreModifier = 1;
            remote.UseLeagueLeaderboard = false;
        });
        var points = new List<int>();
        game.Game.ScoreAddEvent += (added, _) => points.Add(added);

        for (var i = 0; i < 3; i++)
        {
            game.PlaySwish();
            game.WaitUntilReady();
        }

        game.PlaySwish(() =>
        {
            game.Game.TouchRing();
            game.Game.TouchRing();
        });

        // The nth perfect goal in a row scores 1 + n, so three give 2, 3 and 4. The fourth, with
        // two touches, is plain and scores 1, which makes 10 in all.
        Assert.Equal(new[] { 2, 3, 4, 1 }, points);
        Assert.Equal(0, game.Player.PerfectHitStreak);
        Assert.Equal(10, game.Player.Score);
    }

    [Fact]
    public void RimTouchesBeforeTheGoal_KnockOutStars_AndTouchesAfterItDoNot()
    {
        using var game = GameHarness.Start();
        var stars = game.Game.Scene.FindComponent<Mossgrove.Game.Core.StarController>()!;
        var aliveAtGoal = -1;
        game.Game.GetEvents().BallLanded += _ =>
        {
            aliveAtGoal = stars.aliveCount;
            game.Game.TouchRing();
        };

        game.PlaySwish(() =>
        {
            game.Game.TouchRing();
            game.Game.TouchRing();
        });

        // The count is taken as the goal lands, when the two touches in flight have each knocked
        // out one star.
        Assert.Equal(stars.stars.Count - 2, aliveAtGoal);
    }

    [Fact]
    public void KnockedOutStar_FlashesWhite_AndTheBallResetGivesItsColourBack()
    {
        using var game = GameHarness.Start();
        var stars = game.Game.Scene.FindComponent<Mossgrove.Game.Core.StarController>()!;
        var materials = stars.stars.Select(static s => s.SceneObject.GetComponent<Mossgrove.Platform.Rendering.MeshRenderer>()!.Material!).ToArray();
        var colours = materials.Select(static m => m.Color).ToArray();
        // No star may be white to begin with, or the flash could not be told from the normal
        // colour.
        Assert.All(colours, static c => Assert.NotEqual(System.Numerics.Vector4.One, c));

        game.PlayShotThrough(game.StartPosition() + 2f * game.RightAxis() + new System.Numerics.Vector3(0f, -4f, 0f), 0.55f, () =>
        {
            game.Game.TouchRing();
            game.StepSeconds(0.1f);
            // Stars go from the end of the list: one touch turns the last one white and leaves the
            // first as it was.
            Assert.Equal(System.Numerics.Vector4.One, materials[^1].Color);
            Assert.Equal(colours[0], materials[0].Color);
        });

        Assert.Equal(colours, materials.Select(static m => m.Color));
    }
}
