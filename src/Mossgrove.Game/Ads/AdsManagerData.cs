using Mossgrove.Platform.Storage;

namespace Mossgrove.Game.Ads;

/// <summary>Remembers whether the ads manager has started before on this installation.</summary>
public sealed class AdsManagerData
{
    public const string ADS_FIRST_LAUNCH_KEY = "FirstAdsLaunch";

    private readonly PreferenceStore _store;

    public AdsManagerData(PreferenceStore store)
    {
        _store = store;
    }

    public int FirstLaunch
    {
        get => _store.GetInt(ADS_FIRST_LAUNCH_KEY, 1);
        set
        {
            if (_store.HasKey(ADS_FIRST_LAUNCH_KEY) && _store.GetInt(ADS_FIRST_LAUNCH_KEY) == value)
            {
                return;
            }

            _store.SetInt(ADS_FIRST_LAUNCH_KEY, value);
            _store.Flush();
        }
    }

    /// <summary>Writes 1 when the key is missing, so a fresh installation counts as a first launch.</summary>
    public void SaveInitialData()
    {
        if (!_store.HasKey(ADS_FIRST_LAUNCH_KEY))
        {
            FirstLaunch = 1;
        }
    }

    public bool IsFirstLaunch() => FirstLaunch == 1;

    public void DisableFirstLaunch() => FirstLaunch = 0;
}
