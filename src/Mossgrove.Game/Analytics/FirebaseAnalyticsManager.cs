/*
 * Turns each report into one JSON object with an "event" name and a nested "params" object,
 * delivered through an event sink. The Log methods only choose the name and parameters; Send opens
 * the event, writes it and ends it, so the pairing with the sink lives in one place. The virtual
 * methods are the ones the social subclass words differently. Some reports raise the level by one
 * and others pass it as given, so check each method before comparing numbers across events.
 */
using Mossgrove.Game.Analytics;
using Mossgrove.Game.Core;
using Mossgrove.Game.Levels;
using Mossgrove.Game.Shared;

namespace Mossgrove.Game.Analytics;

/// <summary>The app-analytics backend: named events with named parameters. The social backend differs from it in a few forms.</summary>
public class FirebaseAnalyticsManager : IAnalyticsManager
{
    private readonly IAnalyticsEventSink _sink;
    /// <summary>
    /// Asked at the moment a recovery is reported, not at construction, so the answer fits the
    /// level being played then.
    /// </summary>
    private readonly Func<bool> _isBossLevel;

    /// <param name="isBossLevel">whether the level being played is a boss level, for the recovery report</param>
    public FirebaseAnalyticsManager(IAnalyticsEventSink sink, Func<bool> isBossLevel)
    {
        _sink = sink;
        _isBossLevel = isBossLevel;
    }

    /// <summary>
    /// The number goes out as text: level 4 gives "level_number":"5", whereas LogLevelStarted(4)
    /// gives the number 5.
    /// </summary>
    public virtual void LogLevelCompleted(int level, int score, string specialData, int currentField, int totalFields, int gemsCollected) =>
        Send("level_completed", EventParameter.Digits("level_number", level + 1));

    public void LogBonusLevelStarted(int level) => Send("level_extra_started", ("level_number", level));

    public void LogBonusLevelCompleted(int level, int gemsCollected) => Send("level_extra_completed", ("level_number", level), ("gems_collected", gemsCollected));

    /// <summary>
    /// Only the stage is sent, raised by one, so stage 0 is reported as 1; the level is not part of
    /// the event.
    /// </summary>
    public void LogStageStarted(int level, int stage) => Send("level_stage_started", ("stage_number", stage + 1));

    public void LogStageFailed(int level, int stage) => Send("level_stage_failed", ("stage_number", stage + 1));

    public void LogStageComplete(int level, int stage) => Send("level_stage_completed", ("stage_number", stage + 1));

    public void LogLevelStarted(int level) => Send("level_started", ("level_number", level + 1));

    public void LogLevelSkipped(int level, int field, int totalFields) => Send("level_skipped", ("level_number", level + 1));

    public virtual void LogLevelFailed(int level, int score, int field, int totalFields, Gamefield gamefield, string specialData) =>
        Send("level_faled", EventParameter.Digits("level_number", level + 1));

    /// <summary>
    /// The flag becomes the text "True" or "False", as bool.ToString spells it, not a JSON boolean.
    /// </summary>
    public virtual void LogBallHit(int level, int field, Gamefield obstacle, bool isPerfect) =>
        Send("ball_hit", ("level", level), ("field", field), ("is_perfect", isPerfect.ToString()));

    public void LogBallMiss(int level, int field, Gamefield gameField) => Send("ball_miss", ("level", level), ("field", field));

    public void LogLevelRecovered(int level, int field, int totalFields) =>
        Send("level_recovered", ("level_type", _isBossLevel() ? "boss" : "regular"), ("level_number", level), ("number_of_fields", totalFields), ("last_field_completed", field));

    public void LogRewardedAd(RewardedSource rewardedType) => Send("rewarded_ad", ("source", rewardedType.ToString()));

    /// <summary>
    /// The unlock type goes out by member name, so renaming a member of ItemUnlockType changes the
    /// reported value.
    /// </summary>
    public void LogPurchaseBall(string ballId, ItemUnlockType unlockType, bool isRandomBall) =>
        Send("ball_purchase", ("ball_id", ballId), ("item_unlock_type", unlockType.ToString()), ("is_random_ball", isRandomBall.ToString()));

    public void LogEnterLeague(LeagueType leagueType) => Send("enter_league", ("league_type", leagueType.ToString()));

    public void LogShopScreen() => Send("track_screen", ("screen_name", "ShopScreen"));

    public void LogBallsScreen() => Send("track_screen", ("screen_name", "BallsScreen"));

    public void LogMainScreen() => Send("track_screen", ("screen_name", "MainScreen"));

    public void LogPlayerScreen() => Send("track_screen", ("screen_name", "PlayerScreen"));

    /// <summary>
    /// Every source other than HOME is reported as the victory screen, so a new member of
    /// LeaderboardOpenSource would be counted there too.
    /// </summary>
    public void LogLeaderboardOpen(LeaderboardOpenSource source) =>
        Send("leaderboard_open", ("source", source == LeaderboardOpenSource.HOME ? "home page" : "victory screen"));

    public virtual void LogLeaderboardClaim(LeaderBoardType type, int place) =>
        Send("leaderboard_claim", ("leaderboard_type", type.ToString()), ("leaderboard_place", place));

    public void LogRateAppClick() => Send("rate_app_click");

    public void LogResetButtonClicked(int levelId) => Send("reset_click", ("level_id", levelId));

    public virtual void LogInterstitialLoaded() => Send("interstitial_loaded");

    public virtual void LogInterstitialNotLoaded() => Send("interstitial_not_loaded");

    public virtual void LogInterstitialShown() => Send("interstitial_shown");

    public virtual void LogRewardedLoaded() => Send("rewarded_loaded");

    public virtual void LogRewardedNotLoaded() => Send("rewarded_not_loaded");

    public virtual void LogShareButtonClick() => Send("facebook_share_button_click");

    public virtual void LogShared(string postId) => Send("facebook_share", ("postId", postId));

    /// <summary>
    /// Writes the parameters in call order; with none, "params" is still present as an empty
    /// object. Callers build the parameters before the sink is taken, so a callback such as
    /// _isBossLevel does not run while it is held.
    /// </summary>
    protected void Send(string name, params ReadOnlySpan<EventParameter> parameters)
    {
        // Outside the try, so that EndEvent runs only after a BeginEvent that returned.
        var json = _sink.BeginEvent();
        try
        {
            json.WriteString("event", name);
            json.WriteStartObject("params");
            foreach (var parameter in parameters)
            {
                parameter.WriteTo(json);
            }

            // Closes "params" only; the sink closes the outer object when the event ends.
            json.WriteEndObject();
        }
        finally
        {
            // EventFileSink holds its lock from BeginEvent on, so leaving without this call would
            // block later events from other threads.
            _sink.EndEvent();
        }
    }
}
