using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Mossgrove.Platform.Physics;
using Mossgrove.Platform.Routines;
using Mossgrove.Platform.Time;

namespace Mossgrove.Platform.Core;

/// <summary>
/// Behaviour attached to a <see cref="Core.SceneObject"/>. The lifecycle, in order:
/// <list type="number">
/// <item><see cref="Awake"/> once, when the object is first active in the hierarchy.</item>
/// <item><see cref="OnEnable"/> each time the component becomes enabled and its object active.</item>
/// <item><see cref="Start"/> once, at the start of the next update phase, before the first <see cref="Update"/>.</item>
/// <item>Each frame: <see cref="FixedUpdate"/> after every physics step (with the contact callbacks
/// before it), then <see cref="Update"/>, then routines, then <see cref="LateUpdate"/>.</item>
/// <item><see cref="OnDisable"/> each time it is disabled or its object hidden; hiding the object stops
/// its routines (even those of a disabled component), disabling the component alone does not.</item>
/// <item><see cref="OnDestroy"/> once, when it or its object is destroyed.</item>
/// </list>
/// The per-frame hooks are opt-in: only components that override them are called.
/// </summary>
[DynamicallyAccessedMembers(ComponentHookCache.HOOK_MEMBERS)]
public abstract class Component
{
    private bool _enabled = true;
    private bool _awoken;
    private bool _enabledCallbackRun;

    public SceneObject SceneObject { get; private set; } = null!;

    public Transform Transform => SceneObject.Transform;

    public Scene Scene => SceneObject.Scene;

    public GameClock Clock => SceneObject.Scene.Clock;

    public string Name => SceneObject.Name;

    public bool IsStarted { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && SceneObject.ActiveInHierarchy;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            if (value)
            {
                RunEnableIfActive();
            }
            else
            {
                RunDisable();
            }
        }
    }

    internal ComponentHooks Hooks { get; private set; }

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);

    public Routine StartRoutine(IEnumerator routine) => Scene.Routines.Start(this, routine);

    /// <summary>Starts a reusable body, for routines started often in play: no handle is made, the body is its own.</summary>
    public void StartRoutine(RoutineSteps routine) => Scene.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => Scene.Routines.StopAll(this);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delaySeconds"/> game seconds, unless this component stops first.</summary>
    public void Invoke(Action action, float delaySeconds) => Scene.Routines.Invoke(this, action, delaySeconds);

    public void Destroy() => Scene.DestroyComponent(this);

    protected internal virtual void Awake() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void Start() { }

    protected internal virtual void Update() { }

    protected internal virtual void LateUpdate() { }

    protected internal virtual void FixedUpdate() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnDestroy() { }

    protected internal virtual void OnTriggerEnter(Collider other) { }

    protected internal virtual void OnTriggerExit(Collider other) { }

    protected internal virtual void OnCollisionEnter(Collision collision) { }

    protected internal virtual void OnCollisionExit(Collision collision) { }

    internal void Attach(SceneObject owner)
    {
        SceneObject = owner;
        Hooks = ComponentHookCache.Of(GetType());
    }

    internal void RunAwake()
    {
        if (_awoken)
        {
            return;
        }

        _awoken = true;
        Awake();
    }

    internal void RunEnableIfActive()
    {
        if (_enabledCallbackRun || !IsActiveAndEnabled || !_awoken)
        {
            return;
        }

        _enabledCallbackRun = true;
        Scene.Register(this);
        OnEnable();
    }

    internal void RunDisable()
    {
        if (!_enabledCallbackRun)
        {
            return;
        }

        _enabledCallbackRun = false;
        Scene.Unregister(this);
        OnDisable();
    }

    internal void RunStart()
    {
        if (IsStarted)
        {
            return;
        }

        IsStarted = true;
        Start();
    }

    internal void RunDestroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        RunDisable();
        Scene.Routines.StopAll(this);
        IsDestroyed = true;
        if (_awoken)
        {
            OnDestroy();
        }

        ReleaseHeld();
    }

    /// <summary>Lets go of what the engine holds for this component, on destruction, whether it ever woke or not.</summary>
    private protected virtual void ReleaseHeld()
    {
    }
}
