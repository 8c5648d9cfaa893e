using Mossgrove.Platform.Core;

namespace Mossgrove.Game.UI.Canvases;

/// <summary>
/// A scene's own canvas that, when a master canvas is there, moves its contents onto it (in
/// order, keeping their placement) and goes; without a master it simply stays.
/// </summary>
public sealed class PlaceholderCanvas : Component
{
    protected override void Start()
    {
        var master = Scene.FindComponent<MasterCanvas>();
        if (master == null)
        {
            return;
        }

        master.DestroyContents();
        if (master.HoldsDebugMenu)
        {
            master.CleanItUp();
        }

        while (Transform.ChildCount > 0)
        {
            Transform.GetChild(0).SetParent(master.Transform, worldPositionStays: true);
        }

        Scene.Destroy(SceneObject);
    }
}
