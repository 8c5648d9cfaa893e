using Raylib_cs;
using SkiaSharp;

namespace Mossgrove.Platform.UI;

/// <summary>
/// A picture rasterised by Skia at the pixel size it is drawn at, and the GPU texture made
/// from it. The bitmap is reused while its size holds; the texture is uploaded lazily by the
/// renderer, so headless runs never touch the GPU.
/// </summary>
public sealed class UiRaster : IDisposable
{
    private static int _liveCount;
    private bool _live;

    /// <summary>Rasters holding pixels or a GPU texture, in the whole process: what a leak of UI pictures would raise.</summary>
    public static int LiveCount => Volatile.Read(ref _liveCount);

    public SKBitmap? Bitmap { get; private set; }

    /// <summary>Pixels drawn outside the element's rect on each side (room for shadows and outlines).</summary>
    public float Padding { get; internal set; }

    /// <summary>Rises on every re-render.</summary>
    public int Version { get; private set; }

    internal Texture2D Texture { get; set; }

    internal int UploadedVersion { get; set; } = -1;

    internal bool HasTexture { get; set; }

    /// <summary>Which filling of a <see cref="UiAtlas"/> the raster was placed in; 0 for none.</summary>
    internal int AtlasGeneration { get; set; }

    /// <summary>The raster's place in that atlas, in pixels from its top-left corner.</summary>
    internal UiRect AtlasSlot { get; set; }

    /// <summary>The <see cref="Version"/> last copied into the atlas.</summary>
    internal int AtlasVersion { get; set; } = -1;

    /// <summary>A cleared canvas of the given pixel size to draw into; the caller disposes the canvas.</summary>
    internal SKCanvas Begin(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (Bitmap == null || Bitmap.Width != width || Bitmap.Height != height)
        {
            Bitmap?.Dispose();
            Bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
            if (!_live)
            {
                _live = true;
                Interlocked.Increment(ref _liveCount);
            }
        }

        Version++;
        var canvas = new SKCanvas(Bitmap);
        canvas.Clear(SKColors.Transparent);
        return canvas;
    }

    public void Dispose()
    {
        if (HasTexture)
        {
            Raylib.UnloadTexture(Texture);
            HasTexture = false;
        }

        Bitmap?.Dispose();
        Bitmap = null;
        if (_live)
        {
            _live = false;
            Interlocked.Decrement(ref _liveCount);
        }
    }
}
