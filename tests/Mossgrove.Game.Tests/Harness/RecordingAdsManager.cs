/*
 * Takes the place of an ad network in tests, so that they can compare which interstitial
 * placements were asked for, and in what order.
 */
using Mossgrove.Game.Ads;

namespace Mossgrove.Game.Tests.Harness;

/// <summary>Records the interstitials the game asks for; no rewarded ad is ever ready.</summary>
internal sealed class RecordingAdsManager : AdsManager
{
    public List<InterstitialPlacement> Interstitials { get; } = [];

    public void Init()
    {
    }

    /// <summary>
    /// Answers within the call itself, so the caller has its refusal before this method returns.
    /// </summary>
    public void ShowRewardedAd(RewardedPlacement placement, IRewardedAdResultListener resultListener) => resultListener.OnRewardedAdResult(false);

    public bool CheckRewardedIsReady(RewardedPlacement placement) => false;

    /// <summary>
    /// Says yes to every placement, so a caller that asks first still goes on to ShowInterstitialAd
    /// and is recorded.
    /// </summary>
    public bool CheckInterstitialIsReady(InterstitialPlacement placement) => true;

    public void ShowInterstitialAd(InterstitialPlacement placement) => Interstitials.Add(placement);

    public void SetBannerAdsEnabled(bool enabled)
    {
    }
}
