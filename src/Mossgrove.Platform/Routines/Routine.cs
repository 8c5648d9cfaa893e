using Mossgrove.Platform.Core;

namespace Mossgrove.Platform.Routines;

/// <summary>
/// A handle to a timed routine run by the scene on behalf of its owner; the routine ends with its
/// body, when stopped, or with its owner. Runs are pooled: once this one has ended the handle
/// reports <see cref="IsRunning"/> false and <see cref="Stop"/> does nothing, even after the run has been reused.
/// </summary>
public sealed class Routine
{
    private readonly RoutineRun? _run;
    private readonly int _version;

    internal Routine(Component owner, RoutineRun? run)
    {
        Owner = owner;
        _run = run;
        _version = run?.Version ?? 0;
    }

    public Component Owner { get; }

    public bool IsRunning => Run != null;

    private RoutineRun? Run => _run is { IsRunning: true } run && run.Version == _version ? run : null;

    public void Stop() => Run?.Stop();
}
