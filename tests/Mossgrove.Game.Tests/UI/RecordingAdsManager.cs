/*
 * Replaces real ads with lists of what was asked for. ShowRewardedAd only stores the listener, and
 * nothing is paid until the test calls FinishRewarded, so a test can check the state in between.
 */
using Mossgrove.Game.Ads;

namespace Mossgrove.Game.Tests.UI;

/// <summary>Ads whose readiness a test sets; rewarded requests wait for the test to pay or refuse them.</summary>
internal sealed class RecordingAdsManager : AdsManager
{
    private IRewardedAdResultListener? _pending;

    public bool RewardedReady { get; set; }

    public List<RewardedPlacement> RewardedRequests { get; } = [];

    public List<InterstitialPlacement> Interstitials { get; } = [];

    public void Init() { }

    public void ShowRewardedAd(RewardedPlacement placement, IRewardedAdResultListener resultListener)
    {
        RewardedRequests.Add(placement);
        _pending = resultListener;
    }

    public void FinishRewarded(bool success)
    {
        // Finishing without an open request throws, so a test whose button never asked for an ad
        // fails here. The field is emptied before the listener is told, which lets the listener
        // ask for another ad during the call.
        var listener = _pending ?? throw new InvalidOperationException("No rewarded ad was asked for");
        _pending = null;
        listener.OnRewardedAdResult(success);
    }

    public bool CheckRewardedIsReady(RewardedPlacement placement) => RewardedReady;

    public bool CheckInterstitialIsReady(InterstitialPlacement placement) => true;

    public void ShowInterstitialAd(InterstitialPlacement placement) => Interstitials.Add(placement);

    public void SetBannerAdsEnabled(bool enabled) { }
}
