namespace Mossgrove.Game.Ads;

/// <summary>No ads at all: nothing is ever ready and every request comes to nothing.</summary>
public sealed class PlexiAdsManager : AdsManager
{
    public void Init() { }

    public void ShowRewardedAd(RewardedPlacement placement, IRewardedAdResultListener resultListener) { }

    public bool CheckRewardedIsReady(RewardedPlacement placement) => false;

    public bool CheckInterstitialIsReady(InterstitialPlacement placement) => false;

    public void ShowInterstitialAd(InterstitialPlacement placement) { }

    public void SetBannerAdsEnabled(bool enabled) { }
}
