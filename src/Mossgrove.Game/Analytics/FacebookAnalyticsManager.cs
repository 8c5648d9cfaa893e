/*
 * Reuses the event names and the Send path of FirebaseAnalyticsManager and overrides the reports
 * whose form differs. Its overrides build parameters from plain tuples, so level numbers and flags
 * that the base sends as text go out as JSON numbers and booleans. Reports without an override
 * leave exactly as the base words them, so a change there changes this backend too.
 */
using Mossgrove.Game.Core;
using Mossgrove.Game.Levels;
using Mossgrove.Game.Shared;

namespace Mossgrove.Game.Analytics;

/// <summary>The social network's app events: the app backend's events, with numbers and flags in their own types and its own share names.</summary>
public sealed class FacebookAnalyticsManager : FirebaseAnalyticsManager
{
    public FacebookAnalyticsManager(IAnalyticsEventSink sink, Func<bool> isBossLevel)
        : base(sink, isBossLevel)
    {
    }

    public override void LogLevelCompleted(int level, int score, string specialData, int currentField, int totalFields, int gemsCollected) =>
        Send("level_completed", ("level_number", level + 1));

    public override void LogLevelFailed(int level, int score, int field, int totalFields, Gamefield gamefield, string specialData) =>
        Send("level_faled", ("level_number", level + 1));

    public override void LogBallHit(int level, int field, Gamefield obstacle, bool isPerfect) =>
        Send("ball_hit", ("level", level), ("field", field), ("is_perfect", isPerfect));

    /// <summary>
    /// The enum goes out as its number, so the numeric values of LeaderBoardType are part of the
    /// report.
    /// </summary>
    public override void LogLeaderboardClaim(LeaderBoardType type, int place) =>
        Send("leaderboard_claim", ("leaderboard_type", (int)type), ("leaderboard_place", place));

    // The social service has no form for ad availability.
    public override void LogInterstitialLoaded() { }

    /// <summary>
    /// The empty override is needed: without it the base would send interstitial_not_loaded.
    /// </summary>
    public override void LogInterstitialNotLoaded() { }

    public override void LogInterstitialShown() { }

    public override void LogRewardedLoaded() { }

    public override void LogRewardedNotLoaded() { }

    public override void LogShareButtonClick() => Send("share_button_click");

    public override void LogShared(string postId) => Send("shared", ("post_id", postId));
}
