using System.Collections;
using Mossgrove.Platform.Core;

namespace Mossgrove.Platform.Routines;

/// <summary>
/// One run of a routine body, pooled by the scheduler: when the run ends it goes back to the pool
/// and its version moves on, so a <see cref="Routine"/> handle kept from before never reaches the next run.
/// </summary>
internal sealed class RoutineRun
{
    /// <summary>Deeper than the game nests its routines, so a run's first nesting grows nothing.</summary>
    private const int RESERVED_NESTING = 4;

    private IEnumerator? _current;

    /// <summary>The bodies the current one was yielded from, innermost on top; kept with the run for its next use.</summary>
    private readonly Stack<IEnumerator> _outer = new(RESERVED_NESTING);

    /// <summary>The body the run was started with, told when the run ends if it is reusable.</summary>
    private RoutineSteps? _reusable;

    public Component Owner { get; private set; } = null!;

    public int Version { get; private set; }

    public bool IsRunning { get; private set; }

    public object? Waiting { get; set; }

    public float WaitStarted { get; set; }

    /// <summary>The frame in which the current wait began; a wait is never over in that same frame.</summary>
    public int WaitFrame { get; set; }

    public bool WaitBeganAtEndOfFrame { get; set; }

    public void Begin(Component owner, IEnumerator body)
    {
        Owner = owner;
        _current = body;
        IsRunning = true;
        if (body is RoutineSteps steps)
        {
            // A body runs in one routine at a time: starting it again restarts it.
            steps.Run?.Stop();
            steps.Run = this;
            steps.Reset();
            _reusable = steps;
        }
    }

    public void Stop()
    {
        IsRunning = false;
        _current = null;
        _outer.Clear();
        Waiting = null;
        if (_reusable != null)
        {
            var steps = _reusable;
            _reusable = null;
            steps.Run = null;
            steps.RunEnded();
        }
    }

    /// <summary>Readies the run for its next use; handles to the run that ended no longer match it.</summary>
    public void Recycle()
    {
        Owner = null!;
        Version++;
    }

    /// <summary>Advances to the next wait; returns false when the routine has ended.</summary>
    public bool MoveNext()
    {
        while (_current != null && IsRunning)
        {
            var top = _current;
            var more = top.MoveNext();
            // The body may have stopped its own routine, which drops what it was running.
            if (!IsRunning)
            {
                break;
            }

            if (!more)
            {
                _current = _outer.Count > 0 ? _outer.Pop() : null;
                continue;
            }

            if (top.Current is IEnumerator nested)
            {
                _outer.Push(top);
                (nested as RoutineSteps)?.Reset();
                _current = nested;
                continue;
            }

            Waiting = top.Current;
            return true;
        }

        Stop();
        return false;
    }
}
