using System.Text.Json.Serialization;

namespace Mossgrove.Game.Leagues;

/// <summary>
/// A board as stored under "LeaderboardDaily" or "LeaderboardWeekly": the player's score, the
/// period start as the decimal text of its 64-bit binary UTC form, the unclaimed place (-1 for
/// none) and the opponents in their order.
/// </summary>
public sealed class SaveLeaderboardData
{
    [JsonPropertyName("playerScore")]
    [JsonPropertyOrder(0)]
    public int PlayerScore { get; set; }

    [JsonPropertyName("startTime")]
    [JsonPropertyOrder(1)]
    public string StartTime { get; set; } = "";

    [JsonPropertyName("prevResultPlaceIndex")]
    [JsonPropertyOrder(2)]
    public int PrevResultPlaceIndex { get; set; } = -1;

    [JsonPropertyName("items")]
    [JsonPropertyOrder(3)]
    public List<SaveLeaderboardItemData> Items { get; set; } = new();
}
