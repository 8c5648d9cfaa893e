namespace Mossgrove.Game.UI;

/// <summary>Where a rewarded ad was asked for, as the screens report it.</summary>
public enum RewardedSource
{
    FAILURE_LAST_CHANCE,
    FAILURE_DOUBLE_GEMS,
    SKIP_LEVEL_FOR_ADS,
    LEVEL_PASSED_DOUBLE_GEMS,
    SHOP_GET_BALL_FOR_ADS,
    SHOP_GET_FREE_GEMS,
    SHOP_GET_CHARACTER_FOR_ADS,
}
