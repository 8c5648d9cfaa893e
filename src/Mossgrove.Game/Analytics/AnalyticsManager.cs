/*
 * Fans game reports out to a list of analytics backends. Most public methods only pack their
 * arguments and hand them to one of two Each overloads, which call the matching method on the
 * backends in turn, on the caller's thread and before returning. LogRewardedAdRequested and
 * LogScreenOpened instead translate their input into one of the other reports. ForGame wires up
 * the desktop set, and Add can extend the list later, but not from inside a report.
 */
using Mossgrove.Game.Analytics;
using Mossgrove.Game.Analytics.Sdk;
using Mossgrove.Game.Core;
using Mossgrove.Game.Core.Services;
using Mossgrove.Game.Levels;
using Mossgrove.Game.Shared;
using Mossgrove.Game.UI;

namespace Mossgrove.Game.Analytics;

/// <summary>
/// The one place the game reports to: each report goes to every backend in the order they were
/// registered. The list is only appended to; the social backend joins once its SDK is up.
/// </summary>
public sealed class AnalyticsManager : IGameAnalytics, IScreenAnalytics
{
    public const string APP_EVENTS_FILE = "analytics_app.jsonl";
    public const string SOCIAL_EVENTS_FILE = "analytics_social.jsonl";
    public const string GAME_EVENTS_FILE = "analytics_game.jsonl";

    /// <summary>
    /// Keep the concrete List type here: foreach over it uses a struct enumerator, while going
    /// through an interface would allocate one per report.
    /// </summary>
    private readonly List<IAnalyticsManager> _managers = new();

    /// <summary>
    /// The backends are copied out of the array, so changing it afterwards has no effect. With no
    /// arguments the list is empty and reports do nothing until Add is called.
    /// </summary>
    public AnalyticsManager(params IAnalyticsManager[] managers) => _managers.AddRange(managers);

    public IReadOnlyList<IAnalyticsManager> Managers => _managers;

    /// <summary>The desktop set: the app, publisher and game backends, then the social one, whose SDK is up at once here; each to its file in the data directory.</summary>
    public static AnalyticsManager ForGame(string dataDirectory, IPublisherTracking publisher, Func<bool> isBossLevel)
    {
        // Inside this method File means this local function, which hides System.IO.File; each call
        // makes a separate sink, so the backends do not share one.
        IAnalyticsEventSink File(string name) => new EventFileSink(Path.Combine(dataDirectory, name));
        // The publisher backend reports through the object passed in and gets neither a file sink
        // nor the boss-level check. The order here is the order of the calls: app, publisher,
        // game, then the social backend added below.
        var manager = new AnalyticsManager(
            new FirebaseAnalyticsManager(File(APP_EVENTS_FILE), isBossLevel),
            new QuobalManager(publisher),
            new GameAnalyticsManager(File(GAME_EVENTS_FILE), isBossLevel));
        manager.Add(new FacebookAnalyticsManager(File(SOCIAL_EVENTS_FILE), isBossLevel));
        return manager;
    }

    public void Add(IAnalyticsManager manager) => _managers.Add(manager);

    /// <summary>
    /// The tuple takes its element names from the arguments, which is why the lambda can read
    /// s.level; renaming a parameter means renaming it in the lambda too.
    /// </summary>
    public void LogLevelCompleted(int level, int score, string specialData, int currentField, int totalFields, int gemsCollected) =>
        Each((level, score, specialData, currentField, totalFields, gemsCollected), static (m, s) => m.LogLevelCompleted(s.level, s.score, s.specialData, s.currentField, s.totalFields, s.gemsCollected));

    /// <summary>
    /// A single value needs no tuple; the lambda's own level parameter hides the method's, as a
    /// static lambda cannot capture it.
    /// </summary>
    public void LogBonusLevelStarted(int level) => Each(level, static (m, level) => m.LogBonusLevelStarted(level));

    public void LogBonusLevelCompleted(int level, int gemsCollected) => Each((level, gemsCollected), static (m, s) => m.LogBonusLevelCompleted(s.level, s.gemsCollected));

    public void LogStageStarted(int level, int field) => Each((level, field), static (m, s) => m.LogStageStarted(s.level, s.field));

    public void LogStageFailed(int level, int field) => Each((level, field), static (m, s) => m.LogStageFailed(s.level, s.field));

    public void LogStageComplete(int level, int field) => Each((level, field), static (m, s) => m.LogStageComplete(s.level, s.field));

    public void LogLevelStarted(int level) => Each(level, static (m, level) => m.LogLevelStarted(level));

    public void LogLevelSkipped(int level, int field, int totalFields) => Each((level, field, totalFields), static (m, s) => m.LogLevelSkipped(s.level, s.field, s.totalFields));

    public void LogLevelFailed(int level, int score, int field, int totalFields, Gamefield gamefield, string specialData) =>
        Each((level, score, field, totalFields, gamefield, specialData), static (m, s) => m.LogLevelFailed(s.level, s.score, s.field, s.totalFields, s.gamefield, s.specialData));

    public void LogBallHit(int level, int field, Gamefield obstacle, bool isPerfect) => Each((level, field, obstacle, isPerfect), static (m, s) => m.LogBallHit(s.level, s.field, s.obstacle, s.isPerfect));

    public void LogBallMiss(int level, int field, Gamefield gameField) => Each((level, field, gameField), static (m, s) => m.LogBallMiss(s.level, s.field, s.gameField));

    public void LogLevelRecovered(int level, int field, int totalFields) => Each((level, field, totalFields), static (m, s) => m.LogLevelRecovered(s.level, s.field, s.totalFields));

    public void LogRewardedAd(RewardedSource rewardedType) => Each(rewardedType, static (m, rewardedType) => m.LogRewardedAd(rewardedType));

    public void LogPurchaseBall(string ballId, ItemUnlockType unlockType, bool isRandomBall) => Each((ballId, unlockType, isRandomBall), static (m, s) => m.LogPurchaseBall(s.ballId, s.unlockType, s.isRandomBall));

    public void LogEnterLeague(LeagueType leagueType) => Each(leagueType, static (m, leagueType) => m.LogEnterLeague(leagueType));

    public void LogShopScreen() => Each(static m => m.LogShopScreen());

    public void LogBallsScreen() => Each(static m => m.LogBallsScreen());

    public void LogMainScreen() => Each(static m => m.LogMainScreen());

    public void LogPlayerScreen() => Each(static m => m.LogPlayerScreen());

    public void LogLeaderboardOpen(LeaderboardOpenSource source) => Each(source, static (m, source) => m.LogLeaderboardOpen(source));

    public void LogLeaderboardClaim(LeaderBoardType type, int place) => Each((type, place), static (m, s) => m.LogLeaderboardClaim(s.type, s.place));

    public void LogRateAppClick() => Each(static m => m.LogRateAppClick());

    public void LogResetButtonClicked(int levelId) => Each(levelId, static (m, levelId) => m.LogResetButtonClicked(levelId));

    public void LogInterstitialLoaded() => Each(static m => m.LogInterstitialLoaded());

    public void LogInterstitialNotLoaded() => Each(static m => m.LogInterstitialNotLoaded());

    public void LogInterstitialShown() => Each(static m => m.LogInterstitialShown());

    public void LogRewardedLoaded() => Each(static m => m.LogRewardedLoaded());

    public void LogRewardedNotLoaded() => Each(static m => m.LogRewardedNotLoaded());

    public void LogShareButtonclick() => Each(static m => m.LogShareButtonClick());

    public void LogShared(string postId) => Each(postId, static (m, postId) => m.LogShared(postId));

    /// <summary>
    /// Ends in the same backend call as LogRewardedAd, so using both for the same ad reports it
    /// twice.
    /// </summary>
    public void LogRewardedAdRequested(RewardedSource source) => LogRewardedAd(source);

    /// <summary>The bottom buttons' screens; the leaderboard button sits on the home screen.</summary>
    public void LogScreenOpened(string screen)
    {
        // The match is exact and case-sensitive: "balls" reaches LogBallsScreen, but "Balls", null
        // or an unknown name lands in the default and is counted as the shop.
        switch (screen)
        {
            case "balls":
                LogBallsScreen();
                break;
            case "players":
                LogPlayerScreen();
                break;
            case "leaderboard":
                LogLeaderboardOpen(LeaderboardOpenSource.HOME);
                break;
            default:
                LogShopScreen();
                break;
        }
    }

    private void Each(Action<IAnalyticsManager> report)
    {
        foreach (var manager in _managers)
        {
            // An exception here is not caught: it ends the loop, so later backends miss the report
            // and the caller sees the exception.
            report(manager);
        }
    }

    /// <summary>The report's values travel as <paramref name="state"/>, so a report captures nothing and allocates nothing.</summary>
    private void Each<TState>(TState state, Action<IAnalyticsManager, TState> report)
    {
        // Calling Add from within a report would change the list during this loop, and the next
        // step of the foreach would throw InvalidOperationException.
        foreach (var manager in _managers)
        {
            // For LogStageStarted(3, 1), state is (level: 3, field: 1) and each backend gets its
            // own LogStageStarted(3, 1) call.
            report(manager, state);
        }
    }
}
