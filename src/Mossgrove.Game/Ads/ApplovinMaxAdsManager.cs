using Mossgrove.Game.Data;
using Mossgrove.Game.Settings;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Storage;

namespace Mossgrove.Game.Ads;

/// <summary>
/// The ads manager the game uses: paces interstitials in real time and passes requests to the
/// mediation wrapper. A rewarded listener hears only of a reward earned: an ad closed early,
/// not shown or refused leaves the asking screen as it was. Without a wrapper nothing is ever
/// ready and rewarded requests come to nothing.
/// </summary>
public sealed class ApplovinMaxAdsManager : Component, AdsManager
{
    private readonly Action<bool> _onRewardedClosed;
    private readonly Action _onInterstitialDismissed;
    private readonly Action _onRewardedDismissed;
    private ApplovinMax? _mediation;
    private PreferenceStore _preferences = PreferenceStore.InMemory();
    private RemoteGameConfig _tunables = new();
    private Func<double>? _now;
    private IRewardedAdResultListener? _pendingListener;

    public ApplovinMaxAdsManager()
    {
        _onRewardedClosed = OnRewardedClosed;
        _onInterstitialDismissed = OnInterstitialDismissed;
        _onRewardedDismissed = OnRewardedDismissed;
    }

    public AdsPacing? Pacing { get; private set; }

    /// <summary>Gives the manager what it works with; call before <see cref="Init"/>.</summary>
    public void Configure(ApplovinMax? mediation, PreferenceStore preferences, RemoteGameConfig tunables, Func<double>? now = null)
    {
        _mediation = mediation;
        _preferences = preferences;
        _tunables = tunables;
        _now = now;
    }

    public void Init()
    {
        var data = new AdsManagerData(_preferences);
        data.SaveInitialData();
        var firstLaunch = data.IsFirstLaunch();
        if (firstLaunch)
        {
            // Only the installation's first run gets the first-launch grace.
            data.DisableFirstLaunch();
        }

        Unsubscribe();
        Pacing = new AdsPacing(_tunables, firstLaunch, _now ?? RealTimeNow);
        if (_mediation is not null)
        {
            _mediation.InterstitialDismissed += _onInterstitialDismissed;
            _mediation.RewardedDismissed += _onRewardedDismissed;
        }

        Pacing.MarkAppStart();
    }

    public void ShowRewardedAd(RewardedPlacement placement, IRewardedAdResultListener resultListener)
    {
        Pacing?.MarkRewarded();
        // One rewarded ad at a time: a second request must not take over the first one's answer.
        if (_mediation is null || _pendingListener is not null)
        {
            return;
        }

        _pendingListener = resultListener;
        _mediation.ShowRewardedAd(PlacementNames.Of(placement), _onRewardedClosed);
    }

    public bool CheckRewardedIsReady(RewardedPlacement placement) => _mediation is not null && _mediation.IsRewardedAdReady(PlacementNames.Of(placement));

    public bool CheckInterstitialIsReady(InterstitialPlacement placement) => _mediation is not null && _mediation.IsIntersititalReady();

    public void ShowInterstitialAd(InterstitialPlacement placement)
    {
        if (Pacing is null || !Pacing.CanShowAds())
        {
            return;
        }

        // The gap starts with the request, whether or not an ad is then available.
        Pacing.MarkInterstitial();
        _mediation?.ShowInterstitial(PlacementNames.Of(placement));
    }

    public void SetBannerAdsEnabled(bool enabled)
    {
        if (enabled)
        {
            _mediation?.ShowBanner();
        }
        else
        {
            _mediation?.HideBanner();
        }
    }

    protected override void OnDestroy() => Unsubscribe();

    private double RealTimeNow() => Clock.UnscaledTime;

    private void Unsubscribe()
    {
        if (_mediation is null || _pendingListener is not null)
        {
            return;
        }

        _mediation.InterstitialDismissed -= _onInterstitialDismissed;
        _mediation.RewardedDismissed -= _onRewardedDismissed;
    }

    /// <summary>The wrapper answers every request it took, so the next one is free to start; only a reward is passed on.</summary>
    private void OnRewardedClosed(bool rewarded)
    {
        var listener = _pendingListener;
        _pendingListener = null;
        if (!rewarded)
        {
            return;
        }

        Pacing?.MarkRewarded();
        listener?.OnRewardedAdResult(true);
    }

    private void OnInterstitialDismissed() => Pacing?.MarkInterstitial();

    private void OnRewardedDismissed()
    {
        Pacing?.MarkInterstitial();
        Pacing?.MarkRewarded();
    }
}
