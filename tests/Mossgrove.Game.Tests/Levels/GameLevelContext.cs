/*
 * Supplies settable in-game conditions to a level producer, and takes back the numbers it records
 * for the last bonus level and the last level forced to have no obstacles.
 */
using Mossgrove.Game.Levels;

namespace Mossgrove.Game.Tests.Levels;

/// <summary>A running game's view: the boss status follows the player's current level as the player record computes it.</summary>
public sealed class GameLevelContext : ILevelProductionContext
{
    public int CurrentLevel { get; set; }

    public int BossLevelFrequency { get; set; } = 5;

    public LevelsList.LevelListData? RemoteLevels { get; set; }

    public IReadOnlyList<int> ForcedBonusLevels { get; set; } = DefaultLevelProductionContext.DEFAULT_FORCED_BONUS_LEVELS;

    public int BonusLevelFrequency { get; set; } = DefaultLevelProductionContext.DEFAULT_BONUS_LEVEL_FREQUENCY;

    public int LastBonusLevel { get; set; } = -1;

    public int ForceLevelWithoutObstacles { get; set; } = -1;

    public bool HasGameController => true;

    /// <summary>
    /// With frequency 5, levels 4 and 9 are bosses. Level 0 is excluded, and testing the frequency
    /// first avoids a modulo by zero.
    /// </summary>
    public bool IsBossLevel => CurrentLevel != 0 && BossLevelFrequency != 0 && (CurrentLevel + 1) % BossLevelFrequency == 0;

    public bool LastLevelWasSkipped { get; set; }

    public int VerticalRingsMinAmount { get; set; }

    public int VerticalRingsMaxAmount { get; set; } = 2;
}
