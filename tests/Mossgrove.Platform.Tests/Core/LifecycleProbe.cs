/*
 * Overrides the lifecycle hooks so that each passes its own name to Note, which adds an entry to
 * the journal of the component's scene. That scene needs a Journal system before a probe is added,
 * because Awake can run during AddComponent and Journal.Of throws when there is none.
 */
using Mossgrove.Platform.Core;

namespace Mossgrove.Platform.Tests.Core;

/// <summary>Writes every lifecycle call into the scene's journal as "object:Hook"; per-frame actions let a test act mid-frame.</summary>
public sealed class LifecycleProbe : Component
{
    /// <summary>
    /// Runs after the Update entry is written, so entries it causes come after that one. It runs
    /// again on each Update until it is set to null.
    /// </summary>
    public Action<LifecycleProbe>? DuringUpdate { get; set; }

    protected internal override void Awake() => Note(nameof(Awake));

    protected internal override void OnEnable() => Note(nameof(OnEnable));

    protected internal override void Start() => Note(nameof(Start));

    protected internal override void FixedUpdate() => Note(nameof(FixedUpdate));

    protected internal override void Update()
    {
        Note(nameof(Update));
        DuringUpdate?.Invoke(this);
    }

    protected internal override void LateUpdate() => Note(nameof(LateUpdate));

    protected internal override void OnDisable() => Note(nameof(OnDisable));

    protected internal override void OnDestroy() => Note(nameof(OnDestroy));

    private void Note(string hook) => Journal.Of(Scene).Add($"{Name}:{hook}");
}
