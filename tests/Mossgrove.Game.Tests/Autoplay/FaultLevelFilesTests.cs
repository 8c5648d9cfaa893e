/*
 * Plays on a copy of the resources in which one level file is missing and another is cut short.
 * The copy becomes the root through the static Resources.Root, which has to be set before the
 * level list is built and put back afterwards, or later tests would read from a deleted folder.
 * The list must leave out both levels, and the bot must still win the range it is given.
 */
using Mossgrove.Game.Autoplay;
using Mossgrove.Game.Levels;
using Mossgrove.Game.Tests.Data;
using Mossgrove.Game.Tests.Harness;
using Mossgrove.Platform.Services;

namespace Mossgrove.Game.Tests.Autoplay;

[Collection(GameSceneCollection.NAME)]
public class FaultLevelFilesTests
{
    private const string MISSING = "PuzzleLevel1";
    private const string BROKEN = "PuzzleLevel2";
    private const string FIRST_WHOLE = "PuzzleLevel3";

    [Fact]
    public void LevelList_WithAMissingAndABrokenLevelFile_SkipsBoth_AndPlayGoesOn()
    {
        var previousRoot = Resources.Root;
        using var root = new TempDataDirectory();
        using var data = new TempDataDirectory();
        using var edges = new TestEdges(data.Path);
        CopyFolder(previousRoot, root.Path);
        var levels = Path.Combine(root.Path, LevelAssets.FOLDER);
        File.Delete(Path.Combine(levels, MISSING + ".json"));
        var broken = Path.Combine(levels, BROKEN + ".json");
        // Keeps the first 40 characters, so the file exists but its JSON breaks off.
        File.WriteAllText(broken, File.ReadAllText(broken)[..40]);
        using var log = new LogCapture();
        Resources.Root = root.Path;
        try
        {
            var list = LevelsList.CreateDefault();
            var output = new StringWriter();
            var status = AutoplayRun.Run(data.Path, edges, 0, 1, output);

            // The remaining names must also keep their order, as the sequences are compared item
            // by item.
            var expected = DefaultLevelNames.NAMES.Where(n => n is not (MISSING or BROKEN));
            Assert.Equal(expected, list.levels.Select(l => l.name));
            Assert.True(log.Contains(LogLevel.Warning, $"Level {BROKEN} could not be read"));
            Assert.True(status == 0, output.ToString());
            Assert.True(log.Contains(LogLevel.Information, "Taking this one: " + FIRST_WHOLE));
            Assert.Empty(log.Messages(LogLevel.Error));
        }
        finally
        {
            Resources.Root = previousRoot;
        }
    }

    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            // The relative path keeps the subfolders. File.Copy throws if the target exists, so
            // the destination must not already hold these files.
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
