using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI.Canvases;

/// <summary>Finds the canvas the interface lives on: the one found last, else the master canvas's, else any canvas in the scene.</summary>
public static class CanvasProvider
{
    private static Canvas? _cachedCanvas;

    public static void ResetCache() => _cachedCanvas = null;

    public static Canvas GetCanvas(Scene scene)
    {
        if (_cachedCanvas is { SceneObject.IsDestroyed: false } cached && cached.Scene == scene)
        {
            return cached;
        }

        _cachedCanvas = scene.FindComponent<MasterCanvas>()?.Canvas ?? scene.FindComponent<Canvas>()
            ?? throw new InvalidOperationException("No Canvas object found");
        return _cachedCanvas;
    }
}
