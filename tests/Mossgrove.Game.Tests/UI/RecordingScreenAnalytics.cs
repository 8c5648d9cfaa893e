/*
 * Turns each analytics call into one line of text, kept in call order, so a test can compare the
 * complete list. The names come from nameof, while tests write the expected lines out, so renaming
 * a method means changing those strings too.
 */
using System.Globalization;
using Mossgrove.Game.Analytics;
using Mossgrove.Game.Core;
using Mossgrove.Game.Shared;
using Mossgrove.Game.UI;

namespace Mossgrove.Game.Tests.UI;

/// <summary>Keeps the screens' reports as "Name" or "Name:argument" lines.</summary>
internal sealed class RecordingScreenAnalytics : IScreenAnalytics
{
    public List<string> Reports { get; } = [];

    public void LogRewardedAdRequested(RewardedSource source) => Reports.Add($"{nameof(LogRewardedAdRequested)}:{source}");

    /// <summary>
    /// The level and field numbers are left out of the line, so a test can see only that the report
    /// was made.
    /// </summary>
    public void LogLevelRecovered(int level, int field, int totalFields) => Reports.Add(nameof(LogLevelRecovered));

    /// <summary>
    /// The invariant culture gives the same line on each machine, such as "LogResetButtonClicked:0"
    /// for level 0.
    /// </summary>
    public void LogResetButtonClicked(int level) => Reports.Add(nameof(LogResetButtonClicked) + ":" + level.ToString(CultureInfo.InvariantCulture));

    public void LogRateAppClick() => Reports.Add(nameof(LogRateAppClick));

    public void LogScreenOpened(string screen) => Reports.Add($"{nameof(LogScreenOpened)}:{screen}");

    public void LogLeaderboardOpen(LeaderboardOpenSource source) => Reports.Add($"{nameof(LogLeaderboardOpen)}:{source}");

    public void LogLeaderboardClaim(LeaderBoardType type, int place) => Reports.Add($"{nameof(LogLeaderboardClaim)}:{type}:{place}");

    public void LogPurchaseBall(string ballId, ItemUnlockType unlockType, bool isRandomBall) => Reports.Add($"{nameof(LogPurchaseBall)}:{ballId}:{unlockType}");
}
