/*
 * Exercises the table of characters and their leagues through a full game start. The table comes
 * from the built-in defaults or from a document passed to Deliver, and a store made by Saved adds
 * the player's flags, quest progress and ads counts. Loading then settles which character is
 * current, replacing a locked choice or logging an error when none can be used. Table settings
 * must be in place before GameStart runs, because the player is built from them there.
 */
using System.Text.Json.Nodes;
using Mossgrove.Game.Core;
using Mossgrove.Game.Quests;
using Mossgrove.Game.Settings;
using Mossgrove.Game.Shared;
using Mossgrove.Game.Tests.Data;
using Mossgrove.Game.Tests.Settings;
using Mossgrove.Platform.Services;
using Mossgrove.Platform.Storage;

namespace Mossgrove.Game.Tests.Items;

public sealed class CharactersDataManagerTests : FreshSettings
{
    /// <summary>
    /// Quests are written as type, target and start. Each COMPLETE_LEVEL quest starts at the target
    /// of the league before it: 10 from 0, 25 from 10, 40 from 25, 100 from 40.
    /// </summary>
    [Theory]
    [InlineData(0, CharacterType.FIRST, LeagueType.STREET, 8, 0, null, null)]
    [InlineData(1, CharacterType.WITEM, LeagueType.COLLEGE, 10, 0, "COMPLETE_LEVEL 10 0", null)]
    [InlineData(2, CharacterType.VORAN, LeagueType.UNIVERSITY, 12, 0, "COMPLETE_LEVEL 25 10", "SCORE_PERFECT_SHOTS 25 0")]
    [InlineData(3, CharacterType.TELMAR, LeagueType.NATIONAL, 14, 0, "COMPLETE_LEVEL 40 25", "SCORE_PERFECT_SHOTS 50 0")]
    [InlineData(4, CharacterType.QUIRN, LeagueType.WORLD, 16, 0, "COMPLETE_LEVEL 100 40", "SCORE_HOOPS 25 0")]
    [InlineData(5, CharacterType.REDBOY, LeagueType.RED_BOY, 18, 3, null, null)]
    [InlineData(6, CharacterType.BASKETGIRL, LeagueType.WOMAN, 20, 5, null, null)]
    [InlineData(7, CharacterType.PANDA, LeagueType.PANDA, 22, 8, null, null)]
    [InlineData(8, CharacterType.STICKMAN, LeagueType.STICKMAN, 24, 3, null, null)]
    public void Table_HoldsBuiltInLeague(int id, CharacterType character, LeagueType league, int places, int ads, string? quest0, string? quest1)
    {
        // Indexing by id also checks that position and id agree in the built-in table.
        var entry = GameStart.Fresh().Player.CharactersData.Characters[id];

        Assert.Equal((id, character, league, places, 100, ads), (entry.Id, entry.CharacterId, entry.LeagueType, entry.RankPlayersCount, entry.CoinsPrizeAmount, entry.GetAdsLeft()));
        Assert.Equal((id == 0, id == 0), (entry.Unlocked, entry.Discovered));
        Assert.Equal(quest0, Describe(entry.Quest0));
        Assert.Equal(quest1, Describe(entry.Quest1));
        Assert.Equal((quest0 != null, quest1 != null), (entry.HasQuest0, entry.HasQuest1));
    }

    [Fact]
    public void Table_StopsAtWorld_WhenNewCharactersExcluded()
    {
        Remote.IncludeNewCharacters = false;

        var characters = GameStart.Fresh().Player.CharactersData;

        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, characters.Characters.ConvertAll(c => c.Id));
        // World is now the last entry, so there is no next one; the first entry likewise has no
        // previous one. Callers have to handle null at both ends.
        Assert.Null(characters.FindNext(4));
        Assert.Same(characters.Find(3), characters.FindPrevious(4));
        Assert.Null(characters.FindPrevious(0));
    }

    [Fact]
    public void Save_WritesExactRecord_ForNewPlayer()
    {
        // No save is requested here, so the start itself must already have written the record.
        var text = GameStart.Fresh().Store.GetString("CharacterLeagues");

        // A missing quest is written as a pair of zeros and not as null: entry 0 has no quests,
        // yet both of its pairs are present.
        Assert.StartsWith(
            "{\"data\":[{\"id\":0,\"unlocked\":true,\"discovered\":true,\"quest0\":{\"data0\":0,\"data1\":0},\"quest1\":{\"data0\":0,\"data1\":0},\"adsLeft\":0},"
            + "{\"id\":1,\"unlocked\":false,\"discovered\":false,\"quest0\":{\"data0\":0,\"data1\":0},\"quest1\":{\"data0\":0,\"data1\":0},\"adsLeft\":0},",
            text);
        Assert.EndsWith("{\"id\":8,\"unlocked\":false,\"discovered\":false,\"quest0\":{\"data0\":0,\"data1\":0},\"quest1\":{\"data0\":0,\"data1\":0},\"adsLeft\":3}]}", text);
    }

    /// <summary>
    /// Entry 5 needs 3 ads by the table. While it is locked, a saved 0 means nothing was stored and
    /// the table's 3 stays; any other count here replaces it, even the larger 7. Once it is
    /// unlocked, nothing is left to watch, whatever was saved.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 3)]
    [InlineData(false, 2, 2)]
    [InlineData(false, 7, 7)]
    [InlineData(true, 2, 0)]
    [InlineData(true, 0, 0)]
    public void Load_SetsAdsLeft_FromSavedCountAndUnlock(bool unlocked, int savedAds, int expected)
    {
        var store = Saved($"{{\"id\":5,\"unlocked\":{(unlocked ? "true" : "false")},\"discovered\":false,\"quest0\":{{\"data0\":0,\"data1\":0}},\"quest1\":{{\"data0\":0,\"data1\":0}},\"adsLeft\":{savedAds}}}");

        var entry = GameStart.Run(store).Player.CharactersData.Find(5)!;

        Assert.Equal(expected, entry.GetAdsLeft());
    }

    [Fact]
    public void Load_TakesQuestProgress_OnlyForQuestsTheEntryHas()
    {
        // Entry 1 has no second quest in the table but does have saved progress for one. Entry 2
        // has both quests but a null record for the first. Entry 42 is not in the table.
        var store = Saved(
            "{\"id\":1,\"unlocked\":false,\"discovered\":false,\"quest0\":{\"data0\":6,\"data1\":77},\"quest1\":{\"data0\":9,\"data1\":1},\"adsLeft\":0},"
            + "{\"id\":2,\"unlocked\":false,\"discovered\":true,\"quest0\":null,\"quest1\":{\"data0\":11,\"data1\":0},\"adsLeft\":0},"
            + "{\"id\":42,\"unlocked\":true,\"discovered\":true,\"quest0\":null,\"quest1\":null,\"adsLeft\":0}");

        var characters = GameStart.Run(store).Player.CharactersData;

        Assert.Equal((6, 77L), (characters.Find(1)!.Quest0!.Progress, characters.Find(1)!.Quest0!.Data));
        // Saved progress does not create a quest; the table alone says which ones exist.
        Assert.Null(characters.Find(1)!.Quest1);
        // The null record leaves the first quest at 0 and does not stop the second from loading
        // its 11.
        Assert.Equal((0, 11), (characters.Find(2)!.Quest0!.Progress, characters.Find(2)!.Quest1!.Progress));
        Assert.True(characters.Find(2)!.Discovered);
        Assert.Null(characters.Find(42));
    }

    [Fact]
    public void Load_ReplacesAndSavesCurrentCharacter_WhenSavedOneIsLocked()
    {
        var store = PreferenceStore.InMemory();
        // Character 6 needs ads and nothing here unlocks it, so it cannot stay the current one.
        store.SetInt("CurrentPlayerSkin", 6);

        var start = GameStart.Run(store);

        Assert.Equal(0, start.Player.CurrentCharacter);
        // Reading with -1 as the default shows that 0 was really stored and is not just the
        // fallback.
        Assert.Equal(0, store.GetInt("CurrentPlayerSkin", -1));
    }

    [Fact]
    public void Load_ReportsError_WhenTableHasNoUnlockedEntry()
    {
        // The delivered table replaces the built-in one instead of adding to it, which leaves a
        // single, locked entry.
        Deliver("{\"characterLeagueSettings\":{\"arr\":[{\"id\":0,\"discovered\":false,\"unlocked\":false,\"characterId\":0,\"leagueType\":0,\"quest0\":null,\"quest1\":null,\"adsLeft\":2,\"rankPlayersCount\":8,\"coinsPrizeAmount\":100}]}}");
        using var log = new LogCapture();

        var start = GameStart.Fresh();

        Assert.Single(start.Player.CharactersData.Characters);
        Assert.True(log.Contains(LogLevel.Error, "There is no available character"));
    }

    [Fact]
    public void LeagueLookups_AnswerWithoutEntries_WhenDeliveredTableIsEmpty()
    {
        Deliver("{\"characterLeagueSettings\":{\"arr\":[]}}");
        using var log = new LogCapture();

        var player = GameStart.Fresh().Player;

        Assert.True(log.Contains(LogLevel.Error, "There is no available character"));
        // With no entries the league still resolves to STREET, while its data is null and the
        // character info is the "empty" placeholder. Code that takes the league must not assume
        // that data exists for it.
        Assert.Equal(LeagueType.STREET, player.ResolveCurrentLeague());
        Assert.Null(player.ResolveCurrentLeagueData());
        Assert.Equal("empty", player.GetCurrentCharacterInfo().TranslationKey);
    }

    [Fact]
    public void RefreshData_MergesTableWithoutLosingProgress()
    {
        var start = GameStart.Fresh();
        var characters = start.Player.CharactersData;
        // Both values differ from what the table would give, 0 progress and 3 ads, so a refresh
        // that rebuilt the entries would show up below.
        characters.Find(2)!.Quest0!.Progress = 20;
        characters.Find(5)!.SetAdsLeft(1);

        start.DataManager.RefreshData();

        // Still nine: the refresh matches entries by id and does not append them a second time.
        Assert.Equal(9, characters.Characters.Count);
        Assert.Equal(20, characters.Find(2)!.Quest0!.Progress);
        Assert.Equal(1, characters.Find(5)!.GetAdsLeft());
        Assert.Null(characters.Find(5)!.Quest0);
        Assert.True(characters.Find(0)!.Unlocked);
    }

    /// <summary>
    /// Remote is static, so the parsed settings are seen by a later GameStart in the same test.
    /// Call this first. The text must be a JSON object, or AsObject throws.
    /// </summary>
    private static void Deliver(string document) =>
        RemoteGameConfigReader.Apply(Remote, JsonNode.Parse(document)!.AsObject());

    /// <summary>
    /// Null stays null, so a table row can state "no quest" in the same way as the entry does.
    /// </summary>
    private static string? Describe(QuestData? quest) =>
        quest == null ? null : $"{quest.QuestType} {quest.TargetProgress} {quest.StartProgress}";

    private static PreferenceStore Saved(string entries)
    {
        var store = PreferenceStore.InMemory();
        store.SetString("CharacterLeagues", "{\"data\":[" + entries + "]}");
        store.SetInt("DataVersion", 1);
        return store;
    }
}
