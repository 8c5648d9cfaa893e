using System.Numerics;
using Mossgrove.Game.Input;

namespace Mossgrove.Game.Tests.Harness;

[Collection(GameSceneCollection.NAME)]
public class TutorialThrowTests
{
    // The hand demonstrates the drag for the searched direction; the player who copies it pulls
    // past the full-power length, so the throw is the power cap along the drag's unit vector,
    // not the longer force the search predicted with. Every field, turned ones included, must score.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void SearchedDirection_ThrownWithFullAimAndFirePower_ScoresEveryField(int level)
    {
        using var game = GameHarness.Start(level, static remote => remote.ShotMechanicType = InputModule.AIM_AND_FIRE);
        var fields = game.Game.GetOrProduceCurrentLevelData().fields.Length;
        var goals = 0;
        game.Game.GetEvents().BallLanded += _ => goals++;

        for (var field = 0; field < fields; field++)
        {
            var direction = game.Tutorial.HandDirection;
            Assert.True(direction is { } d && d != Vector3.Zero, $"the tutorial search found nothing on field {field}");
            var before = game.BallResets;

            game.PullBackAndRelease(ScreenDrag(direction!.Value, game.Game.IsRightPosition), 1.5f);
            Assert.True(game.StepUntil(() => game.BallResets > before, 20f), "the shot never ended");

            Assert.True(goals == field + 1, $"the searched throw {direction.Value} missed field {field} of level {level}");
            if (field + 1 < fields)
            {
                game.WaitUntilReady();
            }
        }
    }

    // On a turned field the hand's drag is mirrored.
    private static Vector2 ScreenDrag(Vector3 direction, bool isRightPosition) =>
        new(isRightPosition ? direction.X : -direction.X, direction.Y);
}
