using Mossgrove.Platform.Time;

namespace Mossgrove.Game.Quests;

/// <summary>The day-based quests' stamps: UTC file times, and the hours between two of them in single precision.</summary>
public static class QuestClock
{
    public static long Now() => WallClock.UtcNow.UtcDateTime.ToFileTimeUtc();

    public static float HoursSince(long stamp, long now) => (now - stamp) * 1e-7f / 3600f;
}
