using System.Text.Json;
using Mossgrove.Platform.Services;

namespace Mossgrove.Game.Levels;

/// <summary>
/// Every authored level of the resource folder "Levels", read once per resource root and
/// shared: each list hands out the same objects.
/// </summary>
public static class LevelAssets
{
    public const string FOLDER = "Levels";

    private static readonly Dictionary<string, IReadOnlyList<LevelData>> _loaded = [];

    // The game may change the shared level objects it is handed; a fresh run reads them anew.
    static LevelAssets() => ProcessStatics.Register(_loaded.Clear);

    public static IReadOnlyList<LevelData> LoadAll()
    {
        var root = Resources.Root;
        if (!_loaded.TryGetValue(root, out var levels))
        {
            levels = Read(Path.Combine(root, FOLDER));
            _loaded[root] = levels;
        }

        return levels;
    }

    private static List<LevelData> Read(string directory)
    {
        var levels = new List<LevelData>();
        if (!Directory.Exists(directory))
        {
            Log.Warning($"Level folder not found: {directory}");
            return levels;
        }

        var files = Directory.GetFiles(directory, "*.json");
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var file in files)
        {
            var name = Path.GetFileNameWithoutExtension(file);
            var level = Parse(name, Resources.LoadText(FOLDER + "/" + name));
            if (level != null)
            {
                level.name = name;
                levels.Add(level);
            }
        }

        return levels;
    }

    private static LevelData? Parse(string name, string? json)
    {
        if (json == null)
        {
            return null;
        }

        try
        {
            var level = LevelJson.Read(json);
            if (level == null)
            {
                Log.Warning($"Level {name} has no fields; skipped");
            }

            return level;
        }
        catch (JsonException exception)
        {
            Log.Warning($"Level {name} could not be read ({exception.Message}); skipped");
            return null;
        }
    }
}
