using System.Text.Json.Serialization;

namespace Mossgrove.Game.Items;

/// <summary>The record stored under "Balls": one entry per ball in catalogue order.</summary>
public sealed class SaveBallsData
{
    [JsonPropertyName("data")]
    public List<SaveBallData> Data { get; set; } = new();
}
