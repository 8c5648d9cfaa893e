using Mossgrove.Platform.Core;

namespace Mossgrove.Platform.Tweening;

/// <summary>
/// A handle to a tween or a sequence. Tweens are pooled: once one finishes or is killed, its
/// handles report <see cref="IsActive"/> false and every call on them does nothing, even after
/// the pooled tween has been reused for something else. Setters return the handle for chaining.
/// Tweens inside a sequence are driven by it and ignore their own playback controls; set their
/// delay and loops before placing them, as the sequence takes their length when they are placed.
/// </summary>
public readonly struct Tween : IEquatable<Tween>
{
    private readonly TweenNode? _node;
    private readonly int _version;

    internal Tween(TweenNode node)
    {
        _node = node;
        _version = node.Version;
    }

    public bool IsActive => _node != null && _node.IsAlive && _node.Version == _version;

    public bool IsPlaying => Node is { IsPaused: false, IsComplete: false };

    public bool IsComplete => Node?.IsComplete ?? false;

    public bool IsSequence => Node is TweenSequence;

    /// <summary>Seconds played, loops included, delay not.</summary>
    public float Elapsed => Node?.Elapsed ?? 0f;

    /// <summary>Seconds of one loop.</summary>
    public float Duration => Node?.Duration ?? 0f;

    /// <summary>Seconds of all loops; infinite for endless loops.</summary>
    public float FullDuration => Node?.FullDuration ?? 0f;

    public int CompletedLoops => Node?.CompletedLoops ?? 0;

    public object? Target => Node?.Target;

    internal TweenNode? Node => IsActive ? _node : null;

    /// <summary>The pooled node, alive or not: lets tests see that a slot was reused.</summary>
    internal TweenNode? Slot => _node;

    private TweenNode? TopLevel => Node is { Parent: null } node ? node : null;

    public Tween SetDelay(float seconds) => With(static (n, v) => n.Delay = MathF.Max(0f, v), seconds);

    /// <summary>Plays <paramref name="loops"/> times (-1: for ever).</summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        if (Node is { } node)
        {
            node.Loops = loops < 0 ? -1 : Math.Max(1, loops);
            node.LoopType = type;
        }

        return this;
    }

    public Tween SetEase(Ease ease) => With(static (n, e) => { n.Ease = e; n.Curve = null; }, ease);

    /// <summary>Eases by a custom curve over progress 0..1.</summary>
    public Tween SetEase(AnimationCurve curve) => With(static (n, c) => n.Curve = c, curve);

    /// <summary>True: follow real time, so the tween runs while the game's time scale is 0.</summary>
    public Tween SetUpdate(bool unscaled) => With(static (n, u) => n.IsUnscaled = u, unscaled);

    /// <summary>Binds the tween's life to <paramref name="owner"/>; see <see cref="LinkBehaviour"/>.</summary>
    public Tween SetLink(SceneObject owner, LinkBehaviour behaviour = LinkBehaviour.KillOnDestroy)
    {
        if (Node is { } node)
        {
            node.Link = owner;
            node.LinkBehaviour = behaviour;
        }

        return this;
    }

    /// <summary>The object the tween animates, for <see cref="TweenSystem.Kill(object, bool)"/>.</summary>
    public Tween SetTarget(object target) => With(static (n, t) => n.Target = t, target);

    /// <summary>False keeps a finished tween alive, so it can be restarted.</summary>
    public Tween SetAutoKill(bool autoKill) => With(static (n, a) => n.AutoKill = a, autoKill);

    public Tween OnStart(Action callback) => With(static (n, c) => n.OnStart = c, callback);

    public Tween OnUpdate(Action callback) => With(static (n, c) => n.OnUpdate = c, callback);

    /// <summary>Called at the end of every loop, the last one included.</summary>
    public Tween OnStepComplete(Action callback) => With(static (n, c) => n.OnStepComplete = c, callback);

    public Tween OnComplete(Action callback) => With(static (n, c) => n.OnComplete = c, callback);

    public void Pause()
    {
        if (TopLevel is { } node)
        {
            node.IsPaused = true;
        }
    }

    public void Play()
    {
        if (TopLevel is { } node)
        {
            node.IsPaused = false;
        }
    }

    /// <summary>Back to the start, delay included, and playing.</summary>
    public void Restart()
    {
        if (TopLevel is { } node)
        {
            node.Rewind();
            node.IsPaused = false;
        }
    }

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to its end and fires OnComplete.</summary>
    public void Kill(bool complete = false)
    {
        if (TopLevel is { } node)
        {
            TweenSystem.Finish(node, complete);
        }
    }

    /// <summary>Jumps to the end (of the current loop for endless loops), fires OnComplete, and ends the tween unless auto-kill is off.</summary>
    public void Complete()
    {
        if (TopLevel is { } node)
        {
            node.Complete();
            if (node.AutoKill)
            {
                node.Kill();
            }
        }
    }

    /// <summary>Adds <paramref name="tween"/> after everything already in this sequence.</summary>
    public Tween Append(Tween tween) => Place(tween, static (s, n, _) => s.Append(n), 0f);

    /// <summary>Runs <paramref name="tween"/> together with the last thing appended or inserted.</summary>
    public Tween Join(Tween tween) => Place(tween, static (s, n, _) => s.Join(n), 0f);

    public Tween Insert(float time, Tween tween) => Place(tween, static (s, n, t) => s.Insert(t, n), time);

    public Tween AppendInterval(float seconds)
    {
        AsSequence()?.AppendInterval(seconds);
        return this;
    }

    public Tween AppendCallback(Action callback)
    {
        AsSequence()?.AppendCallback(callback);
        return this;
    }

    public Tween InsertCallback(float time, Action callback)
    {
        AsSequence()?.InsertCallback(time, callback);
        return this;
    }

    public bool Equals(Tween other) => _node == other._node && _version == other._version;

    public override bool Equals(object? obj) => obj is Tween other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(_node, _version);

    public static bool operator ==(Tween left, Tween right) => left.Equals(right);

    public static bool operator !=(Tween left, Tween right) => !left.Equals(right);

    private Tween With<TArg>(Action<TweenNode, TArg> apply, TArg argument)
    {
        if (Node is { } node)
        {
            apply(node, argument);
        }

        return this;
    }

    private TweenSequence? AsSequence()
    {
        if (Node == null)
        {
            return null;
        }

        return Node as TweenSequence ?? throw new InvalidOperationException("Only a sequence can hold other tweens");
    }

    private Tween Place(Tween tween, Action<TweenSequence, TweenNode, float> place, float time)
    {
        var sequence = AsSequence();
        var child = tween.Node;
        if (sequence == null || child == null)
        {
            return this;
        }

        if (child.Parent != null || child == sequence)
        {
            throw new InvalidOperationException("A tween can sit in only one sequence");
        }

        place(sequence, child, time);
        return this;
    }
}
