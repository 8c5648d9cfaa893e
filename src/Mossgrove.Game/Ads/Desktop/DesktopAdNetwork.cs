using Mossgrove.Platform.Services;

namespace Mossgrove.Game.Ads.Desktop;

/// <summary>
/// Our own ad network, standing in for a mobile mediation SDK: one ad per format is loaded
/// with a delay and may fail, is shown full screen as a house ad, and a rewarded ad pays only
/// when watched to its end. Driven by <see cref="Update"/> on the main thread with real time;
/// every event is raised from there or from the call that causes it.
/// </summary>
public sealed class DesktopAdNetwork
{
    public const int ERROR_NO_FILL = 204;
    public const int ERROR_NOT_READY = -24;
    public const int ERROR_ALREADY_SHOWING = -23;

    private static readonly int _formatCount = Enum.GetValues<AdFormat>().Length;

    private readonly AdSlotState[] _slots = new AdSlotState[_formatCount];
    private readonly float[] _loadRemaining = new float[_formatCount];

    public DesktopAdNetwork(DesktopAdNetworkSettings settings)
    {
        Settings = settings;
    }

    public event Action? Initialized;

    public event Action<AdFormat>? AdLoaded;

    public event Action<AdFormat, int>? AdLoadFailed;

    public event Action<AdFormat, int>? AdDisplayFailed;

    public event Action<AdFormat>? AdDisplayed;

    public event Action<AdFormat>? AdHidden;

    public event Action? RewardReceived;

    /// <summary>Read at each load and show, so a test can make the network fail and recover.</summary>
    public DesktopAdNetworkSettings Settings { get; set; }

    public bool IsInitialized { get; private set; }

    /// <summary>The ad on screen, or null.</summary>
    public AdOverlay? Overlay { get; private set; }

    public AdBanner Banner { get; } = new();

    public void Initialize()
    {
        if (IsInitialized)
        {
            return;
        }

        IsInitialized = true;
        Initialized?.Invoke();
    }

    /// <summary>Starts loading the format's ad unless one is already loading, loaded or on show.</summary>
    public void Load(AdFormat format)
    {
        if (_slots[(int)format] != AdSlotState.EMPTY)
        {
            return;
        }

        _slots[(int)format] = AdSlotState.LOADING;
        _loadRemaining[(int)format] = Settings.LoadSeconds;
    }

    public bool IsReady(AdFormat format) => _slots[(int)format] == AdSlotState.READY;

    public void Show(AdFormat format, string placement)
    {
        if (!IsReady(format) || Overlay is not null)
        {
            AdDisplayFailed?.Invoke(format, Overlay is null ? ERROR_NOT_READY : ERROR_ALREADY_SHOWING);
            return;
        }

        _slots[(int)format] = AdSlotState.SHOWING;
        Overlay = format == AdFormat.REWARDED
            ? new AdOverlay(format, placement, Settings.RewardedSeconds, MathF.Min(Settings.RewardedCloseAfterSeconds, Settings.RewardedSeconds))
            : new AdOverlay(format, placement, Settings.InterstitialSeconds, Settings.InterstitialSeconds);
        AdDisplayed?.Invoke(format);
    }

    /// <summary>The player's close button: ignored until the overlay allows closing.</summary>
    public bool CloseOverlay()
    {
        if (Overlay is null || !Overlay.CloseButtonVisible)
        {
            return false;
        }

        var format = Overlay.Format;
        Overlay = null;
        _slots[(int)format] = AdSlotState.EMPTY;
        AdHidden?.Invoke(format);
        return true;
    }

    public void CreateBanner() => Banner.Created = true;

    public void ShowBanner()
    {
        Banner.Created = true;
        Banner.Visible = true;
    }

    public void HideBanner() => Banner.Visible = false;

    public void Update(float realDeltaSeconds)
    {
        for (var i = 0; i < _formatCount; i++)
        {
            if (_slots[i] != AdSlotState.LOADING)
            {
                continue;
            }

            _loadRemaining[i] -= realDeltaSeconds;
            if (_loadRemaining[i] <= 0f)
            {
                FinishLoad((AdFormat)i);
            }
        }

        if (Overlay is not null && Overlay.Advance(realDeltaSeconds) && Overlay.Format == AdFormat.REWARDED)
        {
            RewardReceived?.Invoke();
        }
    }

    private void FinishLoad(AdFormat format)
    {
        if (LoadFails())
        {
            _slots[(int)format] = AdSlotState.EMPTY;
            Log.Info($"Desktop ad network: no fill for {FormatName(format)}");
            AdLoadFailed?.Invoke(format, ERROR_NO_FILL);
            return;
        }

        _slots[(int)format] = AdSlotState.READY;
        AdLoaded?.Invoke(format);
    }

    private bool LoadFails()
    {
        var rate = Settings.FailureRate;
        return rate >= 1f || (rate > 0f && CosmeticRandom.Value < rate);
    }

    private static string FormatName(AdFormat format) => format == AdFormat.REWARDED ? "rewarded" : "interstitial";
}
