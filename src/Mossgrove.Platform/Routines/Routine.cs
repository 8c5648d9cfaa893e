using System.Collections;
using Mossgrove.Platform.Core;

namespace Mossgrove.Platform.Routines;

/// <summary>A timed routine run by the scene on behalf of its owner; it ends with its iterator, when stopped, or with its owner.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _stack = new();

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        _stack.Push(body);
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
        _stack.Clear();
        Waiting = null;
    }

    /// <summary>Advances to the next wait; returns false when the routine has ended.</summary>
    internal bool MoveNext()
    {
        while (_stack.Count > 0 && IsRunning)
        {
            var top = _stack.Peek();
            var more = top.MoveNext();
            // The body may have stopped its own routine, which empties the stack.
            if (!IsRunning)
            {
                break;
            }

            if (!more)
            {
                _stack.Pop();
                continue;
            }

            if (top.Current is IEnumerator nested)
            {
                _stack.Push(nested);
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
