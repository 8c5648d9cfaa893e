namespace Mossgrove.Game.Ads;

/// <summary>The remote tunables that space interstitials out, in seconds.</summary>
public sealed record AdPacingTunables(
    int SkipAdsAfterFirstLaunch = 50,
    int SkipAdsAfterAppStart = 30,
    int SkipAdsAfterInterstitial = 35,
    int SkipAdsAfterRewarded = 45);
