/*
 * Maps each league to a newly built CharacterInfo, so a caller may change its copy without
 * touching later ones. Produce picks the colours, name key and any special ball start or shot
 * force through Info, then chains the bonus ranges onto the result; leagues that share the hardest
 * ranges go through TopLeague.
 */
using System.Numerics;
using Mossgrove.Game.Shared;
using Mossgrove.Platform.Services;

namespace Mossgrove.Game.Items;

/// <summary>The fixed info record of each league.</summary>
public static class CharacterInfoProducer
{
    private static readonly Vector3 _standardBallStart = new(0.5f, 2.44f, 0f);

    public static CharacterInfo Produce(LeagueType leagueType) =>
        leagueType switch
        {
            LeagueType.STREET => Info(leagueType, "Street", "#f7b63d", "#b376a0", "#5d84ad"),
            LeagueType.COLLEGE => Info(leagueType, "College", "#b376a0", "#b376a0", "#d1c0b9")
                .SetObstaclesBonusAmount(2).SetVerticalRingsAmount(0, 2).SetRingsBonusAmount(2),
            LeagueType.UNIVERSITY => Info(leagueType, "University", "#df937a", "#df937a", "#68988c")
                .SetObstaclesBonusAmount(3).SetVerticalRingsAmount(1).SetRingsBonusAmount(3),
            LeagueType.NATIONAL => Info(leagueType, "National", "#4068c7", "#df937a", "#2b0b3c")
                .SetObstaclesBonusAmount(4).SetVerticalRingsAmount(1, 3).SetRingsBonusAmount(5),
            LeagueType.WORLD => TopLeague(Info(leagueType, "World", "#df937a", "#b376a0", "#31548a")),
            LeagueType.RED_BOY => Info(leagueType, "Redboy", "#C83F12", "#8976B3", "#613330", new Vector3(0.55f, 2.14f, 0f), 1.07f)
                .SetObstaclesBonusAmount(6),
            LeagueType.WOMAN => TopLeague(Info(leagueType, "Woman", "#DF7ABE", "#837FE5", "#8E3D7A")),
            LeagueType.PANDA => TopLeague(Info(leagueType, "Panda", "#7D22B0", "#76A2B3", "#291539", new Vector3(0.5f, 2.52f, 0f))),
            LeagueType.STICKMAN => TopLeague(Info(leagueType, "Stickman", "#7D22B0", "#76A2B3", "#46290F")),
            _ => Unknown(leagueType),
        };

    public static CharacterInfo CreateDefaultInfo() => Info(LeagueType.STREET, "empty", "#df937a", "#b376a0", "#5d84ad");

    /// <summary>
    /// An unlisted league is logged but still gets a usable record. That record carries STREET as
    /// its LeagueType, not the value asked for.
    /// </summary>
    private static CharacterInfo Unknown(LeagueType leagueType)
    {
        Log.Error($"You have to add info about new character ({leagueType})");
        return CreateDefaultInfo();
    }

    /// <summary>
    /// Vertical rings come to 1 or 2, as the upper end is excluded.
    /// </summary>
    private static CharacterInfo TopLeague(CharacterInfo info) =>
        info.SetObstaclesBonusAmount(6).SetVerticalRingsAmount(1, 3).SetRingsBonusAmount(9);

    private static CharacterInfo Info(LeagueType leagueType, string key, string box, string lid, string page, Vector3? ballStart = null, float shotForceRate = 1f) =>
        new()
        {
            LeagueType = leagueType,
            TranslationKey = key,
            ShopBoxColor = box,
            ShopTopBoxColor = lid,
            ShopPageBackColor = page,
            BallStartPosition = ballStart ?? _standardBallStart,
            ShotForceRate = shotForceRate,
        };
}
