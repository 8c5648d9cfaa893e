using System.Numerics;
using Mossgrove.Platform.UI;
using Raylib_cs;

namespace Mossgrove.Platform.Rendering;

/// <summary>
/// Draws world texts as textured quads inside the 3D pass, depth-tested but not written, after
/// the transparent meshes. A text seen from behind is skipped rather than shown mirrored.
/// </summary>
internal static class WorldTextDrawer
{
    public static void Draw(IReadOnlyList<WorldText> texts, Vector3 eye, DrawCounter counter)
    {
        if (texts.Count == 0)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        counter.Flushed();
        Rlgl.DisableBackfaceCulling();
        // The raster holds premultiplied colour, as the UI's does.
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        for (var i = 0; i < texts.Count; i++)
        {
            var text = texts[i];
            if (Vector3.Dot(eye - text.Transform.Position, text.Facing) > 0f)
            {
                DrawOne(text, counter);
            }
        }

        Rlgl.SetBlendMode(BlendMode.Alpha);
        counter.Flushed();
    }

    private static void DrawOne(WorldText text, DrawCounter counter)
    {
        var raster = text.Prepare();
        if (!UiRenderer.Upload(raster))
        {
            return;
        }

        var scale = text.RasterScale;
        var halfWidth = raster.Bitmap!.Width / scale * 0.5f;
        var halfHeight = raster.Bitmap.Height / scale * 0.5f;
        var toWorld = text.Transform.LocalToWorld;
        counter.Batched(raster.Texture.Id, 2);
        Rlgl.SetTexture(raster.Texture.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        Corner(-halfWidth, halfHeight, 0f, 0f, toWorld);
        Corner(-halfWidth, -halfHeight, 0f, 1f, toWorld);
        Corner(halfWidth, -halfHeight, 1f, 1f, toWorld);
        Corner(halfWidth, halfHeight, 1f, 0f, toWorld);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Corner(float x, float y, float u, float v, Matrix4x4 toWorld)
    {
        var world = Vector3.Transform(new Vector3(x, y, 0f), toWorld);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(world.X, world.Y, world.Z);
    }
}
