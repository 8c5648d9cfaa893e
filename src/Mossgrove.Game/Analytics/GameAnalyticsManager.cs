/*
 * Sends three kinds of JSON object, told apart by "kind": progression for level starts and ends,
 * design for free-form texts, and ad for ad activity. Each Log method hands its values to
 * Progression, Design or Ad, which opens the event on the sink, writes the members and ends it in
 * a finally. Design texts are colon-separated parts with the values formatted into them, built in
 * a stack buffer before the sink is taken. Levels and stages go out as passed, without adding one.
 */
using System.Globalization;
using System.Runtime.CompilerServices;
using Mossgrove.Game.Analytics;
using Mossgrove.Game.Core;
using Mossgrove.Game.Levels;
using Mossgrove.Game.Shared;

namespace Mossgrove.Game.Analytics;

/// <summary>The game-analytics backend: progression, design and ad events; design texts carry their values inline.</summary>
public sealed class GameAnalyticsManager : IAnalyticsManager
{
    public const string AD_SDK = "Applovin";

    /// <summary>
    /// A starting size, not a limit: the interpolation handler moves to a rented array when a text
    /// outgrows the stack buffer, so a long ball or post id is not cut.
    /// </summary>
    private const int TEXT_CHARS = 160;
    private static readonly CultureInfo _invariant = CultureInfo.InvariantCulture;

    private readonly IAnalyticsEventSink _sink;
    private readonly Func<bool> _isBossLevel;

    public GameAnalyticsManager(IAnalyticsEventSink sink, Func<bool> isBossLevel)
    {
        _sink = sink;
        _isBossLevel = isBossLevel;
    }

    public void LogLevelCompleted(int level, int score, string specialData, int currentField, int totalFields, int gemsCollected) => Progression("complete", level);

    /// <summary>
    /// The provider and the buffer come before the text because the handler is constructed from
    /// both. Level 7 gives "level_extra_started:level_number_7".
    /// </summary>
    public void LogBonusLevelStarted(int level) => Design(_invariant, stackalloc char[TEXT_CHARS], $"level_extra_started:level_number_{level}");

    public void LogBonusLevelCompleted(int level, int gemsCollected) => Design(_invariant, stackalloc char[TEXT_CHARS], $"level_extra_completed:level_number_{level}:gems_collected{gemsCollected}");

    /// <summary>
    /// The level is part of the text while the stage goes in the numeric "value" member: level 3,
    /// stage 1 gives "level_stage_started:Level_3" with value 1.
    /// </summary>
    public void LogStageStarted(int level, int stage) => Design(_invariant, stackalloc char[TEXT_CHARS], $"level_stage_started:Level_{level}", stage);

    public void LogStageFailed(int level, int stage) => Design(_invariant, stackalloc char[TEXT_CHARS], $"level_stage_failed:Level_{level}", stage);

    public void LogStageComplete(int level, int stage) => Design(_invariant, stackalloc char[TEXT_CHARS], $"level_stage_completed:Level_{level}", stage);

    public void LogLevelStarted(int level) => Progression("start", level);

    /// <summary>
    /// A skip is a progression event with the status "undefined", which sets it apart from start,
    /// complete and fail.
    /// </summary>
    public void LogLevelSkipped(int level, int field, int totalFields) => Progression("undefined", level);

    public void LogLevelFailed(int level, int score, int field, int totalFields, Gamefield gamefield, string specialData) => Progression("fail", level);

    // The flag goes in as its text: formatted as a value it would be boxed.
    public void LogBallHit(int level, int field, Gamefield obstacle, bool isPerfect) => Design(_invariant, stackalloc char[TEXT_CHARS], $"ball_hit:level_{level}:field_{field}:is_perfect{isPerfect.ToString()}");

    public void LogBallMiss(int level, int field, Gamefield gameField) => Design(_invariant, stackalloc char[TEXT_CHARS], $"ball_miss:level_{level}:field_{field}");

    public void LogLevelRecovered(int level, int field, int totalFields) =>
        Design(_invariant, stackalloc char[TEXT_CHARS], $"level_recovered:level_type_{(_isBossLevel() ? "boss" : "regular")}:level_number_{level}:number_of_fields_{field}:total_fields{totalFields}");

    /// <summary>
    /// The member name of RewardedSource is sent as the placement, so renaming a member changes the
    /// report.
    /// </summary>
    public void LogRewardedAd(RewardedSource rewardedType) => Ad("show", "rewarded_video", rewardedType.ToString());

    public void LogPurchaseBall(string ballId, ItemUnlockType unlockType, bool isRandomBall) =>
        Design(_invariant, stackalloc char[TEXT_CHARS], $"ball_purchase:ballId_{ballId}:unlockType_{unlockType}:isRandomBall_{isRandomBall}");

    public void LogEnterLeague(LeagueType leagueType) => Design(_invariant, stackalloc char[TEXT_CHARS], $"enter_league:league_type_{leagueType}");

    /// <summary>
    /// This backend sends nothing for screen views; the empty bodies only satisfy the interface.
    /// </summary>
    public void LogShopScreen() { }

    public void LogBallsScreen() { }

    public void LogMainScreen() { }

    public void LogPlayerScreen() { }

    public void LogLeaderboardOpen(LeaderboardOpenSource source) =>
        Design(_invariant, stackalloc char[TEXT_CHARS], $"leaderboard_open:source_{(source == LeaderboardOpenSource.HOME ? "home page" : "victory screen")}");

    /// <summary>
    /// The enum is formatted by its member name, so the names of LeaderBoardType are part of the
    /// event text.
    /// </summary>
    public void LogLeaderboardClaim(LeaderBoardType type, int place) => Design(_invariant, stackalloc char[TEXT_CHARS], $"leaderboard_claim:leaderboard_type_{type}:leaderboard_place_{place}");

    public void LogRateAppClick() { }

    public void LogResetButtonClicked(int levelId) => Design(_invariant, stackalloc char[TEXT_CHARS], $"reset_click:level_id{levelId}");

    public void LogInterstitialLoaded() => Ad("loaded", "interstitial", "Interstitial Android");

    public void LogInterstitialNotLoaded() => Ad("undefined", "interstitial", "Interstitial Android");

    public void LogInterstitialShown() => Ad("show", "interstitial", "Interstitial Android");

    public void LogRewardedLoaded() => Ad("loaded", "interstitial", "Rewarded Android");

    public void LogRewardedNotLoaded() => Ad("undefined", "interstitial", "Rewarded Android");

    public void LogShareButtonClick() => Design("facebook_share:button_click");

    /// <summary>
    /// A null post id adds nothing, leaving the text "facebook_share:post_id".
    /// </summary>
    public void LogShared(string postId) => Design(_invariant, stackalloc char[TEXT_CHARS], $"facebook_share:post_id{postId}");

    /// <summary>
    /// The status is one of the words the Log methods pass: start, complete, fail or undefined.
    /// </summary>
    private void Progression(string status, int level)
    {
        var json = _sink.BeginEvent();
        try
        {
            json.WriteString("kind", "progression");
            json.WriteString("status", status);
            // Digits writes the level as text, so level 4 becomes "level":"4".
            EventParameter.Digits("level", level).WriteTo(json);
        }
        finally
        {
            _sink.EndEvent();
        }
    }

    /// <summary>
    /// For a fixed text there is nothing to format, so it goes straight to the span overload,
    /// without a value.
    /// </summary>
    private void Design(string eventText) => Design(eventText.AsSpan(), null);

    /// <summary>A design event whose text is formatted in <paramref name="buffer"/>, without a string of its own.</summary>
    private void Design(IFormatProvider provider, Span<char> buffer, [InterpolatedStringHandlerArgument(nameof(provider), nameof(buffer))] ref DefaultInterpolatedStringHandler eventText, int? value = null)
    {
        // Text is a view into the handler's buffer, so the event must be written in full before
        // Clear.
        Design(eventText.Text, value);
        // Returns the array the handler rented if the text outgrew the stack buffer; the text must
        // not be read after this.
        eventText.Clear();
    }

    /// <summary>
    /// Both other overloads end here. The text is already formatted, so the sink is held only while
    /// the members are written.
    /// </summary>
    private void Design(ReadOnlySpan<char> eventText, int? value)
    {
        var json = _sink.BeginEvent();
        try
        {
            json.WriteString("kind", "design");
            json.WriteString("event", eventText);
            // Tests for null and not for zero: stage 0 is still sent as "value":0, and only events
            // without a value leave the member out.
            if (value != null)
            {
                json.WriteNumber("value", value.Value);
            }
        }
        finally
        {
            _sink.EndEvent();
        }
    }

    /// <summary>
    /// Each ad event names the same SDK, so callers supply only what happened, the ad type and the
    /// placement.
    /// </summary>
    private void Ad(string action, string adType, string placement)
    {
        var json = _sink.BeginEvent();
        try
        {
            json.WriteString("kind", "ad");
            json.WriteString("action", action);
            json.WriteString("type", adType);
            json.WriteString("sdk", AD_SDK);
            json.WriteString("placement", placement);
        }
        finally
        {
            // Runs even when a write fails, since the sink stays held until EndEvent.
            _sink.EndEvent();
        }
    }
}
