/*
 * Holds the league table as configuration, serialized as one JSON list, and builds the default
 * table in code. CreateDefault composes it from two helpers: Quest turns a type, target and start
 * into a quest, and League joins it to a character and a league. League unlocks nothing, so
 * CreateDefault opens the first entry itself before listing it.
 */
using System.Text.Json.Serialization;
using Mossgrove.Game.Quests;
using Mossgrove.Game.Shared;

namespace Mossgrove.Game.Items;

/// <summary>A league table in its configuration form; <see cref="CreateDefault"/> is the built-in one.</summary>
public sealed class CharacterLeagueSettings
{
    private const int PRIZE = 100;

    /// <summary>
    /// Null until a list is set or read, so a reader has to check it before walking it.
    /// </summary>
    [JsonPropertyName("arr")]
    public List<CharacterLeagueConfig>? Arr { get; set; }

    /// <summary>Nine leagues whose ids equal their league's value; only the first is open.</summary>
    public static CharacterLeagueSettings CreateDefault()
    {
        var first = League(CharacterType.FIRST, LeagueType.STREET, 8, 0);
        first.Unlocked = true;
        first.Discovered = true;
        // Each COMPLETE_LEVEL quest starts at the target of the one before it: 0 to 10, 10 to 25,
        // 25 to 40, 40 to 100. The last four entries have no quest and carry an ad count instead.
        return new CharacterLeagueSettings
        {
            Arr = new List<CharacterLeagueConfig>
            {
                first,
                League(CharacterType.WITEM, LeagueType.COLLEGE, 10, 0, Quest(QuestType.COMPLETE_LEVEL, 10, 0)),
                League(CharacterType.VORAN, LeagueType.UNIVERSITY, 12, 0, Quest(QuestType.COMPLETE_LEVEL, 25, 10), Quest(QuestType.SCORE_PERFECT_SHOTS, 25, 0)),
                League(CharacterType.TELMAR, LeagueType.NATIONAL, 14, 0, Quest(QuestType.COMPLETE_LEVEL, 40, 25), Quest(QuestType.SCORE_PERFECT_SHOTS, 50, 0)),
                League(CharacterType.QUIRN, LeagueType.WORLD, 16, 0, Quest(QuestType.COMPLETE_LEVEL, 100, 40), Quest(QuestType.SCORE_HOOPS, 25, 0)),
                League(CharacterType.REDBOY, LeagueType.RED_BOY, 18, 3),
                League(CharacterType.BASKETGIRL, LeagueType.WOMAN, 20, 5),
                League(CharacterType.PANDA, LeagueType.PANDA, 22, 8),
                League(CharacterType.STICKMAN, LeagueType.STICKMAN, 24, 3),
            },
        };
    }

    /// <summary>
    /// The id comes from the league, not the character, so two entries for one league would share
    /// an id. A quest left out stays null.
    /// </summary>
    private static CharacterLeagueConfig League(CharacterType character, LeagueType league, int rankPlayersCount, int adsLeft, QuestConfig? quest0 = null, QuestConfig? quest1 = null) =>
        new()
        {
            Id = (int)league,
            CharacterId = (int)character,
            LeagueType = (int)league,
            Quest0 = quest0,
            Quest1 = quest1,
            AdsLeft = adsLeft,
            RankPlayersCount = rankPlayersCount,
            CoinsPrizeAmount = PRIZE,
        };

    private static QuestConfig Quest(QuestType questType, int target, int start) =>
        new() { QuestType = (int)questType, TargetProgress = target, StartProgress = start };
}
