using Mossgrove.Game.Data;
using Mossgrove.Game.Shared;
using Mossgrove.Platform.Storage;

namespace Mossgrove.Game.Leagues;

/// <summary>The player's place and points in the current league, and the version of the league data.</summary>
public sealed class PlayerRankData
{
    public const int CURRENT_DATA_VERSION = 1;

    private readonly DirectIntKey _rankInLeaderboard;
    private readonly DirectIntKey _rankPointsCount;
    private readonly DirectIntKey _dataVersion;

    public PlayerRankData(PreferenceStore store)
    {
        _rankInLeaderboard = new DirectIntKey(store, "RankInLeaderboard", -1);
        _rankPointsCount = new DirectIntKey(store, "RankPointsCont", 0);
        _dataVersion = new DirectIntKey(store, "DataVersion", 0);
    }

    /// <summary>-1 until the first league screen sets it to the league's size.</summary>
    public int RankInLeaderBoard
    {
        get => _rankInLeaderboard.Value;
        set => _rankInLeaderboard.Value = value;
    }

    public int RankPointsCount
    {
        get => _rankPointsCount.Value;
        set => _rankPointsCount.Value = value;
    }

    public int DataVersion
    {
        get => _dataVersion.Value;
        set => _dataVersion.Value = value;
    }

    public void SaveInitialData()
    {
        _rankInLeaderboard.SaveInitialData();
        _rankPointsCount.SaveInitialData();
        _dataVersion.SaveInitialData();
    }

    /// <summary>
    /// Reads the three keys and, once per install, makes the opened leagues a run from the first:
    /// every entry before the highest unlocked one is unlocked and discovered.
    /// </summary>
    public void LoadData(Player player)
    {
        SaveInitialData();
        if (DataVersion == CURRENT_DATA_VERSION)
        {
            return;
        }

        DataVersion = CURRENT_DATA_VERSION;
        var characters = player.CharactersData.Characters;
        var highestUnlocked = characters.FindLastIndex(character => character.Unlocked);
        for (var i = 0; i < highestUnlocked; i++)
        {
            characters[i].UnlockAndDiscover();
        }

        player.DataManager?.SaveData(DataSaveTypes.LEAGUES);
    }
}
