namespace Mossgrove.Game.Ads;

/// <summary>Decides when the banner is up: on from the start, off while some screens are open, back on at the next level.</summary>
public sealed class BannerManager
{
    private readonly AdsManager _adsManager;

    public BannerManager(AdsManager adsManager)
    {
        _adsManager = adsManager;
    }

    public bool LastEnabledValue { get; private set; }

    public void OnStart() => Refresh(true);

    public bool IsBannerAllowed() => true;

    public void Refresh(bool enabled)
    {
        _adsManager.SetBannerAdsEnabled(enabled);
        LastEnabledValue = enabled;
    }

    public void OnNextLevel()
    {
        if (!LastEnabledValue)
        {
            Refresh(true);
        }
    }

    public void SetBannerEnabled(bool enabled)
    {
        if (enabled != LastEnabledValue)
        {
            Refresh(enabled);
        }
    }
}
