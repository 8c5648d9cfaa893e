using System.Text.Json.Serialization;

namespace Mossgrove.Game.Items;

/// <summary>The record stored under "Balls": one entry per ball in catalogue order.</summary>
public sealed class SaveBallsData
{
    [JsonPropertyName("data")]
    public List<SaveBallData> Data
    {
        get;
        // A saved "data": null reads as no entries rather than breaking the load.
        set => field = value ?? new();
    } = new();
}
