namespace Mossgrove.Game.Ads;

/// <summary>The moments of play that may show an interstitial; member names are sent as placement names.</summary>
public enum InterstitialPlacement
{
    LEVEL_COMPLETED_NEXT = 0,
    BALL_SHOP_CLOSED = 1,
    CHARACTER_SHOP_CLOSED = 2,
    FAILURE_RESTART_LEVEL = 3,
    LEVEL_COMPLETED = 4,
    LEVEL_COMPLETED_NEXT_CLICKED = 5,
}
