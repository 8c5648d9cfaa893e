/*
 * Checks when ads may be shown by moving a hand-set clock and asking the pacing object for its
 * verdict. StartedPacing puts the clock at 0 and marks the app start; a test then sets _now, marks
 * ads as they happen and calls CanShowAds. The pacing object reads _now through a lambda, so
 * setting the field is all it takes to let time pass. xUnit builds a new instance for each case,
 * so no clock value carries over.
 */
using Mossgrove.Game.Settings;
using Mossgrove.Game.Ads;

namespace Mossgrove.Game.Tests.Ads;

public sealed class AdsPacingTests
{
    private const double NONE = -1;

    private double _now;

    /// <summary>
    /// Each gap must have passed on its own. With an interstitial at 50 and a rewarded ad at 31,
    /// the rewarded gap ends at 76 but the interstitial one runs to 85, so 76.5 is still refused.
    /// </summary>
    [Theory]
    // First launch: a strict 50 s grace, and nothing else counts while it lasts.
    [InlineData(true, NONE, NONE, 50.0, false)]
    [InlineData(true, NONE, NONE, 50.5, true)]
    [InlineData(true, NONE, 45.0, 50.5, true)]
    [InlineData(true, 40.0, NONE, 50.5, true)]
    // Later runs: 30 s after app start, 35 s after an interstitial, 45 s after a rewarded ad.
    [InlineData(false, NONE, NONE, 30.0, false)]
    [InlineData(false, NONE, NONE, 30.5, true)]
    [InlineData(false, 31.0, NONE, 66.0, false)]
    [InlineData(false, 31.0, NONE, 66.5, true)]
    [InlineData(false, NONE, 31.0, 76.0, false)]
    [InlineData(false, NONE, 31.0, 76.5, true)]
    [InlineData(false, 50.0, 31.0, 76.5, false)]
    [InlineData(false, 31.0, 20.0, 66.5, true)]
    public void CanShowAds_FollowsGraceAndGaps_AfterEvents(bool firstLaunch, double interstitialAt, double rewardedAt, double checkAt, bool expected)
    {
        var pacing = StartedPacing(new RemoteGameConfig(), firstLaunch);
        var events = new[] { (At: interstitialAt, Interstitial: true), (At: rewardedAt, Interstitial: false) };
        // The rows name the interstitial first even where it came second, so sorting keeps the
        // clock from running backwards between marks.
        Array.Sort(events, static (a, b) => a.At.CompareTo(b.At));
        foreach (var (at, interstitial) in events)
        {
            if (at == NONE)
            {
                continue;
            }

            _now = at;
            if (interstitial)
            {
                pacing.MarkInterstitial();
            }
            else
            {
                pacing.MarkRewarded();
            }
        }

        _now = checkAt;
        Assert.Equal(expected, pacing.CanShowAds());
    }

    [Fact]
    public void CanShowAds_AppliesNormalRules_OnceFirstLaunchGraceHasPassed()
    {
        // The first allowed check also clears FirstLaunch. The interstitial marked at 51 then
        // blocks until 86, so 60 fails and 86.5 passes.
        var pacing = StartedPacing(new RemoteGameConfig(), firstLaunch: true);
        _now = 51;
        Assert.True(pacing.CanShowAds());
        Assert.False(pacing.FirstLaunch);

        pacing.MarkInterstitial();
        _now = 60;
        Assert.False(pacing.CanShowAds());
        _now = 86.5;
        Assert.True(pacing.CanShowAds());
    }

    [Theory]
    [InlineData(0.0, false)]
    [InlineData(0.001, true)]
    public void CanShowAds_NeedsStrictlyMoreThanGap_WhenGapsAreZero(double elapsed, bool expected)
    {
        // With gaps of 0 the comparison itself is left: 0 s elapsed is not more than 0, 0.001 s
        // is.
        var pacing = StartedPacing(new RemoteGameConfig { SkipAdsAfterFirstLaunch = 0, SkipAdsAfterAppStart = 0, SkipAdsAfterInterstitial = 0, SkipAdsAfterRewarded = 0 }, firstLaunch: false);
        pacing.MarkInterstitial();
        pacing.MarkRewarded();

        _now += elapsed;
        Assert.Equal(expected, pacing.CanShowAds());
    }

    [Fact]
    public void CanShowAds_StartsAppGraceOnFirstCall_WhenStartWasNeverMarked()
    {
        // Had the grace counted from 0, the check at 100 would pass; it is refused because that
        // call starts the 30 s.
        _now = 100;
        var pacing = new AdsPacing(new RemoteGameConfig(), firstLaunch: false, () => _now);

        Assert.False(pacing.CanShowAds());
        _now = 130.5;
        Assert.True(pacing.CanShowAds());
    }

    [Fact]
    public void CanShowAds_ReadsTheGapsLive_WhenTheRemoteRecordChangesAfterStart()
    {
        var remote = new RemoteGameConfig();
        var pacing = StartedPacing(remote, firstLaunch: false);
        pacing.MarkInterstitial();
        // At 31 the 30 s app grace is over and only the 35 s interstitial gap still blocks, so
        // lowering that gap to 20 must free ads at once.
        _now = 31;
        Assert.False(pacing.CanShowAds());

        remote.SkipAdsAfterInterstitial = 20;

        Assert.True(pacing.CanShowAds());
    }

    private AdsPacing StartedPacing(RemoteGameConfig tunables, bool firstLaunch)
    {
        _now = 0;
        var pacing = new AdsPacing(tunables, firstLaunch, () => _now);
        pacing.MarkAppStart();
        return pacing;
    }
}
