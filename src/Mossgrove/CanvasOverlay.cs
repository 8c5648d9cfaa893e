using Mossgrove.Platform.Core;
using Mossgrove.Platform.Rendering;
using Mossgrove.Platform.UI;

namespace Mossgrove;

/// <summary>Draws the scene's UI canvases over the 3D frame.</summary>
public sealed class CanvasOverlay : IOverlayRenderer, IDisposable
{
    private readonly Scene _scene;
    private readonly UiRenderer _renderer = new();

    public CanvasOverlay(Scene scene)
    {
        _scene = scene;
    }

    public void DrawOverlay(int width, int height) => _renderer.Draw(_scene, width, height);

    public void Dispose() => _renderer.Dispose();

    /// <summary>Rasterises what the first frame's UI shows at <paramref name="windowSize"/>, with no window needed; true, so it chains after the build.</summary>
    public bool Prepare((int Width, int Height) windowSize)
    {
        _renderer.Prepare(_scene, windowSize.Width, windowSize.Height);
        return true;
    }
}
