/*
 * Maps each report to the publisher SDK, using its progress calls for levels and stages and named
 * events with one text parameter for the rest. It holds no state beyond the SDK reference and
 * makes its calls directly, without an event sink. The SDK's context and parameter values are
 * texts, so numbers go through Text first. Many reports send only their name with an empty
 * parameter, and the details they receive are dropped.
 */
using System.Globalization;
using Mossgrove.Game.Analytics;
using Mossgrove.Game.Core;
using Mossgrove.Game.Levels;
using Mossgrove.Game.Shared;

namespace Mossgrove.Game.Analytics;

/// <summary>The publisher backend: reports become the maker SDK's progress calls and events, levels counted from 1.</summary>
public sealed class QuobalManager : IAnalyticsManager
{
    private readonly IPublisherTracking _sdk;

    public QuobalManager(IPublisherTracking sdk) => _sdk = sdk;

    /// <summary>
    /// The score travels as the context text: level 4 with score 120 calls LevelComplete(5, "120").
    /// </summary>
    public void LogLevelCompleted(int level, int score, string specialData, int currentField, int totalFields, int gemsCollected) => _sdk.LevelComplete(level + 1, Text(score));

    /// <summary>
    /// Bonus levels use the same start call as ordinary ones, so the SDK gets no sign of which kind
    /// was started.
    /// </summary>
    public void LogBonusLevelStarted(int level) => _sdk.LevelStart(level + 1);

    /// <summary>
    /// Here the context text is the gem count, where an ordinary completion puts the score.
    /// </summary>
    public void LogBonusLevelCompleted(int level, int gemsCollected) => _sdk.LevelComplete(level + 1, Text(gemsCollected));

    // The stage number goes in the level argument, as the publisher's dashboards expect.
    public void LogStageStarted(int level, int stage) => _sdk.StageStart(stage + 1, 0);

    /// <summary>
    /// Must use the same argument order as the start call to match it: stage 2 gives StageFail(3,
    /// 0, "").
    /// </summary>
    public void LogStageFailed(int level, int stage) => _sdk.StageFail(stage + 1, 0, "");

    public void LogStageComplete(int level, int stage) => _sdk.StageComplete(stage + 1, 0, "");

    public void LogLevelStarted(int level) => _sdk.LevelStart(level + 1);

    /// <summary>
    /// The SDK interface has no progress call for a skip, so it goes out as a named event.
    /// </summary>
    public void LogLevelSkipped(int level, int field, int totalFields) => _sdk.SendEvent("LevelSkipped", Text(level));

    /// <summary>
    /// One failure makes two calls: the progress call with the score, then an event naming the
    /// obstacle, which LevelFail has no argument for. Obstacle type 2 is sent as "lock", while type
    /// 0 sends the name of the field's move type.
    /// </summary>
    public void LogLevelFailed(int level, int score, int field, int totalFields, Gamefield gamefield, string specialData)
    {
        _sdk.LevelFail(level + 1, Text(score));
        _sdk.SendEvent("LevelFailedObstacle", ObstacleNames.Of(gamefield));
    }

    public void LogBallHit(int level, int field, Gamefield obstacle, bool isPerfect) => _sdk.SendEvent("BallHit", "");

    public void LogBallMiss(int level, int field, Gamefield gameField) => _sdk.SendEvent("BallMiss", "");

    public void LogLevelRecovered(int level, int field, int totalFields) => _sdk.SendEvent("LevelRecovered", "");

    /// <summary>
    /// Sends the member name of RewardedSource, so renaming a member changes the reported value.
    /// </summary>
    public void LogRewardedAd(RewardedSource rewardedType) => _sdk.SendEvent("rew_shown", rewardedType.ToString());

    /// <summary>
    /// The id gets a prefix, so "7" is sent as "ball_7"; the unlock type and the random flag are
    /// not sent.
    /// </summary>
    public void LogPurchaseBall(string ballId, ItemUnlockType unlockType, bool isRandomBall) => _sdk.SendEvent("PurchaseBall", "ball_" + ballId);

    public void LogEnterLeague(LeagueType leagueType) => _sdk.SendEvent("EnterLeague", "");

    public void LogShopScreen() => _sdk.SendEvent("ShopScreen", "");

    public void LogBallsScreen() => _sdk.SendEvent("BallsScreen", "");

    public void LogMainScreen() => _sdk.SendEvent("MainScreen", "");

    public void LogPlayerScreen() => _sdk.SendEvent("PlayerScreen", "");

    public void LogLeaderboardOpen(LeaderboardOpenSource source) => _sdk.SendEvent("LeaderboardOpen", "");

    public void LogLeaderboardClaim(LeaderBoardType type, int place) => _sdk.SendEvent("LeaderboardRewardClaim", "");

    public void LogRateAppClick() => _sdk.SendEvent("RateAppClick", "");

    public void LogResetButtonClicked(int levelId) => _sdk.SendEvent("ResetButtonClick", "");

    public void LogInterstitialLoaded() => _sdk.SendEvent("int_loaded", "");

    public void LogInterstitialNotLoaded() => _sdk.SendEvent("int_not_loaded", "");

    public void LogInterstitialShown() => _sdk.SendEvent("int_shown", "");

    public void LogRewardedLoaded() => _sdk.SendEvent("rew_loaded", "");

    public void LogRewardedNotLoaded() => _sdk.SendEvent("rew_not_loaded", "");

    public void LogShareButtonClick() => _sdk.SendEvent("facebook_share_button_click", "");

    public void LogShared(string postId) => _sdk.SendEvent("facebook_share_post_id", postId);

    /// <summary>
    /// The invariant culture keeps the text the same under every device locale, including the minus
    /// sign.
    /// </summary>
    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
