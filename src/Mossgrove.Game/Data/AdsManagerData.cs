using Mossgrove.Platform.Storage;

namespace Mossgrove.Game.Data;

/// <summary>1 until the ad manager's first start has passed, then 0.</summary>
public sealed class AdsManagerData
{
    public const string ADS_FIRST_LAUNCH_KEY = "FirstAdsLaunch";

    private readonly DirectIntKey _firstLaunch;

    public AdsManagerData(PreferenceStore store)
    {
        _firstLaunch = new DirectIntKey(store, ADS_FIRST_LAUNCH_KEY, 1);
    }

    public int FirstLaunch
    {
        get => _firstLaunch.Value;
        set => _firstLaunch.Value = value;
    }

    public void SaveInitialData() => _firstLaunch.SaveInitialData();

    public bool IsFirstLaunch() => FirstLaunch == 1;

    public void DisableFirstLaunch() => FirstLaunch = 0;
}
