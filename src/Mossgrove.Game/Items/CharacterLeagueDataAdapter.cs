/*
 * Converts a league entry between its configuration form and its runtime form, field by field in
 * both directions. Enums are stored as plain integers and both quests go through QuestDataAdapter.
 * A field added to the two forms has to be carried in both methods, or it is lost in conversion.
 */
using Mossgrove.Game.Quests;
using Mossgrove.Game.Shared;

namespace Mossgrove.Game.Items;

public static class CharacterLeagueDataAdapter
{
    /// <summary>
    /// The enum casts check nothing: an integer without a named member passes through unchanged.
    /// </summary>
    public static CharacterLeagueData FromSettingsData(CharacterLeagueConfig config) =>
        new(
            config.Id,
            config.Discovered,
            config.Unlocked,
            (CharacterType)config.CharacterId,
            (LeagueType)config.LeagueType,
            QuestDataAdapter.FromSettingsData(config.Quest0),
            QuestDataAdapter.FromSettingsData(config.Quest1),
            config.AdsLeft,
            config.RankPlayersCount,
            config.CoinsPrizeAmount);

    public static CharacterLeagueConfig ToSettingsData(CharacterLeagueData league) =>
        new()
        {
            Id = league.Id,
            Discovered = league.Discovered,
            Unlocked = league.Unlocked,
            CharacterId = (int)league.CharacterId,
            LeagueType = (int)league.LeagueType,
            Quest0 = QuestDataAdapter.ToSettingsData(league.Quest0),
            Quest1 = QuestDataAdapter.ToSettingsData(league.Quest1),
            AdsLeft = league.GetAdsLeft(),
            RankPlayersCount = league.RankPlayersCount,
            CoinsPrizeAmount = league.CoinsPrizeAmount,
        };
}
