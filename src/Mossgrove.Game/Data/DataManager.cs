/*
 * Moves progress between the live Player and the stored keys in GameData. LoadData copies the
 * stored values into the player and then has the three item managers load their own records.
 * SaveData is the way back: the caller changes the player and names a save type, and the player's
 * current value is written or the matching manager saves its record. The constructor registers
 * this object as the player's DataManager, which lets the player reach SaveData.
 */
using Mossgrove.Game.Items;
using Mossgrove.Game.Leagues;
using Mossgrove.Game.Shared;

namespace Mossgrove.Game.Data;

/// <summary>Maps each save type of the player record to the stored keys it writes, and owns the item data managers.</summary>
public sealed class DataManager
{
    private readonly Player _player;
    private readonly GameData _gameData;
    private readonly BallsDataManager _ballsDataManager;
    private readonly CharactersDataManager _charactersDataManager;
    private readonly LeaderboardsDataManager _leaderBoardsDataManager;
    /// <summary>
    /// While true, SaveData returns at once and the request is dropped, not queued for later.
    /// </summary>
    private bool _blockSave;

    public DataManager(Player player, GameData gameData)
    {
        _player = player;
        _gameData = gameData;
        // Set before the managers are built, so a manager that looks at player.DataManager in its
        // constructor finds this object.
        player.DataManager = this;
        _ballsDataManager = new BallsDataManager(player, gameData);
        _charactersDataManager = new CharactersDataManager(player, gameData);
        _leaderBoardsDataManager = new LeaderboardsDataManager(player, gameData);
    }

    public LeaderboardsDataManager GetLeaderBoardsDataManager() => _leaderBoardsDataManager;

    /// <summary>
    /// Has to run before anything saves: SaveData copies from the player, so an earlier save would
    /// replace stored progress with whatever the player holds at that moment.
    /// </summary>
    public void LoadData()
    {
        // Loading goes through the player's setters; their saves would only write back what was just read.
        _blockSave = true;
        LoadBaseData();
        // Saving works again from here, so a save requested while the two flags or the item
        // managers load is carried out.
        _blockSave = false;
        LoadExperimentData();
        _ballsDataManager.Load();
        _charactersDataManager.Load();
        _leaderBoardsDataManager.Load();
    }

    /// <summary>The ball and league managers merge a freshly produced catalogue.</summary>
    public void RefreshData()
    {
        // The leaderboards manager takes no part in a refresh; it is loaded only by LoadData.
        _ballsDataManager.RefreshData();
        _charactersDataManager.RefreshData();
    }

    /// <summary>Saves made inside <paramref name="changes"/> reach the disk in one atomic write.</summary>
    public void SaveTogether(Action changes) => _gameData.Store.WriteTogether(changes);

    /// <summary>
    /// The type only selects what to write; the values are read from the player at the time of the
    /// call, so change the player first. A type without a case writes nothing and raises no error,
    /// so a new save type needs its case here.
    /// </summary>
    public void SaveData(DataSaveTypes type)
    {
        if (_blockSave)
        {
            return;
        }

        switch (type)
        {
            case DataSaveTypes.SCORE:
                _gameData.SetBestScore(_player.BestScore);
                break;
            case DataSaveTypes.CURRENT_LEVEL:
                _gameData.SetCurrentLevel(_player.CurrentLevel);
                break;
            case DataSaveTypes.GEMS:
                _gameData.SetGems(_player.Gems);
                break;
            case DataSaveTypes.CURRENT_BALL:
                _gameData.SetCurrentBall(_player.CurrentBall);
                break;
            case DataSaveTypes.CURRENT_CHARACTER:
                _gameData.SetCurrentPlayerSkin(_player.CurrentCharacter);
                break;
            // The three switches share one type, so changing just the sound also rewrites
            // vibration and music.
            case DataSaveTypes.SETTINGS:
                _gameData.SetVibro(_player.Vibrate);
                _gameData.SetSound(_player.Sound);
                _gameData.SetMusic(_player.Music);
                break;
            case DataSaveTypes.PLACE:
                _gameData.SetPlace(_player.Place);
                break;
            case DataSaveTypes.STATISTICS_DATA:
                _gameData.SetTotalRings(_player.TotalRings);
                _gameData.SetTotalLevels(_player.TotalLevels);
                _gameData.SetTotalScore(_player.TotalScore);
                break;
            // League progress lives in the characters manager, which writes the CharacterLeagues
            // record, so this case does not touch the leaderboards.
            case DataSaveTypes.LEAGUES:
                _charactersDataManager.Save();
                break;
            case DataSaveTypes.BALLS:
                _ballsDataManager.Save();
                break;
            case DataSaveTypes.LEADERBOARD_DAILY:
                _leaderBoardsDataManager.SaveDaily();
                break;
            case DataSaveTypes.LEADERBOARD_WEEKLY:
                _leaderBoardsDataManager.SaveWeekly();
                break;
            case DataSaveTypes.SESSION_DATA:
                _gameData.SetRegistrationDate(_player.RegistrationDate);
                break;
            case DataSaveTypes.HAS_ADS:
                _gameData.SetHasAds(_player.HasAds);
                break;
            case DataSaveTypes.HAS_NEW_OBSTACLES:
                _gameData.SetHasNewObstacles(_player.HasNewObstacles);
                break;
        }
    }

    /// <summary>
    /// A new stored player value needs a line here as well as a case in SaveData; with only the
    /// case, the saved value would not come back on the next start.
    /// </summary>
    private void LoadBaseData()
    {
        _player.BestScore = _gameData.GetBestScore();
        // Takes the same stored number as BestScore, so both are equal after a load. It has no key
        // of its own.
        _player.LastBestScore = _gameData.GetBestScore();
        _player.CurrentLevel = _gameData.GetCurrentLevel();
        _player.Gems = _gameData.GetGems();
        _player.CurrentBall = _gameData.GetCurrentBall();
        _player.CurrentCharacter = _gameData.GetCurrentPlayerSkin();
        _player.Vibrate = _gameData.GetVibro();
        _player.Sound = _gameData.GetSound();
        _player.Music = _gameData.GetMusic();
        _player.Place = _gameData.GetPlace();
        _player.TotalRings = _gameData.GetTotalRings();
        _player.TotalLevels = _gameData.GetTotalLevels();
        _player.TotalScore = _gameData.GetTotalScore();
        _player.RegistrationDate = _gameData.GetRegistrationDate();
    }

    /// <summary>
    /// These flags are kept apart from the base values because they are assigned after _blockSave
    /// has been cleared.
    /// </summary>
    private void LoadExperimentData()
    {
        _player.HasAds = _gameData.GetHasAds();
        _player.HasNewObstacles = _gameData.GetHasNewObstacles();
    }
}
