namespace Mossgrove.Game.Ads.Desktop;

/// <summary>The full-screen formats the desktop network serves; the banner is handled apart.</summary>
public enum AdFormat
{
    INTERSTITIAL = 0,
    REWARDED = 1,
}
