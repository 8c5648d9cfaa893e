using System.Globalization;
using System.Text.Json.Nodes;
using Mossgrove.Game.Analytics;
using Mossgrove.Game.Core;
using Mossgrove.Game.Levels;
using Mossgrove.Game.Shared;

namespace Mossgrove.Game.Analytics;

/// <summary>The game-analytics backend: progression, design and ad events; design texts carry their values inline.</summary>
public sealed class GameAnalyticsManager : IAnalyticsManager
{
    public const string AD_SDK = "Applovin";

    private readonly IAnalyticsEventSink _sink;
    private readonly Func<bool> _isBossLevel;

    public GameAnalyticsManager(IAnalyticsEventSink sink, Func<bool> isBossLevel)
    {
        _sink = sink;
        _isBossLevel = isBossLevel;
    }

    public void LogLevelCompleted(int level, int score, string specialData, int currentField, int totalFields, int gemsCollected) => Progression("complete", level);

    public void LogBonusLevelStarted(int level) => Design(Format("level_extra_started:level_number_{0}", level));

    public void LogBonusLevelCompleted(int level, int gemsCollected) => Design(Format("level_extra_completed:level_number_{0}:gems_collected{1}", level, gemsCollected));

    public void LogStageStarted(int level, int stage) => Design(Format("level_stage_started:Level_{0}", level), stage);

    public void LogStageFailed(int level, int stage) => Design(Format("level_stage_failed:Level_{0}", level), stage);

    public void LogStageComplete(int level, int stage) => Design(Format("level_stage_completed:Level_{0}", level), stage);

    public void LogLevelStarted(int level) => Progression("start", level);

    public void LogLevelSkipped(int level, int field, int totalFields) => Progression("undefined", level);

    public void LogLevelFailed(int level, int score, int field, int totalFields, Gamefield gamefield, string specialData) => Progression("fail", level);

    public void LogBallHit(int level, int field, Gamefield obstacle, bool isPerfect) => Design(Format("ball_hit:level_{0}:field_{1}:is_perfect{2}", level, field, isPerfect));

    public void LogBallMiss(int level, int field, Gamefield gameField) => Design(Format("ball_miss:level_{0}:field_{1}", level, field));

    public void LogLevelRecovered(int level, int field, int totalFields) =>
        Design(Format("level_recovered:level_type_{0}:level_number_{1}:number_of_fields_{2}:total_fields{3}", _isBossLevel() ? "boss" : "regular", level, field, totalFields));

    public void LogRewardedAd(RewardedSource rewardedType) => Ad("show", "rewarded_video", rewardedType.ToString());

    public void LogPurchaseBall(string ballId, ItemUnlockType unlockType, bool isRandomBall) =>
        Design(Format("ball_purchase:ballId_{0}:unlockType_{1}:isRandomBall_{2}", ballId, unlockType, isRandomBall));

    public void LogEnterLeague(LeagueType leagueType) => Design(Format("enter_league:league_type_{0}", leagueType));

    public void LogShopScreen() { }

    public void LogBallsScreen() { }

    public void LogMainScreen() { }

    public void LogPlayerScreen() { }

    public void LogLeaderboardOpen(LeaderboardOpenSource source) =>
        Design(Format("leaderboard_open:source_{0}", source == LeaderboardOpenSource.HOME ? "home page" : "victory screen"));

    public void LogLeaderboardClaim(LeaderBoardType type, int place) => Design(Format("leaderboard_claim:leaderboard_type_{0}:leaderboard_place_{1}", type, place));

    public void LogRateAppClick() { }

    public void LogResetButtonClicked(int levelId) => Design(Format("reset_click:level_id{0}", levelId));

    public void LogInterstitialLoaded() => Ad("loaded", "interstitial", "Interstitial Android");

    public void LogInterstitialNotLoaded() => Ad("undefined", "interstitial", "Interstitial Android");

    public void LogInterstitialShown() => Ad("show", "interstitial", "Interstitial Android");

    public void LogRewardedLoaded() => Ad("loaded", "interstitial", "Rewarded Android");

    public void LogRewardedNotLoaded() => Ad("undefined", "interstitial", "Rewarded Android");

    public void LogShareButtonClick() => Design("facebook_share:button_click");

    public void LogShared(string postId) => Design("facebook_share:post_id" + postId);

    private static string Format(string format, params object[] values) => string.Format(CultureInfo.InvariantCulture, format, values);

    private void Progression(string status, int level) =>
        _sink.Write(new JsonObject { ["kind"] = "progression", ["status"] = status, ["level"] = level.ToString(CultureInfo.InvariantCulture) });

    private void Design(string eventText, int? value = null)
    {
        var line = new JsonObject { ["kind"] = "design", ["event"] = eventText };
        if (value != null)
        {
            line["value"] = value.Value;
        }

        _sink.Write(line);
    }

    private void Ad(string action, string adType, string placement) =>
        _sink.Write(new JsonObject { ["kind"] = "ad", ["action"] = action, ["type"] = adType, ["sdk"] = AD_SDK, ["placement"] = placement });
}
