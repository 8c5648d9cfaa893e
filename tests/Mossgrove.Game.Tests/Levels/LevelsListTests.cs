/*
 * Checks how a list of level names becomes loaded level assets, whether the names come from an
 * object or from JSON, and how bad names and bad files drop out. Tests that need their own level
 * files create a TemporaryLevelFolder first and build the list afterwards, because the folder
 * redirects the static Resources.Root. A LogCapture opened before the call collects the messages
 * that the assertions look for.
 */
using Mossgrove.Game.Levels;
using Mossgrove.Platform.Services;

namespace Mossgrove.Game.Tests.Levels;

[Collection(LevelsCollection.NAME)]
public sealed class LevelsListTests
{
    private const string ONE_FIELD = """{"type":0,"fields":[{"verticalPosition":4.2,"horizontalPosition":-0.8}]}""";

    /// <summary>
    /// In the second case four names go in and two come out in input order: "nope" is unknown and
    /// "puzzlelevel1" differs from a real asset only in case. Repeats are kept.
    /// </summary>
    [Theory]
    [InlineData(new[] { "PuzzleLevel1", "PuzzleLevel1" }, new[] { "PuzzleLevel1", "PuzzleLevel1" })]
    [InlineData(new[] { "NewLevel2", "nope", "puzzlelevel1", "SimpleLevel7" }, new[] { "NewLevel2", "SimpleLevel7" })]
    [InlineData(new[] { "nope", "" }, new string[0])]
    public void CreateLevelsList_TakesAssetsByExactName_SkippingUnknownNames(string[] names, string[] expected)
    {
        var list = LevelsList.CreateLevelsList(new LevelsList.LevelListData { levelsNames = [.. names] });

        Assert.Equal(expected, list.levels.Select(l => l.name));
        // The names handed back are those of the loaded levels, so a skipped name is gone after a
        // round trip.
        Assert.Equal(expected, list.GetData().levelsNames);
    }

    [Fact]
    public void CreateLevelsList_SharesOneAssetObject_AcrossListsAndRepeats()
    {
        var first = LevelsList.CreateLevelsList(new LevelsList.LevelListData { levelsNames = ["PuzzleLevel1", "PuzzleLevel1"] });
        var second = LevelsList.CreateDefault();

        // This compares references: changing a level object through one list shows in the other.
        Assert.Same(first.levels[0], first.levels[1]);
        Assert.Same(first.levels[0], second.levels[0]);
    }

    /// <summary>
    /// A missing levelsNames property must behave like an empty array.
    /// </summary>
    [Theory]
    [InlineData("""{"levelsNames":["SimpleLevel1","PuzzleLevel2"]}""", 2)]
    [InlineData("""{"levelsNames":[]}""", 0)]
    [InlineData("{}", 0)]
    public void CreateFromJson_ReadsNameList(string json, int expectedCount)
    {
        Assert.Equal(expectedCount, LevelsList.CreateFromJson(json).levels.Count);
    }

    [Fact]
    public void CreateFromJson_LogsErrorAndLoadsNothing_WhenJsonIsBroken()
    {
        using var log = new LogCapture();

        var list = LevelsList.CreateFromJson("{\"levelsNames\": [");

        Assert.Empty(list.levels);
        Assert.True(log.Contains(LogLevel.Error, "Unable to parse JSON for LevelListData"));
    }

    [Fact]
    public void LoadData_SkipsBrokenAndEmptyFilesWithWarning_AndKeepsTheRest()
    {
        using var folder = new TemporaryLevelFolder();
        using var log = new LogCapture();
        folder.Write("Good", ONE_FIELD);
        folder.Write("Broken", "{\"fields\": [ {\"verticalPosition\": ");
        folder.Write("Empty", """{"type":0,"fields":[]}""");
        folder.Write("NullField", """{"type":0,"fields":[null]}""");
        folder.Write("WrongType", """{"type":"x","fields":[{}]}""");

        // "Good" comes second, so loading has to carry on after a failure. The other four fail on
        // cut-off JSON, no fields, a null field and a string where a number belongs, which gives
        // the four warnings below.
        var list = LevelsList.CreateLevelsList(new LevelsList.LevelListData { levelsNames = ["Broken", "Good", "Empty", "NullField", "WrongType"] });

        Assert.Equal(["Good"], list.levels.Select(l => l.name));
        Assert.True(log.Contains(LogLevel.Information, "Loaded levels: 1"));
        Assert.Equal(4, log.Messages(LogLevel.Warning).Count(m => m.Contains("skipped", StringComparison.Ordinal)));
    }

    [Fact]
    public void LoadData_LoadsNothingWithWarning_WhenFolderIsMissing()
    {
        using var folder = new TemporaryLevelFolder();
        // The helper creates the Levels subfolder itself, so it is removed again; the root stays,
        // and Dispose can still delete it.
        Directory.Delete(Path.Combine(Resources.Root, "Levels"));
        using var log = new LogCapture();

        Assert.Empty(LevelsList.CreateDefault().levels);
        Assert.True(log.Contains(LogLevel.Warning, "Level folder not found"));
    }
}
