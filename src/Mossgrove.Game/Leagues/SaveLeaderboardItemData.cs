using System.Text.Json.Serialization;

namespace Mossgrove.Game.Leagues;

/// <summary>An opponent's row as the board's record stores it.</summary>
public sealed class SaveLeaderboardItemData
{
    [JsonPropertyName("flag")]
    [JsonPropertyOrder(0)]
    public int Flag { get; set; }

    [JsonPropertyName("name")]
    [JsonPropertyOrder(1)]
    public string Name { get; set; } = "";

    [JsonPropertyName("score")]
    [JsonPropertyOrder(2)]
    public int Score { get; set; }
}
