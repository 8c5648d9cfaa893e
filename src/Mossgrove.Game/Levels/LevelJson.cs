using System.Text.Json;

namespace Mossgrove.Game.Levels;

/// <summary>
/// The JSON form of a level, shared by authored level files and the level dump: an object with
/// "name", "type", "_specialData" and "fields", every field member under its own name.
/// </summary>
public static class LevelJson
{
    public static string Write(LevelData level) => JsonSerializer.Serialize(level, LevelJsonContext.Default.LevelData);

    /// <summary>The level in the text, or null when it is not a level with at least one field.</summary>
    /// <exception cref="JsonException">The text is not valid JSON of a level.</exception>
    public static LevelData? Read(string json)
    {
        var level = JsonSerializer.Deserialize(json, LevelJsonContext.Default.LevelData);
        if (level?.fields == null || level.fields.Length == 0 || Array.IndexOf(level.fields, null) >= 0)
        {
            return null;
        }

        return level;
    }
}
