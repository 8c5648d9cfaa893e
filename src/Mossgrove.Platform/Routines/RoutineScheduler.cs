using System.Collections;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Services;
using Mossgrove.Platform.Time;

namespace Mossgrove.Platform.Routines;

/// <summary>
/// Resumes routines at their waits: once per frame after Update, and again at the end of the
/// frame for those waiting for it. A routine runs its first part at once, when started.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly GameClock _clock;
    private readonly List<Routine> _running = new();
    private readonly List<Routine> _started = new();
    private bool _walking;

    internal RoutineScheduler(GameClock clock)
    {
        _clock = clock;
    }

    public int Count => _running.Count + _started.Count;

    public Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        if (!owner.SceneObject.ActiveInHierarchy || owner.IsDestroyed)
        {
            Log.Warning($"Routine not started: {owner.Name} is inactive");
            routine.Stop();
            return routine;
        }

        if (Advance(routine, endOfFrame: false))
        {
            (_walking ? _started : _running).Add(routine);
        }

        return routine;
    }

    public void StopAll(Component owner)
    {
        StopOwnedBy(_running, owner);
        StopOwnedBy(_started, owner);
    }

    internal void RunFrame() => Resume(endOfFrame: false);

    internal void RunEndOfFrame() => Resume(endOfFrame: true);

    private static void StopOwnedBy(List<Routine> routines, Component owner)
    {
        foreach (var routine in routines)
        {
            if (routine.Owner == owner)
            {
                routine.Stop();
            }
        }
    }

    private void Resume(bool endOfFrame)
    {
        _walking = true;
        for (var i = 0; i < _running.Count; i++)
        {
            var routine = _running[i];
            if (routine.IsRunning && IsDue(routine, endOfFrame))
            {
                Advance(routine, endOfFrame);
            }
        }

        _walking = false;
        _running.RemoveAll(static r => !r.IsRunning);
        if (_started.Count > 0)
        {
            _running.AddRange(_started);
            _started.Clear();
        }
    }

    private bool IsDue(Routine routine, bool endOfFrame)
    {
        var sameFrame = routine.WaitFrame == _clock.FrameCount;
        if (routine.Waiting is EndOfFrameWait)
        {
            return endOfFrame && !(sameFrame && routine.WaitBeganAtEndOfFrame);
        }

        if (endOfFrame || sameFrame)
        {
            return false;
        }

        switch (routine.Waiting)
        {
            case SecondsWait seconds:
                var now = seconds.RealTime ? _clock.UnscaledTime : _clock.FrameTime;
                return now - routine.WaitStarted >= seconds.Duration;
            case ConditionWait condition:
                return !condition.KeepWaiting;
            case Routine other:
                return !other.IsRunning;
            case Task task:
                return task.IsCompleted;
            default:
                return true;
        }
    }

    /// <summary>Runs the routine to its next wait and notes when that wait began.</summary>
    private bool Advance(Routine routine, bool endOfFrame)
    {
        bool alive;
        try
        {
            alive = routine.MoveNext();
        }
        catch (Exception e)
        {
            Log.Exception(e, $"Routine of {routine.Owner.GetType().Name} on {routine.Owner.Name} failed");
            routine.Stop();
            alive = false;
        }

        routine.WaitFrame = _clock.FrameCount;
        routine.WaitBeganAtEndOfFrame = endOfFrame;
        if (alive && routine.Waiting is SecondsWait seconds)
        {
            routine.WaitStarted = seconds.RealTime ? _clock.UnscaledTime : _clock.FrameTime;
        }

        return alive;
    }
}
