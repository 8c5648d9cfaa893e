using Mossgrove.Game.UI.Debug;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI.Canvases;

/// <summary>The canvas meant to outlive scene loads; a new scene's own interface is handed over to it.</summary>
public sealed class MasterCanvas : Component
{
    public Canvas Canvas { get; private set; } = null!;

    /// <summary>What goes when the next scene hands its interface over.</summary>
    public List<SceneObject> ObjectsToDestroy { get; } = [];

    protected override void Awake() => Canvas = GetComponent<Canvas>() ?? SceneObject.AddComponent<Canvas>();

    public void DestroyContents()
    {
        foreach (var target in ObjectsToDestroy)
        {
            Scene.Destroy(target);
        }

        ObjectsToDestroy.Clear();
    }

    /// <summary>Removes everything under the canvas.</summary>
    public void CleanItUp()
    {
        for (var i = Transform.ChildCount - 1; i >= 0; i--)
        {
            Scene.Destroy(Transform.GetChild(i).SceneObject);
        }
    }

    public bool HoldsDebugMenu => GetComponentInChildren<DebugMenu>(includeInactive: true) != null;
}
