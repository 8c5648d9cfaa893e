using System.Text.Json;
using Mossgrove.Platform.Services;

namespace Mossgrove.Game.Levels;

/// <summary>
/// Every authored level of the resource folder "Levels", read once per resource root and
/// shared: each list hands out the same objects. The start can begin reading them early on a
/// worker; a caller that comes meanwhile waits for it.
/// </summary>
public static class LevelAssets
{
    public const string FOLDER = "Levels";

    private static readonly Dictionary<string, IReadOnlyList<LevelData>> _loaded = [];
    private static readonly Lock _gate = new();

    // The game may change the shared level objects it is handed; a fresh run reads them anew.
    static LevelAssets() => ProcessStatics.Register(_loaded.Clear);

    public static IReadOnlyList<LevelData> LoadAll()
    {
        var root = Resources.Root;
        lock (_gate)
        {
            if (!_loaded.TryGetValue(root, out var levels))
            {
                levels = Read(Path.Combine(root, FOLDER));
                _loaded[root] = levels;
            }

            return levels;
        }
    }

    /// <summary>Starts reading the levels of the current resource root on a worker, so they are ready when the game first asks.</summary>
    public static Task Preload() => Task.Run(LoadAll);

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
        var parsed = new LevelData?[files.Length];
        for (var i = 0; i < files.Length; i++)
        {
            var name = Path.GetFileNameWithoutExtension(files[i]);
            parsed[i] = Parse(name, Resources.LoadText(FOLDER + "/" + name));
            parsed[i]?.name = name;
        }
        foreach (var level in parsed)
        {
            if (level != null)
            {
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
