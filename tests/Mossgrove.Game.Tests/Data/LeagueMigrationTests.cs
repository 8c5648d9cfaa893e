/*
 * Checks the one-time league migration that runs during the start-up load and is gated by the
 * stored DataVersion. A test prepares a save file or an empty store, lets GameStart load it, then
 * inspects both the live records and the stored text. Version 0 lets the migration run and is
 * raised to 1; a save already at 1 keeps its leagues as they are.
 */
using Mossgrove.Game.Data;
using Mossgrove.Game.Items;
using Mossgrove.Game.Tests.Settings;
using Mossgrove.Platform.Storage;

namespace Mossgrove.Game.Tests.Data;

public sealed class LeagueMigrationTests : FreshSettings
{
    [Fact]
    public void FirstStart_UnlocksEveryLeagueBeforeTheHighestUnlocked_AndRunsOnce()
    {
        using var dir = new TempDataDirectory();
        SaveOldStyleGame(dir.Path, dataVersion: 0);

        var migrated = GameStart.FromDirectory(dir.Path);

        var leagues = migrated.Player.CharactersData;
        // League 3 is the highest one open, so 1 and 2 before it become unlocked and discovered, 3
        // itself stays undiscovered and 4 stays locked.
        Assert.All(new[] { 0, 1, 2 }, id => Assert.True(leagues.Find(id) is { Unlocked: true, Discovered: true }));
        Assert.True(leagues.Find(3) is { Unlocked: true, Discovered: false });
        Assert.False(leagues.Find(4)!.Unlocked);
        Assert.Equal(1, PreferenceStore.Open(dir.Path).GetInt("DataVersion"));
        Assert.Contains("{\"id\":2,\"unlocked\":true,\"discovered\":true,", PreferenceStore.Open(dir.Path).GetString("CharacterLeagues"));

        // The same leagues are saved again with only the version changed, so 1 and 2 staying
        // locked shows that the version decides.
        SaveOldStyleGame(dir.Path, dataVersion: 1);
        var next = GameStart.FromDirectory(dir.Path);

        Assert.False(next.Player.CharactersData.Find(1)!.Unlocked);
        Assert.False(next.Player.CharactersData.Find(2)!.Unlocked);
    }

    [Fact]
    public void FirstStart_SavesLeaguesAndBumpsVersion_WhenNothingToUnlock()
    {
        var start = GameStart.Fresh();

        Assert.Equal(1, start.Store.GetInt("DataVersion"));
        Assert.StartsWith("{\"data\":[{\"id\":0,\"unlocked\":true,", start.Store.GetString("CharacterLeagues"));
        Assert.False(start.Player.CharactersData.Find(1)!.Unlocked);
    }

    /// <summary>A save from before the migration: leagues 0 and 3 open, 1 and 2 still locked.</summary>
    private static void SaveOldStyleGame(string dataDirectory, int dataVersion)
    {
        var record = new SaveCharactersData();
        for (var id = 0; id < 9; id++)
        {
            record.Data.Add(new SaveCharacterData { Id = id, Unlocked = id is 0 or 3, Discovered = id == 0 });
        }

        var store = PreferenceStore.Open(dataDirectory);
        store.SetString("CharacterLeagues", GameJson.Serialize(record));
        store.SetInt("DataVersion", dataVersion);
        // GameStart opens its own store from the file, so both keys must be there before this
        // method returns.
        store.Flush();
    }
}
