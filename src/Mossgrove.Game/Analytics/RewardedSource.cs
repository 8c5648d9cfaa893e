namespace Mossgrove.Game.Analytics;

/// <summary>Where a rewarded ad was asked for. Backends send the member names.</summary>
public enum RewardedSource
{
    FAILURE_DOUBLE_GEMS,
    FAILURE_LAST_CHANCE,
    LEVEL_PASSED_DOUBLE_GEMS,
    SHOP_GET_FREE_GEMS,
    SHOP_GET_BALL_FOR_ADS,
    SHOP_GET_CHARACTER_FOR_ADS,
    SKIP_LEVEL_FOR_ADS,
}
