namespace Mossgrove.Platform.Core;

/// <summary>
/// Builds its object's contents the first time the object shows, for parts of a scene that a run may
/// never show, so the scene's build does not pay for them; afterwards it does nothing.
/// </summary>
public sealed class BuildWhenShown : Component
{
    private Action<SceneObject>? _build;

    /// <summary>True once the contents have been built.</summary>
    public bool Built => _build == null;

    /// <summary>Gives <paramref name="target"/> its contents through <paramref name="build"/> when it first shows; at once when it already shows.</summary>
    public static BuildWhenShown Attach(SceneObject target, Action<SceneObject> build)
    {
        var component = target.AddComponent<BuildWhenShown>();
        component._build = build;
        if (target.ActiveInHierarchy)
        {
            component.BuildOnce();
        }

        return component;
    }

    protected internal override void OnEnable() => BuildOnce();

    private void BuildOnce()
    {
        if (_build is not { } build)
        {
            return;
        }

        _build = null;
        build(SceneObject);
    }
}
