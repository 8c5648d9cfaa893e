namespace Mossgrove.Platform.Services;

/// <summary>Text assets shipped in the game's Resources folder, looked up by folder and name ("Levels/PuzzleLevel1").</summary>
public static class Resources
{
    private static readonly string[] _extensions = { "", ".json", ".txt" };

    public static string Root { get; set; } = Path.Combine(AppContext.BaseDirectory, "Resources");

    /// <summary>The file of an asset, or null when it is missing or its name would lead outside <see cref="Root"/>.</summary>
    public static string? FindFile(string folderAndName)
    {
        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(Root));
        foreach (var extension in _extensions)
        {
            // Names may come from downloaded configuration: never follow one out of the resource folder.
            var path = Path.GetFullPath(Path.Combine(root, folderAndName + extension));
            if (!path.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            {
                return null;
            }

            if (File.Exists(path))
            {
                return path;
            }
        }

        return null;
    }

    /// <summary>The text of an asset, or null (logged as a warning) when it is missing or cannot be read.</summary>
    public static string? LoadText(string folderAndName)
    {
        var path = FindFile(folderAndName);
        if (path == null)
        {
            Log.Warning($"Resource not found: {folderAndName}");
            return null;
        }

        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Resource {folderAndName} could not be read: {e.Message}");
            return null;
        }
    }
}
