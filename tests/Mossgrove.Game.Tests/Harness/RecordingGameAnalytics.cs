/*
 * Turns each analytics call into one line of text, the event's name followed by values separated
 * by spaces, and appends it to a single list. Tests look for a whole line such as "BallMiss 5 0"
 * or count lines by their first word, so a change to a name or to the order of values breaks them.
 */
using Mossgrove.Game.Core;
using Mossgrove.Game.Core.Services;
using Mossgrove.Game.Levels;
using Mossgrove.Game.Shared;

namespace Mossgrove.Game.Tests.Harness;

/// <summary>Keeps each report as a short line, in order.</summary>
internal sealed class RecordingGameAnalytics : IGameAnalytics
{
    public List<string> Reports { get; } = [];

    public void LogLevelStarted(int level) => Reports.Add($"LevelStarted {level}");

    public void LogBonusLevelStarted(int level) => Reports.Add($"BonusLevelStarted {level}");

    public void LogStageStarted(int level, int field) => Reports.Add($"StageStarted {level} {field}");

    public void LogStageComplete(int level, int field) => Reports.Add($"StageComplete {level} {field}");

    public void LogStageFailed(int level, int field) => Reports.Add($"StageFailed {level} {field}");

    /// <summary>
    /// Keeps level and score only; field, gem and special data are dropped and cannot be checked
    /// through Reports.
    /// </summary>
    public void LogLevelCompleted(int level, int score, string specialData, int currentField, int totalFields, int gemsCollected) =>
        Reports.Add($"LevelCompleted {level} {score}");

    public void LogBonusLevelCompleted(int level, int gemsCollected) => Reports.Add($"BonusLevelCompleted {level} {gemsCollected}");

    /// <summary>
    /// Score comes before field here: "LevelFailed 5 0 2" means level 5, score 0, field 2.
    /// </summary>
    public void LogLevelFailed(int level, int score, int field, int totalFields, Gamefield gamefield, string specialData) =>
        Reports.Add($"LevelFailed {level} {score} {field}");

    public void LogLevelSkipped(int level, int field, int totalFields) => Reports.Add($"LevelSkipped {level}");

    public void LogLevelRecovered(int level, int field, int totalFields) => Reports.Add($"LevelRecovered {level}");

    /// <summary>
    /// The flag is written as True or False, as in "BallHit 3 1 True".
    /// </summary>
    public void LogBallHit(int level, int field, Gamefield obstacle, bool isPerfect) => Reports.Add($"BallHit {level} {field} {isPerfect}");

    public void LogBallMiss(int level, int field, Gamefield gameField) => Reports.Add($"BallMiss {level} {field}");

    public void LogEnterLeague(LeagueType leagueType) => Reports.Add($"EnterLeague {leagueType}");
}
