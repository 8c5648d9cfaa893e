using System.Numerics;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Rendering;
using Raylib_cs;

namespace Mossgrove.Platform.UI;

/// <summary>
/// Draws every canvas of a scene over the 3D frame through raylib: builds the frame's
/// <see cref="UiDrawList"/>, copies the rasters that changed into its atlas and draws one textured
/// quad per command, switching the scissor only where it changes; quads from the atlas run on in
/// one batch until the scissor or a raster too large for the atlas breaks it. Needs an open window:
/// the executable calls it after the scene's step; headless runs never do.
/// </summary>
public sealed class UiRenderer : IDisposable
{
    private static readonly UiRect WholeTexture = new(0f, 0f, 1f, 1f);

    private readonly UiDrawList _drawList = new();
    private readonly DrawCounter _counter;
    private readonly UiAtlas _atlas;

    public UiRenderer(DrawCounter? counter = null)
    {
        _counter = counter ?? new DrawCounter();
        _atlas = new UiAtlas(_counter);
    }

    /// <summary>What the last <see cref="Draw"/> drew.</summary>
    public UiDrawList DrawList => _drawList;

    /// <summary>Resizes the canvases to the window, then draws them; call between BeginDrawing and EndDrawing.</summary>
    public void Draw(Scene scene) => Draw(scene, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    /// <summary>Draws into a target of <paramref name="width"/> by <paramref name="height"/> pixels, such as a letter-boxed picture.</summary>
    public void Draw(Scene scene, int width, int height)
    {
        _drawList.Build(scene, width, height);
        DrawPrepared(width, height);
    }

    /// <summary>
    /// Records the overlay's draw list at the given window size, which rasterises what it shows, without
    /// drawing: needs no window, so the first frame's pictures can be made while the window opens.
    /// </summary>
    public void Prepare(Scene scene, int width, int height) => _drawList.Build(scene, width, height);

    /// <summary>
    /// Records only the canvases marked <see cref="Canvas.UnderScene"/>, the background behind the 3D pass,
    /// for <see cref="DrawPrepared"/>; false when they show nothing.
    /// </summary>
    public bool PrepareUnderScene(Scene scene, int width, int height)
    {
        _drawList.Build(scene, width, height, underScene: true);
        return _drawList.Count > 0;
    }

    /// <summary>Draws the list last recorded, into a target of <paramref name="width"/> by <paramref name="height"/> pixels.</summary>
    public void DrawPrepared(int width, int height)
    {
        if (_drawList.Count == 0)
        {
            return;
        }

        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        _counter.Flushed();
        _atlas.BeginFrame(width, height);
        var scissored = false;
        var scissor = default(UiRect);
        for (var i = 0; i < _drawList.Count; i++)
        {
            var command = _drawList[i];
            if (!Source(command.Raster, out var texture, out var coordinates))
            {
                continue;
            }

            if (command.IsScissored != scissored || (scissored && command.Scissor != scissor))
            {
                scissored = command.IsScissored;
                scissor = command.Scissor;
                SetScissor(scissored, scissor, height);
                _counter.Flushed();
            }

            _counter.Batched(texture, 2);
            DrawQuad(command, texture, coordinates, height);
        }

        if (scissored)
        {
            Raylib.EndScissorMode();
        }

        Raylib.EndBlendMode();
        _counter.Flushed();
    }

    public void Dispose() => _atlas.Dispose();

    /// <summary>Raylib's scissor counts from the window's top-left corner in whole pixels.</summary>
    private static void SetScissor(bool on, UiRect rect, int screenHeight)
    {
        if (!on)
        {
            Raylib.EndScissorMode();
            return;
        }

        var left = (int)MathF.Round(rect.X);
        var right = (int)MathF.Round(rect.XMax);
        var top = (int)MathF.Round(screenHeight - rect.YMax);
        var bottom = (int)MathF.Round(screenHeight - rect.Y);
        Raylib.BeginScissorMode(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }

    /// <summary>Where the raster's pixels are drawn from: its place in the atlas, else a texture of its own; false when it has none yet.</summary>
    private bool Source(UiRaster raster, out uint texture, out UiRect coordinates)
    {
        if (raster.Bitmap == null)
        {
            texture = 0;
            coordinates = default;
            return false;
        }

        if (_atlas.TryPlace(raster, out texture, out coordinates))
        {
            return true;
        }

        Upload(raster);
        texture = raster.Texture.Id;
        coordinates = WholeTexture;
        return true;
    }

    private static void DrawQuad(in UiDrawCommand command, uint texture, UiRect coordinates, float screenHeight)
    {
        var color = command.Color;
        var r = (byte)(color.R * color.A * 255f);
        var g = (byte)(color.G * color.A * 255f);
        var b = (byte)(color.B * color.A * 255f);
        var a = (byte)(color.A * 255f);
        Rlgl.SetTexture(texture);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(r, g, b, a);
        Corner(command.TopLeft, coordinates.X, coordinates.Y, screenHeight);
        Corner(command.BottomLeft, coordinates.X, coordinates.YMax, screenHeight);
        Corner(command.BottomRight, coordinates.XMax, coordinates.YMax, screenHeight);
        Corner(command.TopRight, coordinates.XMax, coordinates.Y, screenHeight);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Corner(Vector2 screen, float u, float v, float screenHeight)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(screen.X, screenHeight - screen.Y);
    }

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
