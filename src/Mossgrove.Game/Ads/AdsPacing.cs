using Mossgrove.Game.Settings;

namespace Mossgrove.Game.Ads;

/// <summary>
/// Decides whether an interstitial may be shown now. Times are real seconds from an injected
/// source; a gap passes only when strictly more than its length has gone by. The gaps are read
/// from the remote record at each check, so a configuration that arrives later applies at once.
/// </summary>
public sealed class AdsPacing
{
    private readonly Func<double> _now;
    private readonly RemoteGameConfig _tunables;
    private double? _skipAfterFirstLaunch;
    private double? _skipAfterAppStart;
    private double? _skipAfterInterstitial;
    private double? _skipAfterRewarded;

    public AdsPacing(RemoteGameConfig tunables, bool firstLaunch, Func<double> now)
    {
        _tunables = tunables;
        _now = now;
        FirstLaunch = firstLaunch;
    }

    /// <summary>This run is the installation's first and its grace has not yet elapsed.</summary>
    public bool FirstLaunch { get; private set; }

    public void MarkAppStart()
    {
        _skipAfterAppStart = _now();
        _skipAfterFirstLaunch = _skipAfterAppStart;
    }

    public void MarkInterstitial() => _skipAfterInterstitial = _now();

    public void MarkRewarded() => _skipAfterRewarded = _now();

    public bool CanShowAds()
    {
        if (_skipAfterAppStart is null)
        {
            MarkAppStart();
        }

        var now = _now();
        if (FirstLaunch)
        {
            // The first-launch grace replaces every other rule until it has passed once.
            FirstLaunch = !HasPassed(_skipAfterFirstLaunch, _tunables.SkipAdsAfterFirstLaunch, now);
            return !FirstLaunch;
        }

        return HasPassed(_skipAfterAppStart, _tunables.SkipAdsAfterAppStart, now)
            && (_skipAfterInterstitial is null || HasPassed(_skipAfterInterstitial, _tunables.SkipAdsAfterInterstitial, now))
            && (_skipAfterRewarded is null || HasPassed(_skipAfterRewarded, _tunables.SkipAdsAfterRewarded, now));
    }

    private static bool HasPassed(double? since, int gapSeconds, double now) => now - since!.Value > gapSeconds;
}
