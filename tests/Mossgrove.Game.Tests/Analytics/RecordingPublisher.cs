/*
 * Turns each tracking call into one text and adds it to a single list, so a test can compare
 * names, arguments and order at once. Arguments are joined by commas without spaces: level 3 with
 * context "120" gives LevelComplete(3,120), and an empty context leaves nothing after the comma.
 */
using Mossgrove.Game.Analytics;

namespace Mossgrove.Game.Tests.Analytics;

/// <summary>The maker SDK's calls as "Name(arguments)" texts.</summary>
public sealed class RecordingPublisher : IPublisherTracking
{
    public List<string> Calls { get; } = new();

    public void SendEvent(string eventName, string context) => Calls.Add($"SendEvent({eventName},{context})");

    public void LevelStart(int level) => Calls.Add($"LevelStart({level})");

    public void LevelComplete(int level, string context) => Calls.Add($"LevelComplete({level},{context})");

    public void LevelFail(int level, string context) => Calls.Add($"LevelFail({level},{context})");

    public void StageStart(int level, int stage) => Calls.Add($"StageStart({level},{stage})");

    public void StageComplete(int level, int stage, string context) => Calls.Add($"StageComplete({level},{stage},{context})");

    public void StageFail(int level, int stage, string context) => Calls.Add($"StageFail({level},{stage},{context})");
}
