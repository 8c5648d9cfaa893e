/*
 * Turns a fixed list of nicknames into one array when the type is initialised and hands that same
 * array out on each request, so callers share it.
 */
namespace Mossgrove.Game.Leagues;

/// <summary>The league boards' opponents, indexed by place, so every league stays below their count in size.</summary>
public static class MembersDataBuilder
{
    /// <summary>
    /// LeagueMembersList uses a place as the index here, so inserting or reordering a nickname
    /// changes who stands at the places after it.
    /// </summary>
    private static readonly MemberData[] _members = Build(
    [
        "xDunkLord", "NetNinja", "HoopWolf", "SkyRim_77", "Swishy", "BankShotBo", "AirKai", "RimRocker", "FadeAway", "CourtKing",
        "LayupLuca", "ZoneBreaker", "Brickless", "JumpJoon", "AlleyOops", "MossMamba", "TripleT", "BuzzerBea", "SlamSven", "PivotPia",
        "NoLookNadia", "DribbleDan", "HalfCourtHana", "ClutchKofi", "SplashSol", "Crossover_K", "BoardBoss", "TipInTara", "PostUpPete", "HookShotHiro",
        "ReboundRia", "FastBreakFe", "StepBackSam", "PaintPaolo", "ArcAngel", "OnFireOmar", "CleanNetCleo", "DeepThreeDee", "BounceBjorn", "ShotClockSi",
        "GlassGuru", "SwishMira", "HangTimeHal", "DunkDasha", "LobCityLev", "CornerThreeCe", "BallHawkBo", "AnkleBreaker", "PumpFakeFin", "HotHandHugo",
        "ChaseDownCy", "FloaterFaye", "JellyLayJae", "KissOffKira", "PoetryPosey", "MidRangeMo", "PuttbackPaz", "SkyHookSki", "RimShotRan", "TopKeyTeo",
        "HoopDreamer", "FinalBuzzer", "StreetBaller", "NetBurner", "OrbitOki", "ZigZagZo",
    ]);

    public static IReadOnlyList<MemberData> BuildMembersData() => _members;

    private static MemberData[] Build(string[] nicknames)
    {
        var members = new MemberData[nicknames.Length];
        for (var i = 0; i < nicknames.Length; i++)
        {
            // Steps of 4 modulo 9 give the flags 1, 5, 0, 4, 8, 3, 7, 2, 6 and then repeat; 4 and
            // 9 share no factor, so nine neighbours show nine different flags.
            members[i] = new MemberData(nicknames[i], (i * 4 + 1) % LeaderboardProducer.FLAG_COUNT);
        }

        return members;
    }
}
