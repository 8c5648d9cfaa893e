/*
 * Keeps a tree of objects through its roots and drives what is attached to them from one call per
 * frame, Step. Components enter the per-frame lists through Register and leave through Unregister,
 * called as they become enabled or disabled, so Step walks only those that override the hook in
 * question. Newly registered ones also wait in a queue that Step empties before the phases that
 * follow. Destruction has two halves: Destroy marks and queues an object, and the end of Step
 * takes it out of the hierarchy. The searches walk the same tree depth first, parents before
 * children.
 */
using Mossgrove.Platform.Routines;
using Mossgrove.Platform.Time;

namespace Mossgrove.Platform.Core;

/// <summary>
/// Owns the objects of one scene and runs the frame: pointer events, fixed physics steps
/// (then FixedUpdate), Update, routines, systems, LateUpdate, end-of-frame routines.
/// Components enabled or disabled mid-frame join or leave the per-frame lists at the start
/// of the next phase, never in the middle of a loop.
/// </summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = new();
    private readonly List<ISceneSystem> _systems = new();
    private readonly ComponentList _updates = new();
    private readonly ComponentList _lateUpdates = new();
    private readonly ComponentList _fixedUpdates = new();
    private readonly List<Component> _pendingStart = new();
    /// <summary>
    /// The batch RunPendingStarts is walking. It is apart from _pendingStart because a Start that
    /// enables another component adds to that list, and changing a list during its own foreach
    /// throws.
    /// </summary>
    private readonly List<Component> _startingNow = new();
    private readonly List<SceneObject> _pendingDestroy = new();

    public Scene(GameClock? clock = null)
    {
        Clock = clock ?? new GameClock();
        Routines = new RoutineScheduler(Clock);
    }

    public GameClock Clock { get; }

    public RoutineScheduler Routines { get; }

    /// <summary>
    /// A live view, not a copy: creating an object while enumerating it breaks the enumeration.
    /// </summary>
    public IReadOnlyList<SceneObject> Roots => _roots;

    public IReadOnlyList<ISceneSystem> Systems => _systems;

    internal SnapshotPool<Component> ComponentSnapshots { get; } = new();

    internal SnapshotPool<Transform> ChildSnapshots { get; } = new();

    public SceneObject CreateObject(string name, Transform? parent = null)
    {
        var created = new SceneObject(this, name);
        // Each new object begins as a root, even when a parent is given; SetParent then places it
        // below the parent.
        _roots.Add(created);
        if (parent != null)
        {
            created.Transform.SetParent(parent, worldPositionStays: false);
        }

        return created;
    }

    public void AddSystem(ISceneSystem system) => _systems.Add(system);

    public T? GetSystem<T>() where T : class, ISceneSystem
    {
        foreach (var system in _systems)
        {
            // Matches base types and interfaces as well; with several matches the one added first
            // wins.
            if (system is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>Finds an object by name, or by a path such as "Ring/board/kolco" whose first name may be anywhere.</summary>
    public SceneObject? Find(string nameOrPath, bool includeInactive = false)
    {
        var slash = nameOrPath.IndexOf('/');
        var first = slash < 0 ? nameOrPath : nameOrPath[..slash];
        // "Ring/board/kolco" splits into first "Ring" and rest "board/kolco"; a plain name leaves
        // rest null.
        var rest = slash < 0 ? null : nameOrPath[(slash + 1)..];
        foreach (var root in _roots)
        {
            var found = FindBelow(root.Transform, first, rest, includeInactive);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    public SceneObject? FindWithTag(string tag)
    {
        foreach (var root in _roots)
        {
            var found = FindTagBelow(root.Transform, tag);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    public List<SceneObject> FindAllWithTag(string tag)
    {
        var found = new List<SceneObject>();
        foreach (var root in _roots)
        {
            CollectTagBelow(root.Transform, tag, found);
        }

        return found;
    }

    /// <summary>The first active component of type <typeparamref name="T"/> anywhere in the scene.</summary>
    public T? FindComponent<T>(bool includeInactive = false) where T : class
    {
        foreach (var root in _roots)
        {
            var found = root.GetComponentInChildren<T>(includeInactive);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Destroys the object and everything below it: OnDisable and OnDestroy run now, the object leaves the hierarchy at the end of the frame.</summary>
    public void Destroy(SceneObject target)
    {
        if (target.IsDestroyed)
        {
            return;
        }

        // The object stays in the tree until RemoveDestroyed, so until then the searches by name
        // and tag skip it by its IsDestroyed flag.
        target.MarkDestroyed();
        _pendingDestroy.Add(target);
    }

    public void DestroyComponent(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }

        // Runs before the removal, so OnDisable and OnDestroy are called while the object still
        // lists the component.
        component.RunDestroy();
        component.SceneObject.RemoveComponent(component);
    }

    /// <summary>Runs one whole frame of <paramref name="realDeltaSeconds"/> real seconds.</summary>
    public void Step(float realDeltaSeconds)
    {
        var steps = Clock.BeginFrame(realDeltaSeconds);
        // Systems are walked by index: one may be added mid-frame (a first tween from a pointer handler).
        for (var s = 0; s < _systems.Count; s++)
        {
            _systems[s].BeginFrame();
        }

        RunPendingStarts();
        // A frame may hold no fixed step or several. Systems step first, so FixedUpdate sees the
        // results of the physics step just made.
        for (var i = 0; i < steps; i++)
        {
            Clock.BeginFixedStep();
            for (var s = 0; s < _systems.Count; s++)
            {
                _systems[s].FixedStep(Clock.FixedDeltaTime);
            }

            _fixedUpdates.ForEach(static c => c.FixedUpdate());
            Clock.EndFixedStep();
        }

        // Fixed steps can enable components; this pass gives them their Start before the Update
        // below.
        RunPendingStarts();
        _updates.ForEach(static c => c.Update());
        Routines.RunFrame();
        for (var s = 0; s < _systems.Count; s++)
        {
            _systems[s].Update(Clock.DeltaTime);
        }

        // Components added during Update start before their first LateUpdate.
        RunPendingStarts();
        _lateUpdates.ForEach(static c => c.LateUpdate());
        Routines.RunEndOfFrame();
        for (var s = 0; s < _systems.Count; s++)
        {
            _systems[s].EndFrame();
        }

        RemoveDestroyed();
    }

    internal void Register(Component component)
    {
        // A component enabled again after its Start is not queued, but it does rejoin the lists.
        if (!component.IsStarted)
        {
            _pendingStart.Add(component);
        }

        var hooks = component.Hooks;
        if ((hooks & ComponentHooks.Update) != 0) _updates.Add(component);
        if ((hooks & ComponentHooks.LateUpdate) != 0) _lateUpdates.Add(component);
        if ((hooks & ComponentHooks.FixedUpdate) != 0) _fixedUpdates.Add(component);
    }

    internal void Unregister(Component component)
    {
        // The lists ignore a component they do not hold, so the hooks need no check. If a list is
        // being walked, the slot is blanked at once, and a component disabled before its turn is
        // not called. An entry in _pendingStart stays behind; RunPendingStarts deals with it.
        _updates.Remove(component);
        _lateUpdates.Remove(component);
        _fixedUpdates.Remove(component);
    }

    internal void AddRoot(SceneObject sceneObject) => _roots.Add(sceneObject);

    internal void RemoveRoot(SceneObject sceneObject) => _roots.Remove(sceneObject);

    internal int RootIndexOf(SceneObject sceneObject) => _roots.IndexOf(sceneObject);

    internal void SetRootIndex(SceneObject sceneObject, int index)
    {
        _roots.Remove(sceneObject);
        // The index counts positions after the removal, and the clamp uses the shortened list.
        // With roots A, B, C, moving A to 1 gives B, A, C; moving it to 5 clamps to 2, the end.
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), sceneObject);
    }

    private void RunPendingStarts()
    {
        // Start may enable further components; those start on the next pass.
        while (_pendingStart.Count > 0)
        {
            _startingNow.AddRange(_pendingStart);
            _pendingStart.Clear();
            foreach (var component in _startingNow)
            {
                // A component disabled while waiting is dropped here and queued again when next
                // enabled, as it has not started. One switched off and on before this pass is
                // queued twice, and RunStart ignores the second call.
                if (component.IsActiveAndEnabled)
                {
                    component.RunStart();
                }
            }

            _startingNow.Clear();
        }
    }

    private void RemoveDestroyed()
    {
        if (_pendingDestroy.Count == 0)
        {
            return;
        }

        foreach (var destroyed in _pendingDestroy)
        {
            var transform = destroyed.Transform;
            // A child whose parent is also destroyed is left attached, since it goes with the
            // parent's branch. Only the top of a destroyed branch needs cutting from the living
            // tree.
            if (transform.Parent == null)
            {
                _roots.Remove(destroyed);
            }
            else if (!transform.Parent.SceneObject.IsDestroyed)
            {
                transform.DetachFromParent();
            }
        }

        _pendingDestroy.Clear();
    }

    private static SceneObject? FindBelow(Transform transform, string name, string? rest, bool includeInactive)
    {
        var candidate = transform.SceneObject;
        // Returning here skips the whole branch, so nothing below a hidden object is found unless
        // inactive ones are asked for.
        if (candidate.IsDestroyed || (!includeInactive && !candidate.ActiveSelf))
        {
            return null;
        }

        if (candidate.Name == name)
        {
            var target = rest == null ? candidate : transform.Find(rest)?.SceneObject;
            // The path lookup jumps over levels this walk has not checked, so the target's own
            // activity is tested. If the name matches but the rest of the path fails, the search
            // goes on below and beside it, and a later "Ring" can still match.
            if (target != null && (includeInactive || target.ActiveInHierarchy))
            {
                return target;
            }
        }

        foreach (var child in transform.Children)
        {
            var found = FindBelow(child, name, rest, includeInactive);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    private static SceneObject? FindTagBelow(Transform transform, string tag)
    {
        var candidate = transform.SceneObject;
        if (!candidate.ActiveSelf || candidate.IsDestroyed)
        {
            return null;
        }

        if (candidate.Tag == tag)
        {
            return candidate;
        }

        foreach (var child in transform.Children)
        {
            var found = FindTagBelow(child, tag);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    private static void CollectTagBelow(Transform transform, string tag, List<SceneObject> into)
    {
        var candidate = transform.SceneObject;
        if (!candidate.ActiveSelf || candidate.IsDestroyed)
        {
            return;
        }

        if (candidate.Tag == tag)
        {
            into.Add(candidate);
        }

        // Goes on below a match too, so tagged objects nested in one another are all collected,
        // the outer one first.
        foreach (var child in transform.Children)
        {
            CollectTagBelow(child, tag, into);
        }
    }
}
