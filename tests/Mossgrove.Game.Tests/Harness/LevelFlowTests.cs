/*
 * Plays levels through a headless game from GameHarness and checks how misses, goals and victories
 * move the level, field, lives and score. Each test starts its own harness, shoots with PlayMiss
 * or PlaySwish, and reads the outcome from Player, Hud and the recorded Screens, Interstitials and
 * Reports. WaitUntilReady between shots lets the ball reset finish. Where a test asserts before
 * that wait, it checks the moment between the result of a shot and the end of the reset.
 */
using Mossgrove.Game.Ads;
using Mossgrove.Game.Data;
using Mossgrove.Game.Input;

namespace Mossgrove.Game.Tests.Harness;

[Collection(GameSceneCollection.NAME)]
public class LevelFlowTests
{
    /// <summary>
    /// Level for tests where a miss must cost something: the lives row shows here, while on level 0
    /// it stays hidden.
    /// </summary>
    private const int COMMON_LEVEL = 5;

    [Fact]
    public void FirstFieldMiss_WithScoreZero_FailsAtOnceAndRestartsWithTheInterstitial()
    {
        using var game = GameHarness.Start(COMMON_LEVEL);
        var failures = 0;
        game.Game.GetEvents().Failure += () => failures++;

        game.PlayMiss();

        Assert.Equal(1, failures);
        // The failure event fires but the failure action is not asked for: with nothing scored the
        // level restarts at once, through an interstitial. FailureAfterAField covers the other
        // branch.
        Assert.Equal(0, game.Screens.FailureActions);
        Assert.Equal(new[] { InterstitialPlacement.FAILURE_RESTART_LEVEL }, game.Interstitials);
        Assert.Equal(0, game.Player.CurrentField);
        Assert.Equal(COMMON_LEVEL, game.Player.CurrentLevel);
        // The numbers are level, score and field, so this run reads "LevelFailed 5 0 0".
        Assert.Contains($"LevelFailed {COMMON_LEVEL} 0 0", game.Reports);
    }

    [Fact]
    public void TutorialLevelMisses_NeverCostALifeNorRaiseBallMiss_AndHideTheLivesRow()
    {
        using var game = GameHarness.Start(0);
        var misses = 0;
        game.Game.GetEvents().BallMiss += () => misses++;

        // Four misses are one more than the three lives that end a level in the test below.
        for (var i = 0; i < 4; i++)
        {
            game.PlayMiss();
            game.WaitUntilReady();
        }

        // The BallMiss event and the BallMiss report are separate paths: the event stays silent
        // here while a report is still written for each of the four misses.
        Assert.Equal(0, misses);
        Assert.Equal(0, game.Screens.FailureActions);
        Assert.False(game.Hud.LivesRowVisible);
        Assert.Equal(0, game.Player.CurrentLevel);
        Assert.Equal(4, game.Reports.Count(static r => r.StartsWith("BallMiss", StringComparison.Ordinal)));
    }

    [Fact]
    public void AfterAMiss_TheSwingingAimStartsAgain_ThreeQuartersOfASecondAfterTheReset()
    {
        using var game = GameHarness.Start(0, static remote => remote.ShotMechanicType = InputModule.LAST_THROW);
        // IsType demands this exact class, so the test stops here if the remote setting did not
        // select the swinging aim.
        var swing = Assert.IsType<LastThrowInputController>(game.Objects.References.InputController!.GetComponent<PassthroughInputController>()!.InputControllerNonMB);
        var resetAt = 0f;
        game.Game.GetEvents().BallReset += () => resetAt = game.Scene.Clock.Time;

        game.PlayMiss();
        Assert.False(swing.SwingRunning);
        Assert.True(game.StepUntil(() => swing.SwingRunning, 3f));

        // Both times come from the scene clock. The tolerance of 0.03 s is a little under two
        // frames at 60 a second.
        Assert.InRange(game.Scene.Clock.Time - resetAt, 0.75f - 0.03f, 0.75f + 0.03f);
    }

    [Fact]
    public void ThreeLives_EmptyIcons2Then1Then0_AndTheThirdMissCallsTheFailureAction()
    {
        using var game = GameHarness.Start(COMMON_LEVEL, static remote => remote.LivesAmount = 3);
        Assert.True(game.Hud.LivesRowVisible);
        Assert.Equal(3, game.Game.lives);
        // A goal comes first so that the score is above zero; a miss on the first field without
        // points can fail the level at once and spend no lives.
        game.PlaySwish();
        game.WaitUntilReady();

        for (var i = 0; i < 3; i++)
        {
            game.PlayMiss();
            game.WaitUntilReady();
        }

        // Each miss empties the icon whose index equals the lives left: from 3 lives the first
        // miss leaves 2 and empties icon 2, then 1, then 0.
        Assert.Equal(new[] { 2, 1, 0 }, game.Hud.EmptiedLives);
        Assert.Equal(1, game.Screens.FailureActions);
    }

    [Fact]
    public void FailureAfterAField_KeepsTheScoreAndAnnouncesTheLevel()
    {
        using var game = GameHarness.Start(COMMON_LEVEL, static remote => remote.LivesAmount = 1);
        game.PlaySwish();
        game.WaitUntilReady();
        // Read after the goal and before the miss, so the later comparison shows that failing left
        // the points alone.
        var score = game.Player.Score;

        game.PlayMiss();

        Assert.Equal(1, game.Screens.FailureActions);
        Assert.Equal(score, game.Player.Score);
        Assert.Equal(0, game.Player.CurrentField);
        Assert.Equal(1, game.Screens.LevelAnnouncements);
    }

    [Fact]
    public void WinningACommonLevel_RaisesAndSavesTheLevel_AndTheNextLevelIsProducedDuringTheVictoryReset()
    {
        using var game = GameHarness.Start(1);
        var fields = game.Game.GetOrProduceCurrentLevelData().fields.Length;
        var oldLevel = game.Player.LevelDataCache;
        (int Level, object? Cache) seenAtCompletion = (-1, null);
        // Copies the state inside the handler, because both values have changed by the time
        // PlaySwish returns.
        game.Game.GetEvents().LevelCompleted += () => seenAtCompletion = (game.Player.CurrentLevel, game.Player.LevelDataCache);

        // The last field is played apart and without a wait, so that the checks below run before
        // the victory reset is over.
        PlayFields(game, fields - 1);
        game.PlaySwish();

        // When the event is raised the player is still on level 1 with the old level data; the
        // level is raised only afterwards.
        Assert.Equal((1, (object?)oldLevel), seenAtCompletion);
        Assert.Equal(0, game.Screens.LevelCompleteShown);
        Assert.Equal(2, game.Player.CurrentLevel);
        // A second GameData over the same store reads what was saved, not what the running player
        // holds in memory.
        Assert.Equal(2, new GameData(game.Store).GetCurrentLevel());
        Assert.NotNull(game.Player.LevelDataCache);
        Assert.NotSame(oldLevel, game.Player.LevelDataCache);
        game.WaitUntilReady();
        Assert.Equal(1, game.Screens.LevelCompleteShown);
        Assert.Equal(0, game.Player.CurrentField);
    }

    [Fact]
    public void BonusLevel_IsCompletedByAMissedShot_WithoutRaisingTheLevelNumber()
    {
        using var game = GameHarness.Start(BonusLevel());
        var level = game.Player.CurrentLevel;
        Assert.True(game.Game.IsCurrentLevelBonus);
        var completions = 0;
        game.Game.GetEvents().LevelCompleted += () => completions++;

        game.PlayMiss();
        game.StepSeconds(2f);

        Assert.Equal(1, completions);
        Assert.Equal(level, game.Player.CurrentLevel);
        // The last number is the gems collected, none after a single missed shot.
        Assert.Contains($"BonusLevelCompleted {level} 0", game.Reports);
        Assert.Equal(1, game.Screens.LevelCompleteShown);
    }

    [Fact]
    public void WinningABonusLevel_KeepsTheLevelNumber()
    {
        using var game = GameHarness.Start(BonusLevel());
        var level = game.Player.CurrentLevel;

        PlayFields(game, game.Game.GetOrProduceCurrentLevelData().fields.Length);

        Assert.Equal(level, game.Player.CurrentLevel);
        Assert.Equal(1, game.Screens.LevelCompleteShown);
    }

    /// <summary>
    /// Scores on the given number of fields in a row and waits after each, the last included, so
    /// the caller gets back a game ready for a shot. With zero fields it does nothing.
    /// </summary>
    private static void PlayFields(GameHarness game, int fields)
    {
        for (var i = 0; i < fields; i++)
        {
            game.PlaySwish();
            game.WaitUntilReady();
        }
    }

    // The first forced bonus level of the built-in tunables.
    private static int BonusLevel() => Mossgrove.Game.Settings.ForcedBonusLevels.CreateDefault().Arr[0];
}
