namespace Mossgrove.Platform.Time;

/// <summary>
/// The date and time of day, UTC and local, for the whole process: every read of wall time goes
/// through here, so a test that installs a fake <see cref="TimeProvider"/> moves it for every
/// reader at once (the direct reads are banned by the analyser). Frame time is
/// <see cref="GameClock"/>'s and elapsed time for measurements is a stopwatch's; neither is wall time.
/// </summary>
public static class WallClock
{
    // The one place the system clock is named; everything else reads it through here.
#pragma warning disable RS0030
    private static TimeProvider _provider = TimeProvider.System;
#pragma warning restore RS0030

    public static TimeProvider Provider => _provider;

    public static DateTimeOffset UtcNow => _provider.GetUtcNow();

    /// <summary>Now in <see cref="LocalTimeZone"/>, with that zone's offset at this instant (daylight saving included).</summary>
    public static DateTimeOffset LocalNow => _provider.GetLocalNow();

    /// <summary>The local calendar day, at midnight.</summary>
    public static DateTime Today => LocalNow.Date;

    public static TimeZoneInfo LocalTimeZone => _provider.LocalTimeZone;

    /// <summary>Milliseconds on the provider's monotonic timestamp, for seeds and coarse stamps; not a date.</summary>
    public static long TickCount64 => (long)_provider.GetElapsedTime(0).TotalMilliseconds;

    /// <summary><see cref="TickCount64"/> wrapped to 32 bits, as a seed wants it.</summary>
    public static int TickCount => unchecked((int)TickCount64);

    /// <summary>Makes <paramref name="provider"/> the process's clock until the returned scope is disposed, which puts the previous one back.</summary>
    public static IDisposable Use(TimeProvider provider)
    {
        ArgumentNullException.ThrowIfNull(provider);
        var previous = _provider;
        _provider = provider;
        return new Restore(previous);
    }

    private sealed class Restore(TimeProvider previous) : IDisposable
    {
        private bool _disposed;

        public void Dispose()
        {
            if (_disposed)
            {
                return;
            }

            _disposed = true;
            _provider = previous;
        }
    }
}
