/*
 * Drives the game's controllers through single events and checks the outcome in the player data,
 * the store, the HUD and the recorded reports. GameHarness.Start writes the level to a new store,
 * builds the scene and returns once a shot is possible. Most tests then call a controller method
 * directly, and throw the ball only where the rule depends on a shot or a score.
 */
using Mossgrove.Game.Core;
using Mossgrove.Game.Core.Services;
using Mossgrove.Game.Data;
using Mossgrove.Platform.Services;

namespace Mossgrove.Game.Tests.Harness;

[Collection(GameSceneCollection.NAME)]
public class ControllerTests
{
    [Theory]
    [InlineData(5, false)]
    [InlineData(4, true)]
    public void GemTrigger_AddsOneGem_AndCountsItForTheBonusLevelOnlyOnBonusLevels(int level, bool bonus)
    {
        using var game = GameHarness.Start(level);
        Assert.Equal(bonus, game.Game.IsCurrentLevelBonus);
        var gem = game.Objects.World.RingBase.Transform.Find("board/kolco/Bonus")!.SceneObject;
        var gems = game.Player.Gems;

        // Calling the handler directly collects the gem without having to steer the ball into it.
        game.Objects.References.Ball.GetComponent<CollisionController>()!.OnEnterTrigger(gem);

        Assert.Equal(gems + 1, game.Player.Gems);
        // A new GameData over the same store shows that the gem was saved and not only counted in
        // memory.
        Assert.Equal(gems + 1, new GameData(game.Store).GetGems());
        Assert.Equal(bonus ? 1 : 0, game.Player.GemsFromBonusLevel);
        Assert.Equal(gems + 1, game.Hud.Gems);
    }

    [Theory]
    [InlineData("goal", false)]
    [InlineData("Untagged", false)]
    [InlineData("Goal", true)]
    public void GoalTrigger_CountsOnlyForTheExactTag(string tag, bool scores)
    {
        using var game = GameHarness.Start();
        var trigger = game.Scene.CreateObject("Trigger");
        trigger.Tag = tag;
        game.ThrowThrough(game.HoopPosition(), 1.1f);
        // The throw does not have to start the shot at once, so the test steps until it has; the
        // trigger then fires with a shot under way. The tag is compared with its case, so "goal"
        // does not score.
        Assert.True(game.StepUntil(() => game.Game.IsShot, 5f));

        game.Objects.References.Ball.GetComponent<CollisionController>()!.OnEnterTrigger(trigger);

        Assert.Equal(scores, game.Game.IsGoal);
    }

    [Fact]
    public void GoalEntry_WhileRisingFast_IsIgnoredAndLogged()
    {
        using var game = GameHarness.Start();
        var goal = game.Objects.World.RingBase.Transform.Find("board/kolco/Goal")!.SceneObject;
        game.ThrowThrough(game.HoopPosition(), 1.1f);
        // Waits until the ball rises faster than 1 unit per second, which marks an entry into the
        // goal from below.
        Assert.True(game.StepUntil(() => game.Ball.Velocity.Y > 1f, 5f));
        using var log = new LogCapture();

        game.Objects.References.Ball.GetComponent<CollisionController>()!.OnEnterTrigger(goal);

        Assert.False(game.Game.IsGoal);
        Assert.True(log.Contains(LogLevel.Information, " maybe down"));
    }

    [Fact]
    public void GoalThatTiesTheBestScore_ResavesItAndReportsTheTie()
    {
        using var game = GameHarness.Start(1);
        // A first swish is worth 2 points, so a best score of 2 makes this goal a tie and not a
        // new record.
        game.Player.BestScore = 2;
        var ties = new List<bool>();
        game.Game.ScoreAddEvent += (_, reached) => ties.Add(reached);

        game.PlaySwish();

        Assert.Equal(new[] { true }, ties);
        Assert.Equal(2, new GameData(game.Store).GetBestScore());
    }

    [Fact]
    public void Skip_AdvancesTheLevelAndRestartsWithoutAnInterstitial()
    {
        using var game = GameHarness.Start(5);

        game.Game.SkipLevel();

        Assert.Equal(6, game.Player.CurrentLevel);
        Assert.True(game.Player.LastLevelWasSkipped);
        Assert.Equal(0, game.Player.CurrentField);
        Assert.Empty(game.Interstitials);
        // The report names the level that was left, 5, while the player and the store are already
        // at 6.
        Assert.Contains("LevelSkipped 5", game.Reports);
        Assert.Equal(6, new GameData(game.Store).GetCurrentLevel());
    }

    [Fact]
    public void LastChance_GivesOneLifeOnTheSameField()
    {
        using var game = GameHarness.Start(5);
        // The swish moves the player on to field 1, so the later check can tell staying on the
        // field from going back to field 0.
        game.PlaySwish();
        game.WaitUntilReady();

        game.Game.ActivateLastChance();

        Assert.Equal(1, game.Game.lives);
        Assert.Equal(1, game.Player.CurrentField);
        // The HUD must show its full row of lives although the game itself holds just one.
        Assert.Equal(game.Hud.LivesAmount, game.Hud.FullLives);
    }

    [Fact]
    public void ForceFinishLevel_WinsTheLevelAtOnce()
    {
        using var game = GameHarness.Start(1);

        game.Game.ForceFinishLevel();

        // No frame is stepped after the call, so the level change and the start of the win delay
        // must both happen inside it.
        Assert.Equal(2, game.Player.CurrentLevel);
        Assert.True(game.Game.winDelay.Active);
    }

    [Theory]
    [InlineData(1, 3)]
    [InlineData(6, 5)]
    public void SessionGems_AreTheFieldCountButAtLeastThree(int level, int expected)
    {
        using var game = GameHarness.Start(level);

        // Level 1 yields the minimum of 3, level 6 a count above it.
        Assert.Equal(expected, game.Game.GetSessionGems());
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(5, 0)]
    public void StartUp_RegistersForNotificationsOnlyOnTheFirstLevel(int level, int registrations)
    {
        using var game = GameHarness.Start(level);

        // The harness sets no platform service, so the cast relies on GameServices supplying the
        // desktop one by default.
        Assert.Equal(registrations, ((DesktopPlatformServices)game.Services.Platform).Registrations);
    }

    [Fact]
    public void CharacterWithoutAModel_LogsTheErrorAndFallsBackToTheFirstCharacter()
    {
        using var game = GameHarness.Start();
        using var log = new LogCapture();
        // No character has the id 9. The capture is opened first, so that it is listening when
        // InitCurrentCharacter logs the error.
        game.Player.CurrentCharacter = 9;

        game.Game.InitCurrentCharacter();

        Assert.True(log.Contains(LogLevel.Error, "There is no character with id 9"));
        Assert.Equal(game.Player.CharactersData.Characters[0].Id, game.Player.CurrentCharacter);
    }
}
