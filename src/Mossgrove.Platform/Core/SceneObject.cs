/*
 * Keeps one scene node's components and works out when their lifecycle callbacks run. Whether the
 * node is shown depends on its own flag, its destroyed flag and its ancestors, so SetActive and
 * Transform.SetParent read ActiveInHierarchy before their change and hand it to
 * HierarchyActivationChanged. If the state flipped, Activate or Deactivate runs the node's own
 * components first and then descends through its shown children. MarkDestroyed works the other way
 * up, children before parent.
 */
namespace Mossgrove.Platform.Core;

/// <summary>A named thing in the scene: a transform, a tag, a layer and a list of components.</summary>
public sealed class SceneObject
{
    public const string UNTAGGED = "Untagged";

    private readonly List<Component> _components = new();
    private bool _activeSelf = true;

    internal SceneObject(Scene scene, string name)
    {
        Scene = scene;
        Name = name;
        Transform = new Transform(this);
    }

    public Scene Scene { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = UNTAGGED;

    public int Layer { get; set; }

    public Transform Transform { get; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Kept, with everything below it, when the scene is torn down and built again; meaningful on root objects.</summary>
    public bool SurvivesRebuild { get; set; }

    public bool ActiveSelf => _activeSelf;

    /// <summary>
    /// Worked out on each read by climbing the parents; a root has none, so the fallback is true. A
    /// child whose own flag is true still reads false under a hidden parent.
    /// </summary>
    public bool ActiveInHierarchy => _activeSelf && !IsDestroyed && (Transform.Parent?.SceneObject.ActiveInHierarchy ?? true);

    /// <summary>
    /// A live view of the list, so adding or removing a component while enumerating it makes the
    /// enumerator throw.
    /// </summary>
    public IReadOnlyList<Component> Components => _components;

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>Shows or hides the object; hiding runs OnDisable on every enabled component below it and stops their routines.</summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed)
        {
            return;
        }

        // Read before the flag changes, because the old state cannot be recovered afterwards.
        // Under a hidden parent it is false both before and after, so no callbacks run.
        var wasActive = ActiveInHierarchy;
        _activeSelf = active;
        HierarchyActivationChanged(wasActive);
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>
    /// Under a hidden object the component is only attached and listed; its awake and enable calls
    /// wait until Activate reaches it.
    /// </summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (component.SceneObject != null)
        {
            throw new InvalidOperationException($"{component.GetType().Name} already belongs to {component.SceneObject.Name}");
        }

        // Attached and listed before the callbacks, so that code run from them can already find
        // the component through this object.
        component.Attach(this);
        _components.Add(component);
        if (ActiveInHierarchy)
        {
            component.RunAwake();
            component.RunEnableIfActive();
        }

        return component;
    }

    /// <summary>
    /// Returns the first match in the order components were added; T may be an interface, since the
    /// constraint only asks for a reference type.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>
    /// When this returns false the out value is null, although its type does not say so.
    /// </summary>
    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    /// <summary>
    /// Searches depth first, this object before its children. Unless inactive objects are included,
    /// a hidden object ends the search of its whole branch.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own != null)
        {
            return own;
        }

        foreach (var child in Transform.Children)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>
    /// Starts at this object itself and climbs to the root, without regard to whether the objects
    /// are active.
    /// </summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var current = Transform; current != null; current = current.Parent)
        {
            var found = current.SceneObject.GetComponent<T>();
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectComponentsInChildren(found, includeInactive);
        return found;
    }

    /// <summary>
    /// Appends without clearing, so one list can gather from several calls; parents come before
    /// their children.
    /// </summary>
    public void CollectComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        foreach (var component in _components)
        {
            if (component is T match)
            {
                into.Add(match);
            }
        }

        foreach (var child in Transform.Children)
        {
            child.SceneObject.CollectComponentsInChildren(into, includeInactive);
        }
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    /// <summary>Runs the enable or disable callbacks below this object when its active-in-hierarchy state has flipped.</summary>
    internal void HierarchyActivationChanged(bool wasActive)
    {
        var isActive = ActiveInHierarchy;
        if (wasActive == isActive)
        {
            return;
        }

        if (isActive)
        {
            Activate();
        }
        else
        {
            Deactivate();
        }
    }

    internal void MarkDestroyed()
    {
        foreach (var child in Transform.Children.ToArray())
        {
            child.SceneObject.MarkDestroyed();
        }

        // Read before IsDestroyed is set, since that flag alone makes ActiveInHierarchy false and
        // the disable step would be skipped. An object already hidden goes straight to RunDestroy.
        var wasActive = ActiveInHierarchy;
        if (wasActive)
        {
            Deactivate();
        }

        IsDestroyed = true;
        foreach (var component in _components.ToArray())
        {
            component.RunDestroy();
        }
    }

    private void Activate()
    {
        ForEachComponent(static component =>
        {
            component.RunAwake();
            component.RunEnableIfActive();
        });
        ForEachShownChild(static child => child.Activate());
    }

    private void Deactivate()
    {
        ForEachComponent(static component =>
        {
            component.RunDisable();
            // Routines outlive a disabled component but not a hidden object.
            component.Scene.Routines.StopAll(component);
        });
        ForEachShownChild(static child => child.Deactivate());
    }

    // Over a copy, because the callbacks may add or remove components and children.
    private void ForEachComponent(Action<Component> action)
    {
        // A component added by a callback is not visited in this walk, while one removed by a
        // callback still is. The finally block gives the copy back even when a callback throws.
        var components = Scene.ComponentSnapshots.Rent(_components);
        try
        {
            foreach (var component in components)
            {
                action(component);
            }
        }
        finally
        {
            Scene.ComponentSnapshots.Return(components);
        }
    }

    private void ForEachShownChild(Action<SceneObject> action)
    {
        var children = Scene.ChildSnapshots.Rent(Transform.Children);
        try
        {
            foreach (var child in children)
            {
                // Tests the child's own flag, not ActiveInHierarchy: while hiding, the parent
                // already reads inactive, so each child would too and none would be disabled.
                // Children hidden by their own flag were off before and stay off.
                if (child.SceneObject._activeSelf)
                {
                    action(child.SceneObject);
                }
            }
        }
        finally
        {
            Scene.ChildSnapshots.Return(children);
        }
    }
}
