/*
 * Tracks an ad slot's cycle; a failed load or a close returns it to EMPTY.
 */
namespace Mossgrove.Game.Ads.Desktop;

internal enum AdSlotState
{
    EMPTY = 0,
    LOADING = 1,
    READY = 2,
    SHOWING = 3,
}
