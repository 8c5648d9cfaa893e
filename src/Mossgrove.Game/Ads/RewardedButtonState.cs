/*
 * Drives a rewarded button's presses, animations and icon; the zero default is RewardedAvailable.
 */
namespace Mossgrove.Game.Ads;

public enum RewardedButtonState
{
    RewardedAvailable = 0,
    RewardedNotAvailable = 1,
}
