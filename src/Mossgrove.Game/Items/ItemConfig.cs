using System.Text.Json.Serialization;

namespace Mossgrove.Game.Items;

/// <summary>The configuration form shared by balls and league entries.</summary>
public class ItemConfig
{
    [JsonPropertyName("id")]
    [JsonPropertyOrder(0)]
    public int Id { get; set; }

    [JsonPropertyName("discovered")]
    [JsonPropertyOrder(1)]
    public bool Discovered { get; set; }

    [JsonPropertyName("unlocked")]
    [JsonPropertyOrder(2)]
    public bool Unlocked { get; set; }
}
