using System.Diagnostics;
using Mossgrove.Platform.Time;

namespace Mossgrove;

/// <summary>How long ago the process started, as the system counts it, so start-up figures include the runtime's own start.</summary>
public static class ProcessAge
{
    public static double Milliseconds
    {
        get
        {
            using var process = Process.GetCurrentProcess();
            return (WallClock.UtcNow - process.StartTime.ToUniversalTime()).TotalMilliseconds;
        }
    }

    /// <summary>The log line of the first frame, for start-up to be measured by.</summary>
    public static string FirstFrameLine() => FormattableString.Invariant($"First frame shown {Milliseconds:F0} ms after start");
}
