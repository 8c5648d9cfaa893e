namespace Mossgrove.Game.Ads;

/// <summary>Where a rewarded ad is offered; member names are sent to the network as placement names.</summary>
public enum RewardedPlacement
{
    BALLS_FOR_ADS = 0,
    LAST_CHANCE = 1,
    GEMS_FOR_ADS = 2,
    SKIP_LEVEL = 3,
    VICTORY_GEMS = 4,
    LEADERBORD_DOUBLE = 5,
    GIFT = 6,
    CHARACTER_FOR_ADS = 7,
}
