/*
 * Checks Player as the game sees it after start-up: a live object whose setters update memory,
 * save through to the store and raise events. GameStart wires Player, GameData and DataManager to
 * one store, so a test can change a property and read the stored key straight away. Ball and
 * league records are live objects that lookups and purchases work on, while prices and the boss
 * frequency come from the Remote settings a test sets first. Memory and store can differ: the
 * running score has no key, and a negative gem count is held but not saved.
 */
using Mossgrove.Game.Core;
using Mossgrove.Game.Data;
using Mossgrove.Game.Shared;
using Mossgrove.Game.Tests.Settings;
using Mossgrove.Platform.Storage;

namespace Mossgrove.Game.Tests.Data;

public sealed class PlayerTests : FreshSettings
{
    [Fact]
    public void FreshInstall_LoadsStartingProgress()
    {
        var player = GameStart.Fresh().Player;

        Assert.Equal(
            (0, 0, 0, 0, 0, 0, true, true, true),
            (player.CurrentLevel, player.Score, player.BestScore, player.Gems, player.CurrentBall, player.CurrentCharacter,
                player.Vibrate, player.Sound, player.Music));
        Assert.Equal(LeagueType.STREET, player.ResolveCurrentLeague());
    }

    /// <summary>
    /// Loading copies defaults into Player, and that must not write them back, so a key appears
    /// only once its value really changes.
    /// </summary>
    [Theory]
    [InlineData("Gems")]
    [InlineData("CurrentLevel")]
    [InlineData("BestScore")]
    [InlineData("CurrentBall")]
    [InlineData("CurrentPlayerSkin")]
    [InlineData("Vibro")]
    [InlineData("Music")]
    [InlineData("HasAds")]
    [InlineData("RegistrationDate")]
    public void FreshInstallLoad_LeavesBaseKeysUnwritten(string key)
    {
        Assert.False(GameStart.Fresh().Store.HasKey(key));
    }

    /// <summary>
    /// The first row is capped on load, the second on winning the last level. Without the cap on
    /// load, int.MaxValue + 1 would wrap round to a negative level.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue)]
    [InlineData(Player.MAX_LEVEL)]
    public void CurrentLevel_StopsAtTheLastLevel_WhenStoredPastItOrWonThere(int stored)
    {
        var store = PreferenceStore.InMemory();
        store.SetInt("CurrentLevel", stored);
        var player = GameStart.Run(store).Player;

        Assert.Equal(Player.MAX_LEVEL, player.CurrentLevel);
        player.CurrentLevel += 1;

        Assert.Equal(Player.MAX_LEVEL, player.CurrentLevel);
        Assert.Equal(Player.MAX_LEVEL, store.GetInt("CurrentLevel"));
    }

    [Fact]
    public void Gems_RaisesEventWithoutStoreWrite_WhenSetToCurrentValue()
    {
        var start = GameStart.Fresh();
        start.Player.Gems = 12;
        var raised = 0;
        start.Player.GemsWasUpdated += () => raised++;
        var setsBefore = start.Store.SetCount;

        start.Player.Gems = 12;

        // The event follows each assignment, changed or not, while the store write is skipped for
        // an equal value. The handler is added after the first assignment, so it counts only the
        // second.
        Assert.Equal(1, raised);
        Assert.Equal(setsBefore, start.Store.SetCount);
    }

    [Fact]
    public void Setters_SaveTheirKeysThenRaiseEvents()
    {
        var start = GameStart.Fresh();
        var player = start.Player;
        var seen = new List<string>();
        // The handlers read the store, so the expected texts prove that the level and the best
        // score were saved before their events were raised.
        player.LevelChanged += () => seen.Add($"level {start.Store.GetInt("CurrentLevel")}");
        player.BestScoreChanged += () => seen.Add($"best {start.Store.GetInt("BestScore")}");
        player.ScoreChanged += () => seen.Add($"score {player.Score}");

        player.CurrentLevel = 6;
        player.BestScore = 31;
        player.Score = 31;
        player.Sound = false;
        player.CurrentBall = 2;

        Assert.Equal(new[] { "level 6", "best 31", "score 31" }, seen);
        Assert.Equal(0, start.Store.GetInt("Sound", -1));
        Assert.False(start.Store.HasKey("Vibro"));
        Assert.Equal(2, start.Store.GetInt("CurrentBall"));
        // The running score lives in memory only.
        Assert.False(start.Store.HasKey("Score"));
    }

    [Fact]
    public void GemsSetter_KeepsNegativeInMemoryButNotInStore()
    {
        var start = GameStart.Fresh();
        start.Player.Gems = 10;

        start.Player.Gems = -5;

        // The setter takes -5 into memory, but GameData refuses negatives, so the last accepted 10
        // stays in the store.
        Assert.Equal(-5, start.Player.Gems);
        Assert.Equal(10, start.Store.GetInt("Gems"));
    }

    /// <summary>
    /// Levels count from 0, so the rows fit (level + 1) % frequency == 0: for 5 that gives 4, 9 and
    /// 14. Level 0 is never a boss level, even at frequency 1, and frequency 0 turns boss levels
    /// off rather than dividing by zero.
    /// </summary>
    [Theory]
    [InlineData(5, 0, false)]
    [InlineData(5, 3, false)]
    [InlineData(5, 4, true)]
    [InlineData(5, 9, true)]
    [InlineData(5, 14, true)]
    [InlineData(5, 15, false)]
    [InlineData(1, 0, false)]
    [InlineData(1, 1, true)]
    [InlineData(0, 4, false)]
    public void IsBossLevel_FollowsFrequency(int frequency, int level, bool expected)
    {
        Remote.BossLevelFrequency = frequency;
        var player = GameStart.Fresh().Player;
        player.CurrentLevel = level;

        Assert.Equal(expected, player.IsBossLevel());
    }

    [Fact]
    public void BuyBall_Costs225_WhenTwoGemBallsBoughtAtPrice100AndBase1Point5()
    {
        Remote.RandomBallPrice = 100;
        Remote.RandomBallPricePowBase = 1.5f;
        var start = GameStart.Fresh();
        var player = start.Player;
        player.BallsData.Find(1)!.UnlockAndDiscover();
        player.BallsData.Find(2)!.UnlockAndDiscover();
        player.Gems = 1000;

        // The price grows with the gem balls already unlocked: 100 * 1.5^2 = 225, which leaves
        // 1000 - 225 = 775.
        player.BuyBall(player.BallsData.Find(3)!);

        Assert.Equal(775, player.Gems);
        Assert.Equal(775, start.Store.GetInt("Gems"));
        Assert.True(player.BallsData.Find(3) is { Unlocked: true, Discovered: true });
        Assert.Contains("{\"id\":3,\"unlocked\":true,\"data0\":0,\"data1\":0,\"discovered\":true}", start.Store.GetString("Balls"));
    }

    [Fact]
    public void Discover_SavesTheOwningRecord()
    {
        var start = GameStart.Fresh();
        var player = start.Player;

        // Discover picks the record to save from the type of item it is given: a ball goes to
        // Balls, a character to CharacterLeagues. The item stays locked.
        player.Discover(player.BallsData.Find(9)!);
        player.Discover(player.CharactersData.Find(2)!);

        Assert.Contains("{\"id\":9,\"unlocked\":false,\"data0\":0,\"data1\":0,\"discovered\":true}", start.Store.GetString("Balls"));
        Assert.Contains("{\"id\":2,\"unlocked\":false,\"discovered\":true,", start.Store.GetString("CharacterLeagues"));
    }

    [Fact]
    public void LeagueLookups_FollowTheLastUnlockedEntry()
    {
        var player = GameStart.Fresh().Player;
        var characters = player.CharactersData;
        // Leagues 1 and 2 stay locked, so the current league is the last unlocked entry and not
        // the end of an unbroken run.
        characters.Find(3)!.Unlock();

        Assert.Equal(LeagueType.NATIONAL, player.ResolveCurrentLeague());
        Assert.Same(characters.Find(3), player.ResolveCurrentLeagueData());
        Assert.Same(characters.Find(4), player.ResolveNextLeague(characters.Find(3)!));
        // Neighbours are returned even when locked, as 4 and 2 are here. The last entry has no
        // next one, and its previous one is the current league 3, not the locked 7.
        Assert.Same(characters.Find(2), player.ResolvPreviousLeague(characters.Find(3)!));
        Assert.Null(player.ResolveNextLeague(characters.Find(8)!));
        Assert.Same(characters.Find(3), player.ResolvPreviousLeague(characters.Find(8)!));
    }

    [Fact]
    public void CurrentRecords_FollowCurrentBallAndCharacter()
    {
        var player = GameStart.Fresh().Player;
        player.CharactersData.Find(5)!.Unlock();
        player.CurrentCharacter = 5;
        player.CurrentBall = 4;

        // The getters look the records up by the current ids, so setting CurrentBall and
        // CurrentCharacter is enough to switch them.
        Assert.Equal(4, player.GetCurrentBallData()!.Id);
        Assert.Equal(CharacterType.REDBOY, player.GetCurrentCharacterData()!.CharacterId);
        Assert.Equal(1.07f, player.GetCurrentCharacterInfo().ShotForceRate);
    }
}
