/*
 * Kills the game at different moments of play and checks that what it saved can still be loaded
 * and played on. One undisturbed run first gives both the time a run takes and the highest level,
 * gems and score to expect. Each round then starts a child process on the same directory, kills it
 * part-way, reads the record and opens a game on it inside the test process. The directory is
 * shared by all rounds, so a later kill strikes a save that earlier runs have left.
 */
using System.Diagnostics;
using Mossgrove.Game.Autoplay;
using Mossgrove.Game.Data;
using Mossgrove.Game.Tests.Data;
using Mossgrove.Game.Tests.Harness;
using Mossgrove.Platform.Services;
using Mossgrove.Platform.Storage;

namespace Mossgrove.Game.Tests.Autoplay;

[Collection(GameSceneCollection.NAME)]
public class FaultKilledSaveTests
{
    private const string LEVELS = "0-2";
    private const int LEVELS_PLAYED = 3;
    private const int ROUNDS = 6;
    private const int RESTART_FRAMES = 120;
    private static readonly TimeSpan FULL_RUN_LIMIT = TimeSpan.FromMinutes(2);

    [Fact]
    public void Restart_AfterTheGameIsKilledWhilePlaying_LoadsAConsistentRecord()
    {
        using var directory = new TempDataDirectory();
        var watch = Stopwatch.StartNew();
        using (var full = FaultChildGame.Start(directory.Path, LEVELS))
        {
            Assert.Equal(0, full.WaitOrKill(FULL_RUN_LIMIT));
        }

        var fullRun = watch.Elapsed;
        var final = SavedRecord.Read(directory.Path);
        Assert.Equal(LEVELS_PLAYED, final.Level);

        for (var round = 0; round < ROUNDS; round++)
        {
            // Spread the kills from the start-up to the end of the run it takes undisturbed.
            using (var killed = FaultChildGame.Start(directory.Path, LEVELS))
            {
                // With six rounds the kills fall at about 8, 25, 42, 58, 75 and 92 percent of the
                // full run. The result is ignored, since a child that finishes early is as valid
                // as a killed one.
                killed.WaitOrKill(fullRun * ((round + 0.5) / ROUNDS));
            }

            // The capture stays open for the whole round, so the second check for errors also
            // covers the restart.
            using var log = new LogCapture();
            var saved = SavedRecord.Read(directory.Path);
            Assert.Empty(log.Messages(LogLevel.Error));
            Assert.Empty(Directory.GetFiles(directory.Path, PreferenceStore.FILE_NAME + ".damaged-*"));
            Assert.InRange(saved.Level, 0, final.Level);
            Assert.InRange(saved.Gems, 0, final.Gems);
            Assert.InRange(saved.BestScore, 0, final.BestScore);
            AssertGameRestartsOn(directory.Path, saved);
            Assert.Empty(log.Messages(LogLevel.Error));
        }
    }

    private static void AssertGameRestartsOn(string dataDirectory, SavedRecord saved)
    {
        using var edges = new TestEdges(dataDirectory);
        using var game = HeadlessGame.Open(PreferenceStore.Open(dataDirectory), edges);
        // With the bot off nobody throws, so the state after 120 frames must still equal the saved
        // record.
        game.Bot.Enabled = false;
        for (var frame = 0; frame < RESTART_FRAMES; frame++)
        {
            game.Step();
        }

        Assert.Equal(saved.Level, game.Player.CurrentLevel);
        Assert.Equal(saved.Gems, game.Player.Gems);
        Assert.Equal(saved.BestScore, game.Player.BestScore);
    }

    private readonly record struct SavedRecord(int Level, int Gems, int BestScore)
    {
        public static SavedRecord Read(string dataDirectory)
        {
            var data = new GameData(PreferenceStore.Open(dataDirectory));
            return new SavedRecord(data.GetCurrentLevel(), data.GetGems(), data.GetBestScore());
        }
    }
}
