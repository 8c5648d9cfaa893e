using System.Text.Json;
using Mossgrove.Platform.Services;

namespace Mossgrove.Game.Levels;

/// <summary>Which authored levels are played, in which order; the remote configuration may replace the names.</summary>
public sealed partial class LevelsList
{
    /// <summary>A level played for every number, for testing; normally none.</summary>
    public LevelData? overrideWithLevel;

    /// <summary>When true this list is used even when the remote configuration names levels.</summary>
    public bool overridePlexiData;

    public readonly List<LevelData> levels = [];

    public static LevelsList CreateLevelsList(LevelListData listData)
    {
        var list = new LevelsList();
        list.LoadData(listData);
        return list;
    }

    public static LevelsList CreateFromJson(string json)
    {
        var list = new LevelsList();
        list.LoadDataJSON(json);
        return list;
    }

    /// <summary>The list the game opens with.</summary>
    public static LevelsList CreateDefault() => CreateLevelsList(new LevelListData { levelsNames = [.. DefaultLevelNames.NAMES] });

    /// <summary>Appends, for each name in order, the first asset of that name; names without one are skipped.</summary>
    public void LoadData(LevelListData listData)
    {
        var assets = LevelAssets.LoadAll();
        Log.Info($"Loaded levels: {assets.Count}");
        foreach (var name in listData.levelsNames)
        {
            foreach (var asset in assets)
            {
                if (asset.name == name)
                {
                    levels.Add(asset);
                    break;
                }
            }
        }
    }

    public void LoadDataJSON(string json)
    {
        LevelListData? listData = null;
        try
        {
            listData = JsonSerializer.Deserialize(json, LevelJsonContext.Default.LevelListData);
        }
        catch (JsonException)
        {
            Log.Error($"Unable to parse JSON for {nameof(LevelListData)}");
        }

        LoadData(listData ?? new LevelListData());
    }

    public LevelListData GetData()
    {
        var names = new List<string>(levels.Count);
        foreach (var level in levels)
        {
            names.Add(level.name);
        }

        return new LevelListData { levelsNames = names };
    }
}
