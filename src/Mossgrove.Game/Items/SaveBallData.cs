using System.Text.Json.Serialization;

namespace Mossgrove.Game.Items;

/// <summary>One ball's saved state. Field names and order are the saved form; never change them.</summary>
public sealed class SaveBallData
{
    [JsonPropertyName("id")]
    [JsonPropertyOrder(0)]
    public int Id { get; set; }

    [JsonPropertyName("unlocked")]
    [JsonPropertyOrder(1)]
    public bool Unlocked { get; set; }

    /// <summary>Ads balls: ads left. Quest balls: quest progress. Otherwise 0.</summary>
    [JsonPropertyName("data0")]
    [JsonPropertyOrder(2)]
    public int Data0 { get; set; }

    /// <summary>Quest balls: the quest's time stamp. Otherwise 0.</summary>
    [JsonPropertyName("data1")]
    [JsonPropertyOrder(3)]
    public long Data1 { get; set; }

    [JsonPropertyName("discovered")]
    [JsonPropertyOrder(4)]
    public bool Discovered { get; set; }
}
