/*
 * Records rewarded and banner requests and counts readiness checks, while interstitials are never
 * ready and do nothing.
 */
using Mossgrove.Game.Ads;

namespace Mossgrove.Game.Tests.Ads;

/// <summary>An ads manager whose readiness a test sets, recording what is asked of it.</summary>
internal sealed class FakeAdsManager : AdsManager
{
    public bool RewardedReady { get; set; }

    /// <summary>
    /// Lets a test measure how often its caller polls.
    /// </summary>
    public int ReadinessChecks { get; private set; }

    public List<(RewardedPlacement Placement, IRewardedAdResultListener Listener)> RewardedRequests { get; } = [];

    public List<bool> BannerCalls { get; } = [];

    public void Init() { }

    /// <summary>
    /// The listener is kept but not answered; the test calls it when and how it likes.
    /// </summary>
    public void ShowRewardedAd(RewardedPlacement placement, IRewardedAdResultListener resultListener) => RewardedRequests.Add((placement, resultListener));

    public bool CheckRewardedIsReady(RewardedPlacement placement)
    {
        ReadinessChecks++;
        return RewardedReady;
    }

    public bool CheckInterstitialIsReady(InterstitialPlacement placement) => false;

    public void ShowInterstitialAd(InterstitialPlacement placement) { }

    public void SetBannerAdsEnabled(bool enabled) => BannerCalls.Add(enabled);
}
