namespace Mossgrove.Platform.Rendering;

/// <summary>Draws 2D over the finished 3D frame (the UI canvas plugs in here). Called inside the frame's drawing, after the scene.</summary>
public interface IOverlayRenderer
{
    void DrawOverlay(int width, int height);
}
