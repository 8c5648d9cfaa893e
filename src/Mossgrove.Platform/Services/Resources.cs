namespace Mossgrove.Platform.Services;

/// <summary>Text assets shipped in the game's Resources folder, looked up by folder and name ("Levels/PuzzleLevel1").</summary>
public static class Resources
{
    private static readonly string[] _extensions = { "", ".json", ".txt" };

    public static string Root { get; set; } = Path.Combine(AppContext.BaseDirectory, "Resources");

    public static string? FindFile(string folderAndName)
    {
        foreach (var extension in _extensions)
        {
            var path = Path.Combine(Root, folderAndName + extension);
            if (File.Exists(path))
            {
                return path;
            }
        }

        return null;
    }

    /// <summary>The text of an asset, or null (logged as a warning) when it is missing.</summary>
    public static string? LoadText(string folderAndName)
    {
        var path = FindFile(folderAndName);
        if (path == null)
        {
            Log.Warning($"Resource not found: {folderAndName}");
            return null;
        }

        return File.ReadAllText(path);
    }
}
