using System.Collections;

namespace Mossgrove.Platform.Routines;

/// <summary>
/// A routine body that runs again and again without becoming garbage, for routines started often in
/// play, where an iterator method would be a new object at every start. An owner keeps one and
/// starts it (or yields it from another body); each start begins at step 0. Write the body as
/// numbered steps: a step does its work, then returns <see cref="Then"/> with what to wait for and
/// the step that follows, or false when the routine is done.
/// A body runs in one routine at a time: starting it while it runs restarts it.
/// </summary>
public abstract class RoutineSteps : IEnumerator
{
    private const int DONE = -1;

    private readonly SecondsWait _seconds = new(0f, realTime: false);
    private readonly SecondsWait _realSeconds = new(0f, realTime: true);
    private int _next;

    public object? Current { get; private set; }

    /// <summary>
    /// True from its start as a routine until that routine ends, is stopped, or stops with its owner.
    /// A body yielded from another runs as a part of that one's routine, not as a routine of its own,
    /// so it is not marked: keep such a body with the one that yields it, never in a pool.
    /// </summary>
    public bool IsRunning => Run != null;

    internal RoutineRun? Run { get; set; }

    public void Stop() => Run?.Stop();

    public bool MoveNext()
    {
        var step = _next;
        _next = DONE;
        Current = null;
        return step != DONE && Step(step);
    }

    public void Reset()
    {
        _next = 0;
        Current = null;
    }

    /// <summary>Runs step <paramref name="step"/>; returns <see cref="Then"/>, or false when done.</summary>
    protected abstract bool Step(int step);

    /// <summary>Waits for <paramref name="wait"/> (anything a routine may yield), then runs step <paramref name="next"/>.</summary>
    protected bool Then(int next, object? wait)
    {
        _next = next;
        Current = wait;
        return true;
    }

    /// <summary>A wait of <paramref name="seconds"/> game seconds, this body's own, reused at each use.</summary>
    protected SecondsWait Seconds(float seconds)
    {
        _seconds.Duration = seconds;
        return _seconds;
    }

    /// <summary>A wait of <paramref name="seconds"/> real seconds, this body's own, reused at each use.</summary>
    protected SecondsWait RealSeconds(float seconds)
    {
        _realSeconds.Duration = seconds;
        return _realSeconds;
    }

    /// <summary>Called once its routine has ended, however it ended: let go of what the run held.</summary>
    protected internal virtual void RunEnded()
    {
    }
}
