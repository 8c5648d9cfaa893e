/*
 * Carries a quest definition as plain numbers and text, which QuestDataAdapter turns into a
 * QuestData and back; progress and stamp are the player's and have no place here.
 */
using System.Text.Json.Serialization;
using Mossgrove.Game.Shared;

namespace Mossgrove.Game.Quests;

/// <summary>The configuration form of a quest, as catalogues carry it.</summary>
public sealed class QuestConfig
{
    [JsonPropertyName("questType")]
    [JsonPropertyOrder(0)]
    public int QuestType { get; set; }

    [JsonPropertyName("targetProgress")]
    [JsonPropertyOrder(1)]
    public int TargetProgress { get; set; }

    [JsonPropertyName("startProgress")]
    [JsonPropertyOrder(2)]
    public int StartProgress { get; set; }

    /// <summary>
    /// Null or empty means the quest completes without an achievement report.
    /// </summary>
    [JsonPropertyName("achievementId")]
    [JsonPropertyOrder(3)]
    public string? AchievementId { get; set; }
}
