using System.Text.Json.Serialization;

namespace Mossgrove.Game.Items;

/// <summary>One league entry's saved state. Field names and order are the saved form; never change them.</summary>
public sealed class SaveCharacterData
{
    [JsonPropertyName("id")]
    [JsonPropertyOrder(0)]
    public int Id { get; set; }

    [JsonPropertyName("unlocked")]
    [JsonPropertyOrder(1)]
    public bool Unlocked { get; set; }

    [JsonPropertyName("discovered")]
    [JsonPropertyOrder(2)]
    public bool Discovered { get; set; }

    [JsonPropertyName("quest0")]
    [JsonPropertyOrder(3)]
    public SaveQuestData? Quest0 { get; set; } = new();

    [JsonPropertyName("quest1")]
    [JsonPropertyOrder(4)]
    public SaveQuestData? Quest1 { get; set; } = new();

    [JsonPropertyName("adsLeft")]
    [JsonPropertyOrder(5)]
    public int AdsLeft { get; set; }
}
