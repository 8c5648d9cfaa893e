using Mossgrove.Platform.Time;

namespace Mossgrove.Game.Quests;

/// <summary>
/// The day-based quests' stamps: UTC file times, and the hours between two of them in single
/// precision. The product is taken in double first: in float a whole 16 hours comes out just short.
/// </summary>
public static class QuestClock
{
    public static long Now() => WallClock.UtcNow.UtcDateTime.ToFileTimeUtc();

    public static float HoursSince(long stamp, long now) => (float)((now - stamp) * 1e-7 / 3600.0);
}
