/*
 * Keeps the level flow independent of where its reports go: GameServices requires an
 * implementation, and LoggingGameAnalytics turns each call into one log line.
 */
using Mossgrove.Game.Levels;
using Mossgrove.Game.Shared;

namespace Mossgrove.Game.Core.Services;

/// <summary>The game reports the level flow sends to the analytics backends.</summary>
public interface IGameAnalytics
{
    void LogLevelStarted(int level);

    void LogBonusLevelStarted(int level);

    void LogStageStarted(int level, int field);

    void LogStageComplete(int level, int field);

    void LogStageFailed(int level, int field);

    void LogLevelCompleted(int level, int score, string specialData, int currentField, int totalFields, int gemsCollected);

    void LogBonusLevelCompleted(int level, int gemsCollected);

    void LogLevelFailed(int level, int score, int field, int totalFields, Gamefield gamefield, string specialData);

    void LogLevelSkipped(int level, int field, int totalFields);

    void LogLevelRecovered(int level, int field, int totalFields);

    /// <summary>
    /// The obstacle argument is the whole field; the logging implementation reads its
    /// obstaclesTypes, so it needs a non-null field here, as for misses and failed levels.
    /// </summary>
    void LogBallHit(int level, int field, Gamefield obstacle, bool isPerfect);

    void LogBallMiss(int level, int field, Gamefield gameField);

    void LogEnterLeague(LeagueType leagueType);
}
