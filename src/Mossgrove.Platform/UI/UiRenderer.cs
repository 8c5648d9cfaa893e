using System.Numerics;
using Mossgrove.Platform.Core;
using Raylib_cs;
using Transform = Mossgrove.Platform.Core.Transform;

namespace Mossgrove.Platform.UI;

/// <summary>
/// Draws every canvas of a scene over the 3D frame through raylib: one textured quad per
/// graphic, in hierarchy order (later siblings on top), with scale, rotation and canvas-group
/// alpha applied at draw time so tweens never force a re-render. Needs an open window: the
/// executable calls it after the scene's step; headless runs never do.
/// </summary>
public sealed class UiRenderer
{
    private readonly List<Canvas> _canvases = new();

    /// <summary>Resizes the canvases to the window, then draws them; call between BeginDrawing and EndDrawing.</summary>
    public void Draw(Scene scene) => Draw(scene, underScene: false);

    /// <summary>Draws only the canvases marked <see cref="Canvas.UnderScene"/>: the background behind the 3D pass.</summary>
    public void DrawUnderScene(Scene scene) => Draw(scene, underScene: true);

    private void Draw(Scene scene, bool underScene)
    {
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        UiCanvases.Collect(scene, _canvases);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        foreach (var canvas in _canvases)
        {
            if (canvas.UnderScene != underScene)
            {
                continue;
            }

            canvas.SetScreenSize(width, height);
            DrawBranch(canvas.Transform, canvas, 1f, height);
        }

        Raylib.EndBlendMode();
    }

    private static void DrawBranch(Transform transform, Canvas canvas, float alpha, float screenHeight)
    {
        var sceneObject = transform.SceneObject;
        if (!sceneObject.ActiveSelf || sceneObject.IsDestroyed)
        {
            return;
        }

        var group = sceneObject.GetComponent<CanvasGroup>();
        if (group != null && group.Enabled)
        {
            alpha *= group.Alpha;
        }

        if (alpha <= 0f)
        {
            return;
        }

        var components = sceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic graphic && graphic.Enabled)
            {
                DrawGraphic(graphic, canvas, alpha, screenHeight);
            }
        }

        for (var i = 0; i < transform.ChildCount; i++)
        {
            DrawBranch(transform.GetChild(i), canvas, alpha, screenHeight);
        }
    }

    private static void DrawGraphic(Graphic graphic, Canvas canvas, float alpha, float screenHeight)
    {
        var tint = graphic.Tint;
        var opacity = tint.A * alpha;
        if (opacity <= 0f)
        {
            return;
        }

        var raster = graphic.Prepare();
        if (!Upload(raster))
        {
            return;
        }

        // The raster's padding is in pixels; the quad is laid out in reference units.
        var scale = canvas.Scale;
        var padding = raster.Padding / scale;
        var rect = graphic.RectTransform.Rect;
        var toCanvas = graphic.RectTransform.LocalToCanvas;
        var min = new Vector2(rect.X - padding, rect.Y - padding);
        var max = new Vector2(rect.XMax + padding, rect.YMax + padding);
        var r = (byte)(tint.R * opacity * 255f);
        var g = (byte)(tint.G * opacity * 255f);
        var b = (byte)(tint.B * opacity * 255f);
        var a = (byte)(opacity * 255f);

        Rlgl.SetTexture(raster.Texture.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(r, g, b, a);
        Corner(new Vector2(min.X, max.Y), 0f, 0f, toCanvas, scale, screenHeight);
        Corner(min, 0f, 1f, toCanvas, scale, screenHeight);
        Corner(new Vector2(max.X, min.Y), 1f, 1f, toCanvas, scale, screenHeight);
        Corner(max, 1f, 0f, toCanvas, scale, screenHeight);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Corner(Vector2 local, float u, float v, Matrix3x2 toCanvas, float scale, float screenHeight)
    {
        var screen = Vector2.Transform(local, toCanvas) * scale;
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(screen.X, screenHeight - screen.Y);
    }

    /// <summary>Uploads the raster's bitmap when it changed since the last upload; false when there is nothing to draw.</summary>
    internal static unsafe bool Upload(UiRaster raster)
    {
        var bitmap = raster.Bitmap;
        if (bitmap == null)
        {
            return false;
        }

        if (raster.HasTexture && raster.UploadedVersion == raster.Version)
        {
            return true;
        }

        if (raster.HasTexture && raster.Texture.Width == bitmap.Width && raster.Texture.Height == bitmap.Height)
        {
            Raylib.UpdateTexture(raster.Texture, (void*)bitmap.GetPixels());
        }
        else
        {
            if (raster.HasTexture)
            {
                Raylib.UnloadTexture(raster.Texture);
            }

            var image = new Raylib_cs.Image
            {
                Data = (void*)bitmap.GetPixels(),
                Width = bitmap.Width,
                Height = bitmap.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            raster.Texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(raster.Texture, TextureFilter.Bilinear);
            raster.HasTexture = true;
        }

        raster.UploadedVersion = raster.Version;
        return true;
    }
}
