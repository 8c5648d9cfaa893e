/*
 * Each method formats its arguments into an event name followed by key=value pairs and hands the
 * text to Write, which adds the common prefix and logs it. No state is kept, so calls may come in
 * any order and repeated calls give repeated lines.
 */
using Mossgrove.Game.Levels;
using Mossgrove.Game.Shared;
using Mossgrove.Platform.Services;

namespace Mossgrove.Game.Core.Services;

/// <summary>Writes each report to the log until the analytics backends are connected.</summary>
public sealed class LoggingGameAnalytics : IGameAnalytics
{
    public void LogLevelStarted(int level) => Write($"LevelStarted level={level}");

    public void LogBonusLevelStarted(int level) => Write($"BonusLevelStarted level={level}");

    public void LogStageStarted(int level, int field) => Write($"StageStarted level={level} field={field}");

    public void LogStageComplete(int level, int field) => Write($"StageComplete level={level} field={field}");

    public void LogStageFailed(int level, int field) => Write($"StageFailed level={level} field={field}");

    /// <summary>
    /// Field and total share one entry, with the numbers printed as passed: level 3, score 40,
    /// special data x, field 4 of 5 and 2 gems give "LevelCompleted level=3 score=40 special=x
    /// field=4/5 gems=2".
    /// </summary>
    public void LogLevelCompleted(int level, int score, string specialData, int currentField, int totalFields, int gemsCollected) =>
        Write($"LevelCompleted level={level} score={score} special={specialData} field={currentField}/{totalFields} gems={gemsCollected}");

    public void LogBonusLevelCompleted(int level, int gemsCollected) => Write($"BonusLevelCompleted level={level} gems={gemsCollected}");

    /// <summary>
    /// Only the obstacle types are taken from the field, which must not be null because it is read
    /// directly.
    /// </summary>
    public void LogLevelFailed(int level, int score, int field, int totalFields, Gamefield gamefield, string specialData) =>
        Write($"LevelFailed level={level} score={score} field={field}/{totalFields} obstacle={gamefield.obstaclesTypes} special={specialData}");

    public void LogLevelSkipped(int level, int field, int totalFields) => Write($"LevelSkipped level={level} field={field}/{totalFields}");

    public void LogLevelRecovered(int level, int field, int totalFields) => Write($"LevelRecovered level={level} field={field}/{totalFields}");

    public void LogBallHit(int level, int field, Gamefield obstacle, bool isPerfect) =>
        Write($"BallHit level={level} field={field} obstacle={obstacle.obstaclesTypes} perfect={isPerfect}");

    public void LogBallMiss(int level, int field, Gamefield gameField) =>
        Write($"BallMiss level={level} field={field} obstacle={gameField.obstaclesTypes}");

    public void LogEnterLeague(LeagueType leagueType) => Write($"EnterLeague league={leagueType}");

    /// <summary>
    /// The prefix is added here alone, so changing it changes every report line.
    /// </summary>
    private static void Write(string text) => Log.Info($"Analytics: {text}");
}
