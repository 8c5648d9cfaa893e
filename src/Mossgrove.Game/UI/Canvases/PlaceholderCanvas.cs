using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI.Canvases;

/// <summary>
/// A scene's own canvas that, when a master canvas is there, moves its contents onto it (in
/// order, keeping their placement) and goes; without a master it simply stays. What it hands
/// over is the master's to remove at the next hand-over, so a rebuilt scene never keeps the
/// interface of the one before.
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

        if (GetComponent<Canvas>() is { } own)
        {
            master.TakeDrawingOf(own);
        }

        while (Transform.ChildCount > 0)
        {
            var child = Transform.GetChild(0);
            child.SetParent(master.Transform, worldPositionStays: true);
            master.ObjectsToDestroy.Add(child.SceneObject);
        }

        Scene.Destroy(SceneObject);
    }
}
