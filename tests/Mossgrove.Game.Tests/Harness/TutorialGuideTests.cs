/*
 * Plays the game scene through a harness and checks when the tutorial guide, hand and hint appear
 * and go away around a shot, a miss and a change of field. What was shown is read from two places:
 * the guide object's ActiveSelf and the call log of game.Tutorial. The log keeps growing from the
 * start of the scene, so a test interested in one step clears it just before that step.
 */
using System.Numerics;

namespace Mossgrove.Game.Tests.Harness;

/// <summary>
/// xUnit runs the tests of one collection one after another, which the game's process-wide statics
/// require.
/// </summary>
[Collection(GameSceneCollection.NAME)]
public class TutorialGuideTests
{
    [Theory]
    [InlineData(0, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(5, false)]
    public void CameraStop_ShowsTheTutorialGuideHandAndHint_OnlyOnTutorialLevels(int level, bool shown)
    {
        using var game = GameHarness.Start(level);

        Assert.Equal(shown, game.Objects.References.TutorTrajectory!.ActiveSelf);
        Assert.Equal(shown, game.Tutorial.Calls.Contains("ShowHandPanel"));
        // A null direction fails the pattern, so a hand that was given no direction and one given
        // zero both count as not shown.
        Assert.Equal(shown, game.Tutorial.HandDirection is { } direction && direction != Vector3.Zero);
        Assert.Equal(shown, game.Tutorial.Calls.Contains("ShowHintPanel False False"));
    }

    [Fact]
    public void AcceptedShot_HidesTheTutorialGuideAndHand_AndTheNextFieldShowsThemAgain()
    {
        using var game = GameHarness.Start();
        var guide = game.Objects.References.TutorTrajectory!;

        game.ThrowThrough(game.SwishTarget(), 1.25f);
        Assert.True(game.StepUntil(() => game.Game.IsShot, 5f));
        Assert.False(guide.ActiveSelf);
        Assert.Contains("HideHand", game.Tutorial.Calls);

        // The guide is looked at only after the field has changed and the game is ready again,
        // since until then it is still hidden from the shot.
        game.StepUntil(() => game.Player.CurrentField == 1, 20f);
        game.WaitUntilReady();
        Assert.True(guide.ActiveSelf);
    }

    [Fact]
    public void Miss_OnATutorialLevel_ShowsTheHintAsAfterAFailure_AndTheGuideAgain()
    {
        using var game = GameHarness.Start();
        var guide = game.Objects.References.TutorTrajectory!;
        // Drops what the start logged, so the hint found below can only come from the miss.
        game.Tutorial.Calls.Clear();

        game.PlayMiss();

        Assert.Contains("ShowHintPanel False True", game.Tutorial.Calls);
        Assert.True(guide.ActiveSelf);
        Assert.Equal(0, game.Player.CurrentField);
    }

    [Fact]
    public void FirstAimingUpdate_HidesTheHintOnce_AndClearsThePlayersFlag()
    {
        using var game = GameHarness.Start();
        Assert.True(game.Player.ShowTutorial);

        // Two updates are sent so that the single-call check below can tell a one-time hide from
        // one repeated on every update.
        game.Game.DrawLine(Vector3.Zero, 0f);
        game.Game.DrawLine(Vector3.Zero, 0f);

        Assert.False(game.Player.ShowTutorial);
        Assert.Single(game.Tutorial.Calls, call => call == "HideHintPanel");
    }

    [Fact]
    public void LastField_ShowsTheTutorialGuideWithoutTheHint()
    {
        using var game = GameHarness.Start();
        var fields = game.Game.GetOrProduceCurrentLevelData().fields.Length;
        while (game.Player.CurrentField < fields - 1)
        {
            game.ScoreCurrentField();
            // Clearing after the score and before the wait leaves only what the arrival at the
            // next field logs; after the final pass that is the last field.
            game.Tutorial.Calls.Clear();
            game.WaitUntilReady();
        }

        // Comparing the whole list also fixes the order and proves that no hint call was made.
        Assert.Equal(["ShowHandPanel", "SetHandDirection"], game.Tutorial.Calls);
        Assert.True(game.Objects.References.TutorTrajectory!.ActiveSelf);
    }
}
