/*
 * Plays two authored levels from the first field to the win, then checks the player's new level,
 * the level-complete screen and the stage report of each field. Lives are set to 100 so that
 * misses on later fields do not end the run early.
 */
namespace Mossgrove.Game.Tests.Harness;

[Collection(GameSceneCollection.NAME)]
public class WholeLevelTests
{
    [Theory]
    [InlineData(3, "SimpleLevel1")]
    [InlineData(6, "NewLevel2")]
    public void AuthoredLevel_IsWonEndToEnd(int levelNumber, string name)
    {
        using var game = GameHarness.Start(levelNumber, static remote => remote.LivesAmount = 100);
        var level = game.Game.GetOrProduceCurrentLevelData();
        // Ties the level number to its authored data, so a reordered level list fails here with a
        // clear cause.
        Assert.Equal(name, level.name);

        PlayLevel(game, level.fields.Length);

        Assert.Equal(levelNumber + 1, game.Player.CurrentLevel);
        Assert.Equal(1, game.Screens.LevelCompleteShown);
        for (var field = 0; field < level.fields.Length; field++)
        {
            Assert.Contains($"StageComplete {levelNumber} {field}", game.Reports);
        }
    }

    private static void PlayLevel(GameHarness game, int fields)
    {
        for (var field = 0; field < fields; field++)
        {
            // The first field must score at once: a first-field miss with no score fails the level.
            game.ScoreCurrentField(field == 0 ? 1 : 40);
            // Also waits after the last field, so the win is processed before the caller checks
            // it.
            game.WaitUntilReady();
        }
    }
}
