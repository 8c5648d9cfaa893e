/*
 * Keeps the league entries together with an info record for each one the constructor accepts. The
 * constructor gives the base an empty list and feeds entries in one at a time, so each can be
 * checked against those already kept. AddEntry then indexes the entry and AddInfo files its info.
 * Lookups that miss differ: FindInfo logs an error and returns a default record, while FindNext
 * and FindPrevious return null.
 */
using Mossgrove.Game.Shared;
using Mossgrove.Platform.Services;

namespace Mossgrove.Game.Items;

/// <summary>
/// All league entries in table order with their info records. Ids equal league values, so a
/// league is looked up as an id and neighbours are found by position.
/// </summary>
public sealed class CharactersData : ItemCollection<CharacterLeagueData>
{
    /// <summary>
    /// The two indexes and the list hold the same info objects, so a change made through one shows
    /// in the others.
    /// </summary>
    private readonly Dictionary<int, CharacterInfo> _infoIndex = new();
    private readonly Dictionary<LeagueType, CharacterInfo> _infoLeagueIndex = new();
    private readonly List<CharacterInfo> _infoItems = new();

    public CharactersData(List<CharacterLeagueData> characters)
        : base(new List<CharacterLeagueData>(characters.Count))
    {
        foreach (var entry in characters)
        {
            // A table from outside may repeat an id or a league; keeping the first keeps the game playable.
            if (Find(entry.Id) != null || _infoLeagueIndex.ContainsKey(entry.LeagueType))
            {
                Log.Error($"League table repeats id {entry.Id} or league {entry.LeagueType}; the repeat is ignored");
                continue;
            }

            AddEntry(entry);
            AddInfo(entry);
        }
    }

    /// <summary>
    /// The live list, not a copy: adding to it directly would bypass the id index.
    /// </summary>
    public List<CharacterLeagueData> Characters => Items;

    public CharacterLeagueData? FindNext(int currentLeagueId) => FindNeighbour(currentLeagueId, 1);

    public CharacterLeagueData? FindPrevious(int currentLeagueId) => FindNeighbour(currentLeagueId, -1);

    public CharacterInfo FindInfo(LeagueType leagueType)
    {
        if (_infoLeagueIndex.TryGetValue(leagueType, out var info))
        {
            return info;
        }

        Log.Error($"Requesting info with invalid league type {leagueType}");
        return CharacterInfoProducer.CreateDefaultInfo();
    }

    public CharacterInfo FindInfo(int id)
    {
        if (_infoIndex.TryGetValue(id, out var info))
        {
            return info;
        }

        Log.Error($"Requesting info with invalid id {id}");
        return CharacterInfoProducer.CreateDefaultInfo();
    }

    /// <summary>
    /// Tests for a league without the error FindInfo logs on a miss.
    /// </summary>
    public bool HasInfo(LeagueType leagueType) => _infoLeagueIndex.ContainsKey(leagueType);

    public List<CharacterInfo> GetInfoItems() => _infoItems;

    /// <summary>
    /// Find takes an id, so the counter is tried as an id from 0 to Count - 1. With ids 0 to 8, id
    /// 3 and step 1 give entry 4, while id 8 and step 1 ask for id 9 and give null.
    /// </summary>
    private CharacterLeagueData? FindNeighbour(int currentLeagueId, int step)
    {
        for (var position = 0; position < Characters.Count; position++)
        {
            if (Find(position)?.Id == currentLeagueId)
            {
                return Find(position + step);
            }
        }

        return null;
    }

    private void AddInfo(CharacterLeagueData entry)
    {
        var info = CharacterInfoProducer.Produce(entry.LeagueType);
        // Produce is given only the league, so the id has to be set here.
        info.Id = entry.Id;
        info.LeagueType = entry.LeagueType;
        _infoIndex[entry.Id] = info;
        _infoLeagueIndex[entry.LeagueType] = info;
        _infoItems.Add(info);
    }
}
