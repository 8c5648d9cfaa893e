using System.Collections;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Services;
using Mossgrove.Platform.Time;

namespace Mossgrove.Platform.Routines;

/// <summary>
/// Resumes routines at their waits: once per frame after Update, and again at the end of the
/// frame for those waiting for it. A routine runs its first part at once, when started.
/// Runs are pooled; with reusable bodies (<see cref="RoutineSteps"/>) and timed calls a routine
/// started in play makes no garbage.
/// </summary>
public sealed class RoutineScheduler
{
    /// <summary>More runs than a level has going at once, made with the scene so that play never has to grow the pool.</summary>
    private const int RESERVED_RUNS = 32;
    private const int RESERVED_DELAYED_CALLS = 8;

    private readonly GameClock _clock;
    private readonly List<RoutineRun> _running = new(RESERVED_RUNS);
    private readonly List<RoutineRun> _started = new(RESERVED_RUNS);
    private readonly Stack<RoutineRun> _pool = new(RESERVED_RUNS);
    private readonly RoutineStepsPool<DelayedCall> _delayedCalls = new(static () => new DelayedCall(), RESERVED_DELAYED_CALLS);
    private bool _walking;

    internal RoutineScheduler(GameClock clock)
    {
        _clock = clock;
        for (var i = 0; i < RESERVED_RUNS; i++)
        {
            _pool.Push(new RoutineRun());
        }
    }

    public int Count => _running.Count + _started.Count;

    /// <summary>Starts <paramref name="body"/> and hands back a handle to stop it or wait for it.</summary>
    public Routine Start(Component owner, IEnumerator body)
    {
        if (!MayStart(owner))
        {
            return new Routine(owner, null);
        }

        var run = Rent();
        var handle = new Routine(owner, run);
        Launch(run, owner, body);
        return handle;
    }

    /// <summary>Starts a reusable body, which is its own handle; restarts it if it is running.</summary>
    public void Start(Component owner, RoutineSteps body)
    {
        if (MayStart(owner))
        {
            Launch(Rent(), owner, body);
        }
    }

    /// <summary>Calls <paramref name="action"/> after <paramref name="delaySeconds"/> game seconds, unless its owner stops first.</summary>
    public void Invoke(Component owner, Action action, float delaySeconds)
    {
        if (MayStart(owner))
        {
            Launch(Rent(), owner, _delayedCalls.Free().Arm(action, delaySeconds));
        }
    }

    public void StopAll(Component owner)
    {
        StopOwnedBy(_running, owner);
        StopOwnedBy(_started, owner);
    }

    internal void RunFrame() => Resume(endOfFrame: false);

    internal void RunEndOfFrame() => Resume(endOfFrame: true);

    private static bool MayStart(Component owner)
    {
        if (owner.SceneObject.ActiveInHierarchy && !owner.IsDestroyed)
        {
            return true;
        }

        Log.Warning($"Routine not started: {owner.Name} is inactive");
        return false;
    }

    private static void StopOwnedBy(List<RoutineRun> runs, Component owner)
    {
        foreach (var run in runs)
        {
            if (run.Owner == owner)
            {
                run.Stop();
            }
        }
    }

    private RoutineRun Rent() => _pool.Count > 0 ? _pool.Pop() : new RoutineRun();

    private void Launch(RoutineRun run, Component owner, IEnumerator body)
    {
        run.Begin(owner, body);
        if (Advance(run, endOfFrame: false))
        {
            (_walking ? _started : _running).Add(run);
        }
        else
        {
            Recycle(run);
        }
    }

    private void Recycle(RoutineRun run)
    {
        run.Recycle();
        _pool.Push(run);
    }

    private void Resume(bool endOfFrame)
    {
        _walking = true;
        for (var i = 0; i < _running.Count; i++)
        {
            var run = _running[i];
            if (run.IsRunning && IsDue(run, endOfFrame))
            {
                Advance(run, endOfFrame);
            }
        }

        _walking = false;
        RecycleEnded();
        if (_started.Count > 0)
        {
            _running.AddRange(_started);
            _started.Clear();
        }
    }

    /// <summary>Drops the runs that have ended, keeping the order of the others.</summary>
    private void RecycleEnded()
    {
        var kept = 0;
        for (var i = 0; i < _running.Count; i++)
        {
            var run = _running[i];
            if (run.IsRunning)
            {
                _running[kept++] = run;
            }
            else
            {
                Recycle(run);
            }
        }

        _running.RemoveRange(kept, _running.Count - kept);
    }

    private bool IsDue(RoutineRun run, bool endOfFrame)
    {
        var sameFrame = run.WaitFrame == _clock.FrameCount;
        if (run.Waiting is EndOfFrameWait)
        {
            return endOfFrame && !(sameFrame && run.WaitBeganAtEndOfFrame);
        }

        if (endOfFrame || sameFrame)
        {
            return false;
        }

        switch (run.Waiting)
        {
            case SecondsWait seconds:
                var now = seconds.RealTime ? _clock.UnscaledTime : _clock.FrameTime;
                return now - run.WaitStarted >= seconds.Duration;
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
    private bool Advance(RoutineRun run, bool endOfFrame)
    {
        bool alive;
        try
        {
            alive = run.MoveNext();
        }
        catch (Exception e)
        {
            Log.Exception(e, $"Routine of {run.Owner.GetType().Name} on {run.Owner.Name} failed");
            run.Stop();
            alive = false;
        }

        run.WaitFrame = _clock.FrameCount;
        run.WaitBeganAtEndOfFrame = endOfFrame;
        if (alive && run.Waiting is SecondsWait seconds)
        {
            run.WaitStarted = seconds.RealTime ? _clock.UnscaledTime : _clock.FrameTime;
        }

        return alive;
    }
}
