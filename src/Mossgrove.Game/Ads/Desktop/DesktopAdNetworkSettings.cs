namespace Mossgrove.Game.Ads.Desktop;

/// <summary>How the desktop ad network behaves; tests turn loads slow, instant or failing.</summary>
public sealed record DesktopAdNetworkSettings
{
    /// <summary>Real seconds from a load request to its outcome.</summary>
    public float LoadSeconds { get; init; } = 1.5f;

    /// <summary>Share of loads that fail, from 0 (never) to 1 (always).</summary>
    public float FailureRate { get; init; } = 0.1f;

    /// <summary>How long an interstitial runs before it can be closed.</summary>
    public float InterstitialSeconds { get; init; } = 5f;

    /// <summary>How long a rewarded ad must be watched to pay.</summary>
    public float RewardedSeconds { get; init; } = 15f;

    /// <summary>When the close button of a rewarded ad appears; closing before its end forfeits the reward.</summary>
    public float RewardedCloseAfterSeconds { get; init; } = 5f;
}
