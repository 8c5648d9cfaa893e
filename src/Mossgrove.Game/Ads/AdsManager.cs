namespace Mossgrove.Game.Ads;

/// <summary>Every ad the game shows goes through one of these; implementations decide pacing and availability.</summary>
public interface AdsManager
{
    void Init();

    /// <summary>Shows a rewarded ad; the listener hears once if the reward was earned, and nothing otherwise.</summary>
    void ShowRewardedAd(RewardedPlacement placement, IRewardedAdResultListener resultListener);

    /// <summary>Cheap enough to poll every half second.</summary>
    bool CheckRewardedIsReady(RewardedPlacement placement);

    bool CheckInterstitialIsReady(InterstitialPlacement placement);

    /// <summary>Safe to call at any time: the manager decides itself whether an interstitial is due.</summary>
    void ShowInterstitialAd(InterstitialPlacement placement);

    void SetBannerAdsEnabled(bool enabled);
}
