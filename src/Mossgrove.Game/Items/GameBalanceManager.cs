namespace Mossgrove.Game.Items;

/// <summary>The fixed amounts of the gem economy.</summary>
public static class GameBalanceManager
{
    /// <summary>Gems of the gem-pack popup's packs, by pack index.</summary>
    public static readonly int[] SHOP_GEMS_COUNT = [5, 10, 25, 50, 75, 100, 150, 250, 500];

    public const int DOUBLE_REWARD_ON_VICTORY_MULTIPLIER = 2;

    public const int DOUBLE_REWARD_ON_BONUS_LEVEL_MULTIPLIER = 2;
}
