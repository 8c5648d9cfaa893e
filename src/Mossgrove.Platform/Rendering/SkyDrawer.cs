using System.Numerics;
using Raylib_cs;

namespace Mossgrove.Platform.Rendering;

/// <summary>The camera's sky: a gradient from its top colour down to its background colour.</summary>
internal static class SkyDrawer
{
    // Just short of the far clip plane in normalised depth, so the sky passes only where nothing was drawn.
    private const float DEPTH = 1f - 1e-6f;

    /// <summary>The sky's gradient over the whole target, before anything else is drawn.</summary>
    public static void DrawOnScreen(Camera camera, int width, int height, DrawCounter counter)
    {
        if (camera.SkyTopColor is { } top)
        {
            Raylib.DrawRectangleGradientV(0, 0, width, height, RaylibBridge.ToColor(top), RaylibBridge.ToColor(camera.BackgroundColor));
            counter.Batched(Rlgl.GetTextureIdDefault(), 2);
        }
    }

    /// <summary>
    /// The sky's gradient as a quad at the far end of the depth range, drawn after the opaque meshes, so
    /// that software GL shades only the pixels they leave uncovered rather than the whole target twice.
    /// The same gradient from top to bottom as drawn on the screen, since the quad lies square to the view.
    /// </summary>
    public static void DrawBehind(Camera camera, DrawCounter counter)
    {
        if (camera.SkyTopColor is not { } skyTop)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        counter.Flushed();
        SceneRenderer.LoadMatrices(Matrix4x4.Identity, Matrix4x4.Identity);
        Rlgl.DisableBackfaceCulling();
        var top = RaylibBridge.ToColor(skyTop);
        var bottom = RaylibBridge.ToColor(camera.BackgroundColor);
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin((int)DrawMode.Quads);
        Corner(-1f, 1f, top);
        Corner(-1f, -1f, bottom);
        Corner(1f, -1f, bottom);
        Corner(1f, 1f, top);
        Rlgl.End();
        Rlgl.SetTexture(0);
        counter.Batched(Rlgl.GetTextureIdDefault(), 2);
        Rlgl.DrawRenderBatchActive();
        counter.Flushed();
        SceneRenderer.LoadMatrices(camera.ProjectionMatrix, camera.ViewMatrix);
        RaylibBridge.CullHiddenFaces();
    }

    private static void Corner(float x, float y, Color color)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Vertex3f(x, y, DEPTH);
    }
}
