/*
 * Runs LevelDumpCommand on a fresh preference store and checks both of its results: the JSON text
 * it returns and the values it leaves in the store. The store is opened anew from the same
 * directory for those checks, so they read what was saved and not the first instance's memory.
 */
using System.Text.Json.Nodes;
using Mossgrove.Game.Tests.Data;
using Mossgrove.Game.Tests.Levels;
using Mossgrove.Platform.Storage;

namespace Mossgrove.Game.Tests.App;

[Collection(LevelsCollection.NAME)]
public class LevelDumpCommandTests
{
    /// <summary>
    /// The rows cover a level with a name (0), a bonus level (4, type 1) and an ordinary level
    /// without a name (60, type 0).
    /// </summary>
    [Theory]
    [InlineData(0, "PuzzleLevel1", 0)]
    [InlineData(4, "", 1)]
    [InlineData(60, "", 0)]
    public void Run_StoresTheLevelAndPrintsItAsOneObject(int level, string expectedName, int expectedType)
    {
        using var dir = new TempDataDirectory();
        var store = PreferenceStore.Open(dir.Path);

        var json = JsonNode.Parse(LevelDumpCommand.Run(store, level))!.AsObject();

        Assert.Equal(expectedName, (string?)json["name"]);
        Assert.Equal(expectedType, (int?)json["type"]);
        Assert.NotNull(json["_specialData"]);
        Assert.NotEmpty(json["fields"]!.AsArray());
        Assert.Equal(level, PreferenceStore.Open(dir.Path).GetInt("CurrentLevel"));
    }

    [Fact]
    public void Run_RecordsTheBonusLevelInTheStore_AsAStartWould()
    {
        using var dir = new TempDataDirectory();

        LevelDumpCommand.Run(PreferenceStore.Open(dir.Path), 4);

        // The default of -1 is no level number, so a missing entry cannot pass for a recorded one.
        Assert.Equal(4, PreferenceStore.Open(dir.Path).GetInt("lastBonusLevel", -1));
    }
}
