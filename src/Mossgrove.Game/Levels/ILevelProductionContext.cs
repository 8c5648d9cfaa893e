namespace Mossgrove.Game.Levels;

/// <summary>
/// Everything level production reads from or writes to the rest of the game: tunables, stored
/// values and the player's state. One adapter over the real settings and player record serves
/// the game; tests and tools use <see cref="DefaultLevelProductionContext"/>.
/// </summary>
public interface ILevelProductionContext
{
    /// <summary>The remote configuration's list of authored level names; null when it carries none.</summary>
    LevelsList.LevelListData? RemoteLevels { get; }

    /// <summary>Level numbers before which a bonus level is played, ahead of the periodic rule.</summary>
    IReadOnlyList<int> ForcedBonusLevels { get; }

    /// <summary>Period of bonus levels after the last forced one; 0 ends them.</summary>
    int BonusLevelFrequency { get; }

    /// <summary>Stored level number before which the last bonus level was produced (-1 when none).</summary>
    int LastBonusLevel { get; set; }

    /// <summary>Stored level number that must be produced without obstacles (-1 when none).</summary>
    int ForceLevelWithoutObstacles { get; set; }

    /// <summary>True while a game controller runs; production outside a game follows simpler rules.</summary>
    bool HasGameController { get; }

    /// <summary>The player's current level is a boss level.</summary>
    bool IsBossLevel { get; }

    /// <summary>The player entered the current level by skipping the previous one.</summary>
    bool LastLevelWasSkipped { get; }

    /// <summary>Lower bound (included) of vertically moving rings in the player's current league.</summary>
    int VerticalRingsMinAmount { get; }

    /// <summary>Upper bound (excluded) of vertically moving rings in the player's current league.</summary>
    int VerticalRingsMaxAmount { get; }
}
