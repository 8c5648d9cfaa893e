/*
 * Keeps a fixed table of board colours by league and finds the entry for a given league. Each
 * entry is spelled out by two colours only, which Of spreads over the record's six colour slots;
 * For then searches the table, and LeagueBadge paints itself from the result.
 */
using Mossgrove.Game.Core;
using Mossgrove.Game.Shared;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI;

/// <summary>One league's colours on its board.</summary>
public sealed record LeaderboardColorScheme(
    LeagueType LeagueType,
    UiColor BackgroundColor,
    UiColor BackgroundBorderColor,
    UiColor TopPanelColor,
    UiColor OpponentMemberColor,
    UiColor PrizeBackgroundColor,
    UiColor PrizeBorderColor)
{
    /// <summary>Each league its own bright colour: street orange up to world gold, then the character leagues.</summary>
    public static readonly LeaderboardColorScheme[] ALL =
    [
        Of(LeagueType.STREET, 0xFF8A2B, 0xB4500F),
        Of(LeagueType.COLLEGE, 0xB376A0, 0x6E3B5F),
        Of(LeagueType.UNIVERSITY, 0x3FAE8C, 0x1E6B54),
        Of(LeagueType.NATIONAL, 0x4068C7, 0x213D80),
        Of(LeagueType.WORLD, 0xF2B33D, 0x98650F),
        Of(LeagueType.RED_BOY, 0xE0482A, 0x8C2210),
        Of(LeagueType.WOMAN, 0xDF7ABE, 0x8E3D7A),
        Of(LeagueType.PANDA, 0x7D4BC2, 0x3E1E6B),
        Of(LeagueType.STICKMAN, 0x4A5670, 0x1B2A4A),
    ];

    /// <summary>
    /// Returns the first match in table order; a league without an entry gets the STREET colours,
    /// so callers need no null check.
    /// </summary>
    public static LeaderboardColorScheme For(LeagueType league)
    {
        foreach (var scheme in ALL)
        {
            if (scheme.LeagueType == league)
            {
                return scheme;
            }
        }

        return ALL[0];
    }

    /// <summary>
    /// STREET, for example, gets 0xFF8A2B as background and prize border, and 0xB4500F as
    /// background border and top panel. The opponent and prize backgrounds are the same for every
    /// league.
    /// </summary>
    private static LeaderboardColorScheme Of(LeagueType league, uint main, uint dark) =>
        new(league, UiColor.FromHex(main), UiColor.FromHex(dark), UiColor.FromHex(dark), UiColor.FromHex(0xFFFFFF, 235), UiColor.FromHex(0xFFF6DA), UiColor.FromHex(main));
}
