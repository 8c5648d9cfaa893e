/*
 * Checks LogText, the handler that interpolated log lines are built in: same text as an ordinary
 * string, no allocation once warm, and no damage when a sink logs during a write. Laid and Lay
 * take the handler by reference, so the compiler builds an interpolated argument straight into a
 * LogText. Both read the text before disposing it.
 */
using Mossgrove.Platform.Services;

namespace Mossgrove.Platform.Tests.Services;

public sealed class LogTextTests
{
    [Fact]
    public void Interpolation_LaysOutTheSameTextAsAString_LongOnesIncluded()
    {
        var level = 17;
        var ratio = 0.375f;
        string? missing = null;
        var name = new string('x', 600);

        // The same interpolation is written twice: the first becomes a string, the second goes
        // through LogText.
        Assert.Equal($"Auto generated: {level > 3} from: {nameof(LogTextTests)}", Laid($"Auto generated: {level > 3} from: {nameof(LogTextTests)}"));
        Assert.Equal($"{level} of {ratio:F2} {missing}|{LogLevel.Warning}", Laid($"{level} of {ratio:F2} {missing}|{LogLevel.Warning}"));
        Assert.Equal($"Taking this one: {name} {level:D5}", Laid($"Taking this one: {name} {level:D5}"));
    }

    [Fact]
    public void ALineWithNumbers_AllocatesNothingOnceWarm()
    {
        var into = new char[512];
        // Runs the path once so that first-use allocations fall outside the measurement.
        Lay(into, $"Level {0} of {1}: {0.5f:F1} {nameof(LogTextTests)}");

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var level = 0; level < 100; level++)
        {
            // Mixes int, long, float, double, bool and string values, since boxing any of them
            // would show up as allocated bytes.
            Lay(into, $"Level {level} of {100L}: {level * 0.5f:F1} {level * 0.25d} {level > 50} {nameof(LogTextTests)}");
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal("Level 99 of 100", new string(into, 0, 15));
    }

    [Fact]
    public void ASinkThatLogsWhileALineGoesOut_LeavesThatLineWhole()
    {
        var marker = Guid.NewGuid().ToString("N");
        var echo = new EchoingSink(marker);
        // Added before the capture, so the echo is logged while the outer line has yet to reach
        // the capture. A buffer shared by both lines would then show up as damaged text.
        Log.AddSink(echo);
        try
        {
            using var capture = new LogCapture();
            Log.Info($"{marker} first line, {1}, which leaves the thread its buffer");
            Log.Info($"{marker} line {42} of {7}");

            Assert.Contains((LogLevel.Information, $"{marker} line 42 of 7"), capture.Entries);
            // A GUID in "N" format has 32 characters, so the echo reads "echo of 32 chars".
            Assert.Contains((LogLevel.Warning, $"echo of {marker.Length} chars"), capture.Entries);
        }
        finally
        {
            Log.RemoveSink(echo);
        }
    }

    private static string Laid(ref LogText text)
    {
        var laid = text.Text.ToString();
        text.Dispose();
        return laid;
    }

    private static void Lay(char[] into, ref LogText text)
    {
        text.Text.CopyTo(into);
        text.Dispose();
    }

    /// <summary>Logs a line of its own, interpolated too, on hearing the marked one: before the sinks after it are called.</summary>
    private sealed class EchoingSink(string marker) : ILogSink
    {
        public void Write(LogLevel level, ReadOnlySpan<char> message)
        {
            // The echo is a Warning, so it does not set off another echo when it comes back to
            // this sink.
            if (level == LogLevel.Information && message.StartsWith(marker))
            {
                Log.Warning($"echo of {marker.Length} chars");
            }
        }
    }
}
