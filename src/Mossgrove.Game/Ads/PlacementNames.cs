namespace Mossgrove.Game.Ads;

/// <summary>Placement names as sent to the network, built once so that polling readiness allocates nothing.</summary>
public static class PlacementNames
{
    private static readonly string[] _rewarded = Enum.GetNames<RewardedPlacement>();
    private static readonly string[] _interstitial = Enum.GetNames<InterstitialPlacement>();

    public static string Of(RewardedPlacement placement) =>
        (uint)placement < (uint)_rewarded.Length ? _rewarded[(int)placement] : placement.ToString();

    public static string Of(InterstitialPlacement placement) =>
        (uint)placement < (uint)_interstitial.Length ? _interstitial[(int)placement] : placement.ToString();
}
