using System.Text.Json.Serialization;

namespace Mossgrove.Game.Items;

/// <summary>A league quest's saved state; an entry without the quest saves both fields 0.</summary>
public sealed class SaveQuestData
{
    /// <summary>Quest progress.</summary>
    [JsonPropertyName("data0")]
    [JsonPropertyOrder(0)]
    public int Data0 { get; set; }

    /// <summary>Quest time stamp.</summary>
    [JsonPropertyName("data1")]
    [JsonPropertyOrder(1)]
    public long Data1 { get; set; }
}
