using Mossgrove.Platform.Storage;

namespace Mossgrove.Game.Data;

/// <summary>1 until the ad manager's first start has passed, then 0.</summary>
public sealed class AdsManagerData : DirectKeyRecord
{
    public const string ADS_FIRST_LAUNCH_KEY = "FirstAdsLaunch";

    public AdsManagerData(PreferenceStore store)
        : base(store, ADS_FIRST_LAUNCH_KEY, 1)
    {
    }

    public int FirstLaunch
    {
        get => Value;
        set => Value = value;
    }

    public bool IsFirstLaunch() => FirstLaunch == 1;

    public void DisableFirstLaunch() => FirstLaunch = 0;
}
