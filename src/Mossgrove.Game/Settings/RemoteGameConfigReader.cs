using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using Mossgrove.Game.Data;
using Mossgrove.Platform.Services;

namespace Mossgrove.Game.Settings;

/// <summary>
/// Fills a <see cref="RemoteGameConfig"/> from the "game_config" object of a downloaded
/// configuration. Each member is read on its own: an absent member keeps its value, and one of the
/// wrong type is logged and keeps it too, so one bad value never costs the others.
/// </summary>
public static class RemoteGameConfigReader
{
    private static readonly Dictionary<string, PropertyInfo> _members = BuildMemberTable();

    public static void Apply(RemoteGameConfig config, JsonObject gameConfig)
    {
        foreach (var (name, node) in gameConfig)
        {
            if (!_members.TryGetValue(name, out var member))
            {
                Log.Info($"Remote configuration member {name} is not a known tunable; ignored");
                continue;
            }

            try
            {
                member.SetValue(config, ReadMember(member, node));
            }
            catch (Exception e) when (e is JsonException or InvalidOperationException or NotSupportedException)
            {
                Log.Warning($"Remote configuration member {name} has an unusable value ({e.Message}); keeping {member.GetValue(config)}");
            }
        }
    }

    private static object? ReadMember(PropertyInfo member, JsonNode? node)
    {
        if (member.IsDefined(typeof(JsonTextAttribute)) && node is JsonObject or JsonArray)
        {
            return node.ToJsonString();
        }

        var value = node.Deserialize(member.PropertyType, GameJson.Options);
        if (value == null && new NullabilityInfoContext().Create(member).WriteState != NullabilityState.Nullable)
        {
            throw new JsonException("null where a value is needed");
        }

        return value;
    }

    private static Dictionary<string, PropertyInfo> BuildMemberTable()
    {
        var members = new Dictionary<string, PropertyInfo>(StringComparer.Ordinal);
        foreach (var property in typeof(RemoteGameConfig).GetProperties())
        {
            members[JsonNamingPolicy.CamelCase.ConvertName(property.Name)] = property;
        }

        return members;
    }
}
