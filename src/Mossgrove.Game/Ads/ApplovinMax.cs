using Mossgrove.Game.Ads.Desktop;
using Mossgrove.Game.Analytics.Sdk;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Routines;
using Mossgrove.Platform.Services;

namespace Mossgrove.Game.Ads;

/// <summary>
/// The mediation wrapper: keeps one interstitial and one rewarded ad loaded on the ad network,
/// retries failed loads with exponential back-off in real time, and reports ad starts and ends
/// to the maker SDK. One per app run, on an object that outlives the game scene.
/// </summary>
public sealed partial class ApplovinMax : Component
{
    public const string INTERSTITIAL_START_EVENT = "int_start";
    public const string INTERSTITIAL_SHOWN_EVENT = "int_shown";
    public const string REWARDED_START_EVENT = "rew_start";
    public const string REWARDED_SHOWN_EVENT = "rew_shown";

    /// <summary>Retry delays stop doubling at 2^6 = 64 s.</summary>
    public const int MAX_RETRY_EXPONENT = 6;

    private DesktopAdNetwork? _network;
    private IVelkorEventSender _events = null!;
    private Action<bool>? _onRewardedCloseCallback;
    private readonly RetrySteps _interstitialRetry;
    private readonly RetrySteps _rewardedRetry;

    public ApplovinMax()
    {
        _interstitialRetry = new RetrySteps(this, AdFormat.INTERSTITIAL);
        _rewardedRetry = new RetrySteps(this, AdFormat.REWARDED);
    }

    public AdUnitID InterstitialAdUnitId { get; } = new("DefaultInterstitial", "3f9a6c21d08e47b5", "a41e7d0c95b2f368");

    public AdUnitID RewardedAdUnitId { get; } = new("DefaultRewarded", "8c2d5e0f71a94b36", "e07b3a92c6d15f48");

    public AdUnitID BannerAdUnitId { get; } = new("DefaultBanner", "5b71e4a09d3c28f6", "c96f0d2b4e7a1835");

    public int InterstitialRetryAttempt { get; private set; }

    public int RewardedRetryAttempt { get; private set; }

    public string InterstitialShownPlacement { get; private set; } = "";

    public string RewardedShownPlacement { get; private set; } = "";

    public DesktopAdNetwork? Network => _network;

    /// <summary>Raised when an interstitial leaves the screen.</summary>
    public event Action? InterstitialDismissed;

    /// <summary>Raised when a rewarded ad leaves the screen, watched or not.</summary>
    public event Action? RewardedDismissed;

    /// <summary>Seconds before retrying after the given number of consecutive failed loads.</summary>
    public static float RetryDelaySeconds(int attempt) => 1 << Math.Min(MAX_RETRY_EXPONENT, attempt);

    /// <summary>Hooks the wrapper to its network and starts the network; loads begin once it is initialised.</summary>
    public void Setup(DesktopAdNetwork network, IVelkorEventSender events)
    {
        if (_network is not null)
        {
            Log.Warning("Ad mediation is already set up");
            return;
        }

        _network = network;
        _events = events;
        if (network.IsInitialized)
        {
            InitInternal();
            return;
        }

        network.Initialized += InitInternal;
        network.Initialize();
    }

    public bool IsIntersititalReady() => _network is not null && _network.IsReady(AdFormat.INTERSTITIAL);

    public bool IsRewardedAdReady(string placementId) => _network is not null && _network.IsReady(AdFormat.REWARDED);

    public AdUnitID? GetInterstitialUnit(string placementId) => _network is null ? null : InterstitialAdUnitId;

    public AdUnitID? GetRewardedUnit(string placementId) => _network is null ? null : RewardedAdUnitId;

    public void ShowInterstitial(string placementId)
    {
        if (!CanShow(AdFormat.INTERSTITIAL))
        {
            return;
        }

        _network!.Show(AdFormat.INTERSTITIAL, placementId);
        _events.SendEvent(INTERSTITIAL_START_EVENT, placementId);
        InterstitialShownPlacement = placementId;
    }

    /// <summary>
    /// Shows a rewarded ad; <paramref name="onCloseCallback"/> is called exactly once: true when
    /// the reward was earned, false when no ad was ready, it failed to show or was closed early.
    /// </summary>
    public void ShowRewardedAd(string placementId, Action<bool> onCloseCallback)
    {
        if (!CanShow(AdFormat.REWARDED) || _onRewardedCloseCallback is not null)
        {
            onCloseCallback(false);
            return;
        }

        _onRewardedCloseCallback = onCloseCallback;
        _network!.Show(AdFormat.REWARDED, placementId);
        _events.SendEvent(REWARDED_START_EVENT, placementId);
        RewardedShownPlacement = placementId;
    }

    public void ShowBanner() => _network?.ShowBanner();

    public void HideBanner() => _network?.HideBanner();

    protected override void Update() => _network?.Update(Clock.UnscaledDeltaTime);

    protected override void OnDestroy()
    {
        if (_network is null)
        {
            return;
        }

        _network.Initialized -= InitInternal;
        _network.AdLoaded -= OnAdLoaded;
        _network.AdLoadFailed -= OnAdLoadFailed;
        _network.AdDisplayFailed -= OnAdDisplayFailed;
        _network.AdHidden -= OnAdHidden;
        _network.RewardReceived -= OnRewardReceived;
    }

    /// <summary>Loaded, and the screen is free: one full-screen ad at a time.</summary>
    private bool CanShow(AdFormat format) => _network is not null && _network.IsReady(format) && _network.Overlay is null;

    private void InitInternal()
    {
        var network = _network!;
        network.AdLoaded += OnAdLoaded;
        network.AdLoadFailed += OnAdLoadFailed;
        network.AdDisplayFailed += OnAdDisplayFailed;
        network.AdHidden += OnAdHidden;
        network.RewardReceived += OnRewardReceived;
        network.Load(AdFormat.INTERSTITIAL);
        network.Load(AdFormat.REWARDED);
        network.CreateBanner();
    }

    private void OnAdLoaded(AdFormat format)
    {
        if (format == AdFormat.REWARDED)
        {
            RewardedRetryAttempt = 0;
        }
        else
        {
            InterstitialRetryAttempt = 0;
        }
    }

    private void OnAdLoadFailed(AdFormat format, int errorCode)
    {
        int attempt;
        if (format == AdFormat.REWARDED)
        {
            attempt = ++RewardedRetryAttempt;
        }
        else
        {
            attempt = ++InterstitialRetryAttempt;
            Log.Warning($"Interstitial failed to load with error code: {errorCode}");
        }

        StartRoutine((format == AdFormat.REWARDED ? _rewardedRetry : _interstitialRetry).After(RetryDelaySeconds(attempt)));
    }

    private void OnAdDisplayFailed(AdFormat format, int errorCode)
    {
        if (format == AdFormat.INTERSTITIAL)
        {
            Log.Warning($"Interstitial failed to display with error code: {errorCode}");
            _network!.Load(format);
            return;
        }

        _network!.Load(format);
        CloseRewarded(false);
    }

    private void OnAdHidden(AdFormat format)
    {
        if (format == AdFormat.INTERSTITIAL)
        {
            Log.Info("Interstitial dismissed");
            _events.SendEvent(INTERSTITIAL_SHOWN_EVENT, InterstitialShownPlacement);
            _network!.Load(format);
            InterstitialDismissed?.Invoke();
            return;
        }

        _events.SendEvent(REWARDED_SHOWN_EVENT, RewardedShownPlacement);
        _network!.Load(format);
        // Closed before its end: the player forfeits the reward and the caller must hear so.
        CloseRewarded(false);
        RewardedDismissed?.Invoke();
    }

    private void OnRewardReceived()
    {
        Log.Info("Rewarded ad received reward");
        CloseRewarded(true);
    }

    private void CloseRewarded(bool rewarded)
    {
        var callback = _onRewardedCloseCallback;
        _onRewardedCloseCallback = null;
        callback?.Invoke(rewarded);
    }
}
