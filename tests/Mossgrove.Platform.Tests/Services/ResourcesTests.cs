/*
 * Checks that Resources.LoadText finds a file by folder and name without its extension, and
 * refuses names that are missing or lead outside the root. The constructor fills a temporary
 * directory and makes it the static root; Dispose puts the previous root back.
 */
using Mossgrove.Platform.Services;
using Mossgrove.Platform.Tests.Storage;

namespace Mossgrove.Platform.Tests.Services;

public sealed class ResourcesTests : IDisposable
{
    private readonly TempDirectory _root = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this reads the root before it is
    /// replaced.
    /// </summary>
    private readonly string _previousRoot = Resources.Root;

    public ResourcesTests()
    {
        Directory.CreateDirectory(_root.File("Levels"));
        File.WriteAllText(_root.File("Levels/PuzzleLevel1.json"), "{\"fields\":[]}");
        File.WriteAllText(_root.File("Levels/Notes.txt"), "notes");
        File.WriteAllText(_root.File("Levels/Plain"), "plain");
        Resources.Root = _root.Path;
    }

    public void Dispose()
    {
        Resources.Root = _previousRoot;
        _root.Dispose();
    }

    [Theory]
    [InlineData("Levels/PuzzleLevel1", "{\"fields\":[]}")]
    [InlineData("Levels/Notes", "notes")]
    [InlineData("Levels/Plain", "plain")]
    public void LoadText_FindsAssetByFolderAndName(string name, string expected)
    {
        Assert.Equal(expected, Resources.LoadText(name));
    }

    [Fact]
    public void LoadText_RootGivenWithTrailingSeparator_StillFindsAssets()
    {
        Resources.Root = _root.Path + Path.DirectorySeparatorChar;

        Assert.Equal("notes", Resources.LoadText("Levels/Notes"));
    }

    [Theory]
    [InlineData("Levels/Missing")]
    [InlineData("../outside")]
    [InlineData("Levels/../../outside")]
    public void LoadText_MissingOrOutsideRoot_IsNullAndWarned(string name)
    {
        // The file really exists next to the root, and both names with ".." lead to it, so null
        // has to come from the root check and not from a missing file.
        File.WriteAllText(Path.Combine(Path.GetDirectoryName(_root.Path)!, "outside.txt"), "secret");
        using var log = new LogCapture();

        Assert.Null(Resources.LoadText(name));

        Assert.True(log.Contains(LogLevel.Warning, name));
    }
}
