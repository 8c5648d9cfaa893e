/*
 * Answers level production's questions by passing each one on to the player, the stored game data
 * or the settings at the moment it is asked. It keeps no values of its own, so a change in any of
 * those sources shows on the next read, and two reads during one generation need not agree. Only
 * the last bonus level and the forced level without obstacles can be written, and both writes go
 * to the game data.
 */
using Mossgrove.Game.Data;
using Mossgrove.Game.Settings;

namespace Mossgrove.Game.Levels;

/// <summary>Level production's view of the running game: the player record, its stored keys and the tunables.</summary>
public sealed class GameLevelProductionContext : ILevelProductionContext
{
    private readonly Player _player;
    private readonly GameData _gameData;
    /// <summary>
    /// Asked anew on each read of HasGameController, so this context can be built before a
    /// controller exists and still report one later.
    /// </summary>
    private readonly Func<bool> _hasGameController;

    public GameLevelProductionContext(Player player, GameData gameData, Func<bool> hasGameController)
    {
        _player = player;
        _gameData = gameData;
        _hasGameController = hasGameController;
    }

    public LevelsList.LevelListData? RemoteLevels => GameSettingsProvider.RemoteConfig.Levels;

    public IReadOnlyList<int> ForcedBonusLevels => GameSettingsProvider.GetSettings().LevelSettings.ForcedBonusLevels.Arr;

    public int BonusLevelFrequency => GameSettingsProvider.GetSettings().LevelSettings.BonusLevelFrequency;

    public int LastBonusLevel
    {
        get => _gameData.GetLastBonusLevel();
        set => _gameData.SetLastBonusLevel(value);
    }

    public int ForceLevelWithoutObstacles
    {
        get => _gameData.GetForceLevelWithoutObstacles();
        set => _gameData.SetForceLevelWithoutObstacles(value);
    }

    public bool HasGameController => _hasGameController();

    public bool IsBossLevel => _player.IsBossLevel();

    public bool LastLevelWasSkipped => _player.LastLevelWasSkipped;

    public int VerticalRingsMinAmount => _player.GetCurrentCharacterInfo().VerticalRingsMinAmount;

    public int VerticalRingsMaxAmount => _player.GetCurrentCharacterInfo().VerticalRingsMaxAmount;
}
