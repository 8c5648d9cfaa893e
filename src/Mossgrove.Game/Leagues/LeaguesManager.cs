using Mossgrove.Game.Core;
using Mossgrove.Game.Data;
using Mossgrove.Game.Items;
using Mossgrove.Game.Quests;
using Mossgrove.Game.Shared;

namespace Mossgrove.Game.Leagues;

/// <summary>
/// Links the leagues to the quests: the first locked league has its quests counted, and when all
/// of them are done it opens (as the current league, rank and points carried over) and waits to
/// be announced before a next level.
/// </summary>
public sealed class LeaguesManager
{
    private readonly Player _player;
    private readonly QuestsManager _quests;
    private CharacterLeagueData? _leagueToShow;

    public LeaguesManager(Player player, QuestsManager quests, EventsAggregator events)
    {
        _player = player;
        _quests = quests;
        events.QuestCompleted += OnQuestCompleted;
    }

    /// <summary>Registers the quests of the first locked league only; with none locked, nothing.</summary>
    public void TryAddLeagueToQuestManager()
    {
        foreach (var league in _player.CharactersData.Characters)
        {
            if (!league.Unlocked)
            {
                _quests.AddLeagueQuests(league);
                return;
            }
        }
    }

    public bool HasLeagueToShow() => _leagueToShow != null;

    public CharacterLeagueData? ConsumeLeagueToShow()
    {
        var league = _leagueToShow;
        _leagueToShow = null;
        return league;
    }

    public void OnQuestCompleted(ItemData item)
    {
        if (item is not CharacterLeagueData league || league.Unlocked || !AllQuestsComplete(league))
        {
            return;
        }

        league.Unlock();
        _player.DataManager?.SaveData(DataSaveTypes.LEAGUES);
        _leagueToShow = league;
        TryAddLeagueToQuestManager();
    }

    private static bool AllQuestsComplete(CharacterLeagueData league) =>
        (league.Quest0?.IsCompleted() ?? true) && (league.Quest1?.IsCompleted() ?? true);
}
