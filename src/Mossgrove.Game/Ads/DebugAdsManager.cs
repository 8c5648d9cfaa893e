/*
 * Answers ad requests without a network or any state of its own: readiness checks are constantly
 * true, and interstitial and banner calls only write a log line.
 */
using Mossgrove.Platform.Services;

namespace Mossgrove.Game.Ads;

/// <summary>For builds without ads: logs each request, and every rewarded ad pays at once.</summary>
public sealed class DebugAdsManager : AdsManager
{
    public void Init() { }

    public void ShowRewardedAd(RewardedPlacement placement, IRewardedAdResultListener resultListener)
    {
        Log.Info($"ADS: Rewarded, {placement}");
        // Runs before this method returns, so the caller must be ready for the result when it
        // asks.
        resultListener.OnRewardedAdResult(true);
    }

    public bool CheckRewardedIsReady(RewardedPlacement placement) => true;

    public bool CheckInterstitialIsReady(InterstitialPlacement placement) => true;

    public void ShowInterstitialAd(InterstitialPlacement placement) => Log.Info($"ADS: Interstitial, {placement}");

    public void SetBannerAdsEnabled(bool enabled) => Log.Info($"ADS: Banner, {enabled}");
}
