/*
 * Checks that a damaged save record costs the player only that record. The first test makes a real
 * save on disk, breaks one of its two records and starts the game again from the same directory.
 * The second feeds records that parse but contain nulls through an in-memory store.
 */
using Mossgrove.Game.Core;
using Mossgrove.Game.Shared;
using Mossgrove.Game.Tests.Settings;
using Mossgrove.Platform.Services;
using Mossgrove.Platform.Storage;

namespace Mossgrove.Game.Tests.Data;

public sealed class CorruptRecordTests : FreshSettings
{
    [Theory]
    [InlineData("Balls", "{\"data\":[{\"id\":0,")]
    [InlineData("Balls", "{\"data\":7}")]
    [InlineData("CharacterLeagues", "[1,2,3]")]
    [InlineData("CharacterLeagues", "{\"data\":[{\"id\":\"zero\"}]}")]
    public void Start_UsesCatalogueAndKeepsEverythingElse_WhenRecordDoesNotParse(string key, string brokenText)
    {
        using var dir = new TempDataDirectory();
        var first = GameStart.FromDirectory(dir.Path);
        first.Player.Gems = 300;
        first.Player.CurrentLevel = 8;
        first.Player.BallsData.Find(4)!.UnlockAndDiscover();
        first.Player.CharactersData.Find(1)!.UnlockAndDiscover();
        first.DataManager.SaveData(DataSaveTypes.BALLS);
        first.DataManager.SaveData(DataSaveTypes.LEAGUES);
        var otherKey = key == "Balls" ? "CharacterLeagues" : "Balls";
        // Keeps the exact text of the undamaged record, to show later that the restart did not
        // rewrite it differently.
        var otherText = first.Store.GetString(otherKey);
        first.Store.SetString(key, brokenText);
        // The second start reads from the directory, so the broken text has to reach the disk
        // first.
        first.Store.Flush();
        using var log = new LogCapture();

        var again = GameStart.FromDirectory(dir.Path);

        Assert.True(log.Contains(LogLevel.Error, $"Stored {key} could not be read"));
        Assert.Equal((300, 8), (again.Player.Gems, again.Player.CurrentLevel));
        // Opened afresh from disk, which shows that the unreadable text was really saved under its
        // own key and not just held in memory.
        var reopened = PreferenceStore.Open(dir.Path);
        Assert.Equal(otherText, reopened.GetString(otherKey));
        Assert.Equal(brokenText, reopened.GetString(key + ".unreadable"));
        // Only the broken record falls back to the catalogue: with \"Balls\" damaged, ball 4 is
        // locked again while character 1 stays unlocked, and the reverse for the leagues.
        if (key == "Balls")
        {
            Assert.False(again.Player.BallsData.Find(4)!.Unlocked);
            Assert.True(again.Player.CharactersData.Find(1)!.Unlocked);
        }
        else
        {
            Assert.True(again.Player.BallsData.Find(4)!.Unlocked);
            Assert.False(again.Player.CharactersData.Find(1)!.Unlocked);
        }
    }

    [Theory]
    [InlineData("Balls", "{\"data\":null}")]
    [InlineData("Balls", "{\"data\":[null,{\"id\":2,\"unlocked\":true,\"data0\":0,\"data1\":0,\"discovered\":true}]}")]
    [InlineData("CharacterLeagues", "{\"data\":[null,{\"id\":4,\"unlocked\":true,\"discovered\":true,\"quest0\":null,\"quest1\":null,\"adsLeft\":0}]}")]
    public void Start_ReadsWhatItCan_WhenRecordHoldsNulls(string key, string text)
    {
        var store = PreferenceStore.InMemory();
        store.SetString(key, text);

        var start = GameStart.Run(store);

        Assert.True(start.Player.BallsData.Find(0)!.Unlocked);
        // The expected state is read from the input itself: an entry after a null must still
        // count, and a row without that id must leave the item locked.
        Assert.Equal(text.Contains("\"id\":2"), start.Player.BallsData.Find(2)!.Unlocked);
        Assert.Equal(text.Contains("\"id\":4"), start.Player.CharactersData.Find(4)!.Unlocked);
    }
}
