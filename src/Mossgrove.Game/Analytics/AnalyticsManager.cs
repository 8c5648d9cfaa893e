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

    private readonly List<IAnalyticsManager> _managers = new();

    public AnalyticsManager(params IAnalyticsManager[] managers) => _managers.AddRange(managers);

    public IReadOnlyList<IAnalyticsManager> Managers => _managers;

    /// <summary>The desktop set: the app, publisher and game backends, then the social one, whose SDK is up at once here; each to its file in the data directory.</summary>
    public static AnalyticsManager ForGame(string dataDirectory, IPublisherTracking publisher, Func<bool> isBossLevel)
    {
        IAnalyticsEventSink File(string name) => new EventFileSink(Path.Combine(dataDirectory, name));
        var manager = new AnalyticsManager(
            new FirebaseAnalyticsManager(File(APP_EVENTS_FILE), isBossLevel),
            new QuobalManager(publisher),
            new GameAnalyticsManager(File(GAME_EVENTS_FILE), isBossLevel));
        manager.Add(new FacebookAnalyticsManager(File(SOCIAL_EVENTS_FILE), isBossLevel));
        return manager;
    }

    public void Add(IAnalyticsManager manager) => _managers.Add(manager);

    public void LogLevelCompleted(int level, int score, string specialData, int currentField, int totalFields, int gemsCollected) =>
        Each(m => m.LogLevelCompleted(level, score, specialData, currentField, totalFields, gemsCollected));

    public void LogBonusLevelStarted(int level) => Each(m => m.LogBonusLevelStarted(level));

    public void LogBonusLevelCompleted(int level, int gemsCollected) => Each(m => m.LogBonusLevelCompleted(level, gemsCollected));

    public void LogStageStarted(int level, int field) => Each(m => m.LogStageStarted(level, field));

    public void LogStageFailed(int level, int field) => Each(m => m.LogStageFailed(level, field));

    public void LogStageComplete(int level, int field) => Each(m => m.LogStageComplete(level, field));

    public void LogLevelStarted(int level) => Each(m => m.LogLevelStarted(level));

    public void LogLevelSkipped(int level, int field, int totalFields) => Each(m => m.LogLevelSkipped(level, field, totalFields));

    public void LogLevelFailed(int level, int score, int field, int totalFields, Gamefield gamefield, string specialData) =>
        Each(m => m.LogLevelFailed(level, score, field, totalFields, gamefield, specialData));

    public void LogBallHit(int level, int field, Gamefield obstacle, bool isPerfect) => Each(m => m.LogBallHit(level, field, obstacle, isPerfect));

    public void LogBallMiss(int level, int field, Gamefield gameField) => Each(m => m.LogBallMiss(level, field, gameField));

    public void LogLevelRecovered(int level, int field, int totalFields) => Each(m => m.LogLevelRecovered(level, field, totalFields));

    public void LogRewardedAd(RewardedSource rewardedType) => Each(m => m.LogRewardedAd(rewardedType));

    public void LogPurchaseBall(string ballId, ItemUnlockType unlockType, bool isRandomBall) => Each(m => m.LogPurchaseBall(ballId, unlockType, isRandomBall));

    public void LogEnterLeague(LeagueType leagueType) => Each(m => m.LogEnterLeague(leagueType));

    public void LogShopScreen() => Each(static m => m.LogShopScreen());

    public void LogBallsScreen() => Each(static m => m.LogBallsScreen());

    public void LogMainScreen() => Each(static m => m.LogMainScreen());

    public void LogPlayerScreen() => Each(static m => m.LogPlayerScreen());

    public void LogLeaderboardOpen(LeaderboardOpenSource source) => Each(m => m.LogLeaderboardOpen(source));

    public void LogLeaderboardClaim(LeaderBoardType type, int place) => Each(m => m.LogLeaderboardClaim(type, place));

    public void LogRateAppClick() => Each(static m => m.LogRateAppClick());

    public void LogResetButtonClicked(int levelId) => Each(m => m.LogResetButtonClicked(levelId));

    public void LogInterstitialLoaded() => Each(static m => m.LogInterstitialLoaded());

    public void LogInterstitialNotLoaded() => Each(static m => m.LogInterstitialNotLoaded());

    public void LogInterstitialShown() => Each(static m => m.LogInterstitialShown());

    public void LogRewardedLoaded() => Each(static m => m.LogRewardedLoaded());

    public void LogRewardedNotLoaded() => Each(static m => m.LogRewardedNotLoaded());

    public void LogShareButtonclick() => Each(static m => m.LogShareButtonClick());

    public void LogShared(string postId) => Each(m => m.LogShared(postId));

    public void LogRewardedAdRequested(RewardedSource source) => LogRewardedAd(source);

    /// <summary>The bottom buttons' screens; the leaderboard button sits on the home screen.</summary>
    public void LogScreenOpened(string screen)
    {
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
            report(manager);
        }
    }
}
