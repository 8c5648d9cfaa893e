using System.Collections;
using Mossgrove.Platform.Core;

namespace Mossgrove.Platform.Routines;

/// <summary>A timed routine run by the scene on behalf of its owner; it ends with its iterator, when stopped, or with its owner.</summary>
public sealed class Routine
{
    private IEnumerator? _current;

    /// <summary>The routines the current one was yielded from, innermost on top; made only when one nests.</summary>
    private Stack<IEnumerator>? _outer;

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        _current = body;
    }

    public Component Owner { get; }

    public bool IsRunning { get; private set; } = true;

    internal object? Waiting { get; set; }

    internal float WaitStarted { get; set; }

    /// <summary>The frame in which the current wait began; a wait is never over in that same frame.</summary>
    internal int WaitFrame { get; set; }

    internal bool WaitBeganAtEndOfFrame { get; set; }

    public void Stop()
    {
        IsRunning = false;
        _current = null;
        _outer?.Clear();
        Waiting = null;
    }

    /// <summary>Advances to the next wait; returns false when the routine has ended.</summary>
    internal bool MoveNext()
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
                _current = _outer is { Count: > 0 } ? _outer.Pop() : null;
                continue;
            }

            if (top.Current is IEnumerator nested)
            {
                (_outer ??= new Stack<IEnumerator>()).Push(top);
                _current = nested;
                continue;
            }

            Waiting = top.Current;
            return true;
        }

        IsRunning = false;
        Waiting = null;
        return false;
    }
}
