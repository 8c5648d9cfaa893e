using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;
using Mossgrove.Game.Data;
using Mossgrove.Platform.Services;

namespace Mossgrove.Game.Settings;

/// <summary>
/// Fills a <see cref="RemoteGameConfig"/> from the "game_config" object of a downloaded
/// configuration. Each member is read on its own: an absent member keeps its value, and one of the
/// wrong type is logged and keeps it too, so one bad value never costs the others. The members are
/// those of the build-time JSON code, so reading needs no reflection.
/// </summary>
public static class RemoteGameConfigReader
{
    private static readonly Dictionary<string, JsonPropertyInfo> _members = BuildMemberTable();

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
                member.Set!(config, ReadMember(member, node));
            }
            catch (Exception e) when (e is JsonException or InvalidOperationException or NotSupportedException)
            {
                Log.Warning($"Remote configuration member {name} has an unusable value ({e.Message}); keeping {member.Get!(config)}");
            }
        }
    }

    private static object? ReadMember(JsonPropertyInfo member, JsonNode? node)
    {
        if (member.AttributeProvider?.IsDefined(typeof(JsonTextAttribute), false) == true && node is JsonObject or JsonArray)
        {
            return node.ToJsonString();
        }

        var value = node.Deserialize(GameJson.Options.GetTypeInfo(member.PropertyType));
        if (value == null && !member.IsSetNullable)
        {
            throw new JsonException("null where a value is needed");
        }

        return value;
    }

    private static Dictionary<string, JsonPropertyInfo> BuildMemberTable()
    {
        var members = new Dictionary<string, JsonPropertyInfo>(StringComparer.Ordinal);
        foreach (var property in GameJson.Options.GetTypeInfo(typeof(RemoteGameConfig)).Properties)
        {
            if (property.Set != null)
            {
                members[property.Name] = property;
            }
        }

        return members;
    }
}
