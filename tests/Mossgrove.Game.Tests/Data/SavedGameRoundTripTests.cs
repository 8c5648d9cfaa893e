/*
 * Checks that a played game survives a restart through the preference file. Play makes a fixed set
 * of changes on one GameStart, and a second GameStart on the same directory has its own store and
 * objects, so whatever it shows came from the file. The first test compares each change with what
 * comes back, and the second requires that loading an unchanged save writes nothing. The expected
 * numbers mirror those in Play, so the two must be edited together.
 */
using Mossgrove.Game.Core;
using Mossgrove.Game.Shared;
using Mossgrove.Game.Tests.Settings;

namespace Mossgrove.Game.Tests.Data;

public sealed class SavedGameRoundTripTests : FreshSettings
{
    [Fact]
    public void NewStart_ReadsBackEverySavedChange_FromThePreferenceFile()
    {
        using var dir = new TempDataDirectory();
        Play(GameStart.FromDirectory(dir.Path));

        var again = GameStart.FromDirectory(dir.Path);

        var player = again.Player;
        // LastBestScore is never set in Play; the load gives it the saved best score. The 135 is
        // the price of the one ball bought.
        Assert.Equal((12, 40, 40, 1000 - 135), (player.CurrentLevel, player.BestScore, player.LastBestScore, player.Gems));
        Assert.Equal((3, 5), (player.CurrentBall, player.CurrentCharacter));
        Assert.Equal((false, true, false), (player.Vibrate, player.Sound, player.Music));
        // Play sets 10:00, but only the date is stored.
        Assert.Equal(new DateTime(2025, 7, 8), player.RegistrationDate);
        Assert.Equal((7, 9, 2, true), (again.GameData.GetLastBonusLevel(), again.GameData.GetForceLevelWithoutObstacles(),
            again.GameData.GetTutorialIndex(), again.GameData.GetTutorialCompleted()));
        // DataVersion is 1 because the first start ran the league migration on the new save.
        Assert.Equal((6, 55, 1), (player.PlayerRankData.RankInLeaderBoard, player.PlayerRankData.RankPointsCount, player.PlayerRankData.DataVersion));

        var balls = player.BallsData;
        Assert.True(balls.Find(3) is { Unlocked: true, Discovered: true });
        Assert.Equal(1, balls.Find(7)!.AdsLeft);
        // The quest's Data is far beyond the range of an int, so it has to be saved and read as a
        // long.
        Assert.Equal((33, 132_000_000_000_000_000L), (balls.Find(12)!.QuestData!.Progress, balls.Find(12)!.QuestData!.Data));
        Assert.True(balls.Find(15) is { Unlocked: true, Discovered: false });

        var leagues = player.CharactersData;
        Assert.Equal((7, 42L), (leagues.Find(1)!.Quest0!.Progress, leagues.Find(1)!.Quest0!.Data));
        Assert.Equal(12, leagues.Find(2)!.Quest1!.Progress);
        Assert.Equal(2, leagues.Find(6)!.GetAdsLeft());
        Assert.True(leagues.Find(5) is { Unlocked: true, Discovered: true });
        Assert.Equal(0, leagues.Find(5)!.GetAdsLeft());
        // League 5 is the last one unlocked, so it is the current league although Play left the
        // ones before it alone.
        Assert.Equal(LeagueType.RED_BOY, player.ResolveCurrentLeague());
    }

    [Fact]
    public void NewStart_WritesNothing_WhenNothingChanged()
    {
        using var dir = new TempDataDirectory();
        Play(GameStart.FromDirectory(dir.Path));
        var fileBefore = File.ReadAllText(Path.Combine(dir.Path, "prefs.json"));

        var again = GameStart.FromDirectory(dir.Path);

        // The first start already stored the initial keys and the migrated version, so a second
        // load has nothing left to save.
        Assert.Equal(0, again.Store.WriteCount);
        Assert.Equal(fileBefore, File.ReadAllText(Path.Combine(dir.Path, "prefs.json")));
    }

    private static void Play(GameStart start)
    {
        var player = start.Player;
        player.Gems = 1000;
        player.BuyBall(player.BallsData.Find(3)!);
        player.CurrentBall = 3;
        player.CurrentLevel = 12;
        player.BestScore = 40;
        player.Vibrate = false;
        player.Music = false;
        player.RegistrationDate = new DateTime(2025, 7, 8, 10, 0, 0);

        player.BallsData.Find(7)!.SetAdsLeft(1);
        var quest = player.BallsData.Find(12)!.QuestData!;
        quest.Progress = 33;
        quest.Data = 132_000_000_000_000_000L;
        var questBall = player.BallsData.Find(15)!;
        questBall.Unlock();
        questBall.Undiscover();
        // The edits above change the live records in memory, so the save comes after them to take
        // in all of them.
        start.DataManager.SaveData(DataSaveTypes.BALLS);

        var leagues = player.CharactersData;
        leagues.Find(1)!.Quest0!.Progress = 7;
        leagues.Find(1)!.Quest0!.Data = 42;
        leagues.Find(2)!.Quest1!.Progress = 12;
        leagues.Find(6)!.SetAdsLeft(2);
        leagues.Find(5)!.UnlockAndDiscover();
        start.DataManager.SaveData(DataSaveTypes.LEAGUES);
        player.CurrentCharacter = 5;

        // From here on no SaveData call follows: these setters store their own keys, which the
        // second start relies on.
        start.GameData.SetLastBonusLevel(7);
        start.GameData.SetForceLevelWithoutObstacles(9);
        start.GameData.SetTutorialIndex(2);
        start.GameData.SetTutorialCompleted(true);
        player.PlayerRankData.RankInLeaderBoard = 6;
        player.PlayerRankData.RankPointsCount = 55;
    }
}
