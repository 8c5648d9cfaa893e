using System.Numerics;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Time;

namespace Mossgrove.Platform.Tweening;

/// <summary>
/// Runs a scene's tweens after the components' Update, on game time or, for tweens set to
/// unscaled, on real time so paused screens still animate. Finished and killed tweens go back
/// to pools; their handles stay safely dead.
/// </summary>
public sealed class TweenSystem : ISceneSystem
{
    /// <summary>Room for more tweens than a scene plays at once, so that play never grows the list.</summary>
    private const int RESERVED_ACTIVE = 64;

    /// <summary>Room in each kind's pool for the tweens of it a scene has out at once, so returning them grows nothing.</summary>
    private const int RESERVED_PER_KIND = 8;

    private readonly GameClock _clock;
    private readonly List<TweenNode> _active = new(RESERVED_ACTIVE);
    private readonly Dictionary<Type, Stack<TweenNode>> _pools = new();

    public TweenSystem(GameClock clock)
    {
        _clock = clock;
    }

    /// <summary>Tweens playing or waiting at top level (not counting those inside sequences).</summary>
    public int ActiveCount
    {
        get
        {
            var count = 0;
            foreach (var node in _active)
            {
                if (node.IsAlive && node.Parent == null)
                {
                    count++;
                }
            }

            return count;
        }
    }

    /// <summary>
    /// The scene's tween system, registered on first use. Register it while building the scene:
    /// the scene cannot take a new system while it is running its systems (a first tween started
    /// from a pointer handler would otherwise arrive then).
    /// </summary>
    public static TweenSystem For(Scene scene)
    {
        var system = scene.GetSystem<TweenSystem>();
        if (system == null)
        {
            system = new TweenSystem(scene.Clock);
            scene.AddSystem(system);
        }

        return system;
    }

    public Tween To(Func<float> getter, Action<float> setter, float end, float duration) => Create(getter, setter, end, duration, FloatValue.Instance);

    public Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) => Create(getter, setter, end, duration, Vector2Value.Instance);

    public Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) => Create(getter, setter, end, duration, Vector3Value.Instance);

    public Tween To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration) => Create(getter, setter, end, duration, QuaternionValue.Instance);

    public Tween To(Func<Color4> getter, Action<Color4> setter, Color4 end, float duration) => Create(getter, setter, end, duration, Color4Value.Instance);

    // With static accessors of a state object these allocate nothing once the pool is warm.
    public Tween To<TState>(TState state, Func<TState, float> getter, Action<TState, float> setter, float end, float duration) where TState : class =>
        Create(state, getter, setter, end, duration, FloatValue.Instance);

    public Tween To<TState>(TState state, Func<TState, Vector2> getter, Action<TState, Vector2> setter, Vector2 end, float duration) where TState : class =>
        Create(state, getter, setter, end, duration, Vector2Value.Instance);

    public Tween To<TState>(TState state, Func<TState, Vector3> getter, Action<TState, Vector3> setter, Vector3 end, float duration) where TState : class =>
        Create(state, getter, setter, end, duration, Vector3Value.Instance);

    public Tween To<TState>(TState state, Func<TState, Quaternion> getter, Action<TState, Quaternion> setter, Quaternion end, float duration) where TState : class =>
        Create(state, getter, setter, end, duration, QuaternionValue.Instance);

    public Tween To<TState>(TState state, Func<TState, Color4> getter, Action<TState, Color4> setter, Color4 end, float duration) where TState : class =>
        Create(state, getter, setter, end, duration, Color4Value.Instance);

    /// <summary>Moves from the current value through <paramref name="waypoints"/>, ending at the last.</summary>
    public Tween Path(Func<Vector3> getter, Action<Vector3> setter, IReadOnlyList<Vector3> waypoints, float duration, PathType type = PathType.CatmullRom)
    {
        var path = new PathValue(waypoints, type);
        return Create(getter, setter, path.End, duration, path);
    }

    /// <summary>Shakes by <paramref name="punch"/> from the current value and settles back on it.</summary>
    public Tween Punch(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        MakePunch(Create(getter, setter, punch, duration, Vector3Value.Instance, endIsOffset: true), vibrato, elasticity);

    public Tween Punch<TState>(TState state, Func<TState, Vector3> getter, Action<TState, Vector3> setter, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
        where TState : class =>
        MakePunch(Create(state, getter, setter, punch, duration, Vector3Value.Instance, endIsOffset: true), vibrato, elasticity);

    /// <summary>
    /// Adds <paramref name="count"/> tweens that drive a <typeparamref name="TState"/>'s
    /// <typeparamref name="T"/> through static accessors to the pool, while the scene is built, so
    /// that a piece's first tweens in play make no garbage. Each piece reserves what it plays at once.
    /// </summary>
    public void Reserve<T, TState>(int count) where T : struct where TState : class => Reserve<StateTweener<T, TState>>(count);

    /// <summary>Adds <paramref name="count"/> sequences to the pool, as <see cref="Reserve{T, TState}"/> does tweens.</summary>
    public void ReserveSequences(int count) => Reserve<TweenSequence>(count);

    public Tween Sequence()
    {
        var node = Rent<TweenSequence>();
        return new Tween(node);
    }

    /// <summary>Kills every top-level tween whose target is <paramref name="target"/>; returns how many.</summary>
    public int Kill(object target, bool complete = false)
    {
        var killed = 0;
        for (var i = 0; i < _active.Count; i++)
        {
            var node = _active[i];
            if (node.IsAlive && node.Parent == null && ReferenceEquals(node.Target, target))
            {
                Finish(node, complete);
                killed++;
            }
        }

        return killed;
    }

    public bool IsTweening(object target)
    {
        foreach (var node in _active)
        {
            if (node.IsAlive && node.Parent == null && !node.IsComplete && ReferenceEquals(node.Target, target))
            {
                return true;
            }
        }

        return false;
    }

    public void KillAll(bool complete = false)
    {
        for (var i = 0; i < _active.Count; i++)
        {
            var node = _active[i];
            if (node.IsAlive && node.Parent == null)
            {
                Finish(node, complete);
            }
        }
    }

    void ISceneSystem.Update(float deltaTime) => Step(deltaTime, _clock.UnscaledDeltaTime);

    /// <summary>Only tweens linked to a kept object outlive a rebuild: an unlinked one may drive anything the old scene held.</summary>
    void ISceneSystem.SceneTornDown()
    {
        for (var i = 0; i < _active.Count; i++)
        {
            var node = _active[i];
            if (node.IsAlive && node.Parent == null && node.Link is not { IsDestroyed: false })
            {
                node.Kill();
            }
        }

        Compact();
    }

    /// <summary>Advances every tween by one frame: <paramref name="scaledDelta"/> game seconds or <paramref name="unscaledDelta"/> real ones.</summary>
    public void Step(float scaledDelta, float unscaledDelta)
    {
        // Tweens created by callbacks during this loop start on the next frame.
        var count = _active.Count;
        for (var i = 0; i < count; i++)
        {
            var node = _active[i];
            if (!node.IsAlive || node.Parent != null || !FollowLink(node))
            {
                continue;
            }

            node.Advance(node.IsUnscaled ? unscaledDelta : scaledDelta);
            if (node.IsAlive && node.IsComplete && node.AutoKill)
            {
                node.Kill();
            }
        }

        Compact();
    }

    internal static void Finish(TweenNode node, bool complete)
    {
        if (complete)
        {
            node.Complete();
        }

        node.Kill();
    }

    internal void Recycle(TweenNode node)
    {
        if (node.InPool)
        {
            return;
        }

        node.Kill();
        if (node is TweenSequence sequence)
        {
            sequence.RecycleChildrenInto(this);
        }

        node.Reset();
        node.InPool = true;
        PoolOf(node.GetType()).Push(node);
    }

    private static Tween MakePunch(Tween tween, int vibrato, float elasticity)
    {
        var node = tween.Node!;
        node.IsPunch = true;
        node.PunchVibrato = vibrato;
        node.PunchElasticity = elasticity;
        return tween;
    }

    private Tween Create<T>(Func<T> getter, Action<T> setter, T end, float duration, TweenValue<T> value, bool endIsOffset = false) where T : struct
    {
        var node = Rent<ClosureTweener<T>>();
        node.Access(getter, setter);
        node.Setup(end, duration, value, endIsOffset);
        return new Tween(node);
    }

    private Tween Create<T, TState>(TState state, Func<TState, T> getter, Action<TState, T> setter, T end, float duration, TweenValue<T> value, bool endIsOffset = false)
        where T : struct where TState : class
    {
        var node = Rent<StateTweener<T, TState>>();
        node.Access(state, getter, setter);
        node.Setup(end, duration, value, endIsOffset);
        return new Tween(node);
    }

    private TNode Rent<TNode>() where TNode : TweenNode, new()
    {
        var pool = PoolOf(typeof(TNode));
        var node = pool.Count > 0 ? (TNode)pool.Pop() : new TNode();
        node.Activate();
        _active.Add(node);
        return node;
    }

    private void Reserve<TNode>(int count) where TNode : TweenNode, new()
    {
        var pool = PoolOf(typeof(TNode));
        pool.EnsureCapacity(pool.Count + count);
        for (var i = 0; i < count; i++)
        {
            pool.Push(new TNode { InPool = true });
        }
    }

    private Stack<TweenNode> PoolOf(Type type)
    {
        if (!_pools.TryGetValue(type, out var pool))
        {
            pool = new Stack<TweenNode>(RESERVED_PER_KIND);
            _pools[type] = pool;
        }

        return pool;
    }

    /// <summary>False when the tween must sit this frame out; kills it when its linked object has gone.</summary>
    private static bool FollowLink(TweenNode node)
    {
        var link = node.Link;
        if (link == null || (!link.IsDestroyed && link.ActiveInHierarchy))
        {
            return true;
        }

        if (link.IsDestroyed || node.LinkBehaviour == LinkBehaviour.KillOnHide)
        {
            node.Kill();
            return false;
        }

        return node.LinkBehaviour == LinkBehaviour.KillOnDestroy;
    }

    private void Compact()
    {
        var kept = 0;
        for (var i = 0; i < _active.Count; i++)
        {
            var node = _active[i];
            if (node.IsAlive && node.Parent == null)
            {
                _active[kept++] = node;
            }
            else if (!node.IsAlive && node.Parent == null)
            {
                Recycle(node);
            }
        }

        _active.RemoveRange(kept, _active.Count - kept);
    }
}
