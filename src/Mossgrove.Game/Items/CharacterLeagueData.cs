using Mossgrove.Game.Quests;
using Mossgrove.Game.Shared;

namespace Mossgrove.Game.Items;

/// <summary>A character and the league it stands for, with what it takes to open it.</summary>
public sealed class CharacterLeagueData : ItemData
{
    private int _adsLeft;

    public CharacterLeagueData(
        int id,
        bool discovered,
        bool unlocked,
        CharacterType characterType,
        LeagueType leagueType,
        QuestData? quest0,
        QuestData? quest1,
        int adsLeft,
        int rankPlayersCount,
        int coinsPrizeAmount)
        : base(id, discovered, unlocked)
    {
        CharacterId = characterType;
        LeagueType = leagueType;
        Quest0 = quest0;
        Quest1 = quest1;
        _adsLeft = adsLeft;
        RankPlayersCount = rankPlayersCount;
        CoinsPrizeAmount = coinsPrizeAmount;
    }

    public CharacterType CharacterId { get; }

    public LeagueType LeagueType { get; private set; }

    public QuestData? Quest0 { get; private set; }

    public QuestData? Quest1 { get; private set; }

    /// <summary>Places in this league's leaderboard; a newly opened league starts the player on the last.</summary>
    public int RankPlayersCount { get; }

    /// <summary>Gems won with this league's cup.</summary>
    public int CoinsPrizeAmount { get; }

    public bool HasQuest0 => Quest0 != null;

    public bool HasQuest1 => Quest1 != null;

    public QuestData? GetQuest0() => Quest0;

    public QuestData? GetQuest1() => Quest1;

    public int GetAdsLeft() => _adsLeft;

    public void SetAdsLeft(int value) => _adsLeft = value;

    /// <summary>Takes a table update without losing progress: quests keep their progress, the ad count only shrinks.</summary>
    public override void Merge(ItemData other)
    {
        base.Merge(other);
        if (other is not CharacterLeagueData league)
        {
            return;
        }

        LeagueType = league.LeagueType;
        Quest0 = MergeQuest(Quest0, league.Quest0);
        Quest1 = MergeQuest(Quest1, league.Quest1);
        _adsLeft = MergeAdsLeft(_adsLeft, league._adsLeft);
    }
}
