/*
 * Holds one league entry in JSON form, with the character and league as plain numbers where
 * CharacterLeagueData has enums; renumbering those enums would change what existing JSON means.
 */
using System.Text.Json.Serialization;
using Mossgrove.Game.Quests;
using Mossgrove.Game.Shared;

namespace Mossgrove.Game.Items;

public sealed class CharacterLeagueConfig : ItemConfig
{
    [JsonPropertyName("characterId")]
    [JsonPropertyOrder(3)]
    public int CharacterId { get; set; }

    [JsonPropertyName("leagueType")]
    [JsonPropertyOrder(4)]
    public int LeagueType { get; set; }

    /// <summary>
    /// Both quest slots may be null, independently of each other, matching HasQuest0 and HasQuest1
    /// in CharacterLeagueData.
    /// </summary>
    [JsonPropertyName("quest0")]
    [JsonPropertyOrder(5)]
    public QuestConfig? Quest0 { get; set; }

    [JsonPropertyName("quest1")]
    [JsonPropertyOrder(6)]
    public QuestConfig? Quest1 { get; set; }

    [JsonPropertyName("adsLeft")]
    [JsonPropertyOrder(7)]
    public int AdsLeft { get; set; }

    [JsonPropertyName("rankPlayersCount")]
    [JsonPropertyOrder(8)]
    public int RankPlayersCount { get; set; }

    [JsonPropertyName("coinsPrizeAmount")]
    [JsonPropertyOrder(9)]
    public int CoinsPrizeAmount { get; set; }
}
