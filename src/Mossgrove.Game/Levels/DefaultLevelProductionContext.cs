namespace Mossgrove.Game.Levels;

/// <summary>
/// An in-memory context holding the built-in defaults, with no game controller: for producing
/// levels outside a running game (tools, benchmarks, tests). Every value can be set.
/// </summary>
public sealed class DefaultLevelProductionContext : ILevelProductionContext
{
    public static readonly IReadOnlyList<int> DEFAULT_FORCED_BONUS_LEVELS = [4, 7, 11, 20];

    public const int DEFAULT_BONUS_LEVEL_FREQUENCY = 15;

    public LevelsList.LevelListData? RemoteLevels { get; set; }

    public IReadOnlyList<int> ForcedBonusLevels { get; set; } = DEFAULT_FORCED_BONUS_LEVELS;

    public int BonusLevelFrequency { get; set; } = DEFAULT_BONUS_LEVEL_FREQUENCY;

    public int LastBonusLevel { get; set; } = -1;

    public int ForceLevelWithoutObstacles { get; set; } = -1;

    public bool HasGameController { get; set; }

    public bool IsBossLevel { get; set; }

    public bool LastLevelWasSkipped { get; set; }

    public int VerticalRingsMinAmount { get; set; }

    public int VerticalRingsMaxAmount { get; set; }
}
