/*
 * Holds one ball's settings in JSON form, with the unlock type as a plain number that
 * BallDataAdapter casts to and from BallUnlockType.
 */
using System.Text.Json.Serialization;
using Mossgrove.Game.Quests;

namespace Mossgrove.Game.Items;

public sealed class BallConfig : ItemConfig
{
    [JsonPropertyName("unlockType")]
    [JsonPropertyOrder(3)]
    public int UnlockType { get; set; }

    [JsonPropertyName("adsLeft")]
    [JsonPropertyOrder(4)]
    public int AdsLeft { get; set; }

    [JsonPropertyName("questData")]
    [JsonPropertyOrder(5)]
    public QuestConfig? QuestData { get; set; }
}
