using System.Numerics;
using Mossgrove.Platform.Rendering;
using Raylib_cs;

namespace Mossgrove.Platform.UI;

/// <summary>
/// One GPU texture that holds the UI's rasters side by side, so that quads drawn one after another
/// share a texture and raylib's batch draws them in one call until the scissor changes. A raster is
/// copied in when first drawn and again only when it is re-rendered; one that grows gets a new place.
/// When no place is left, what is batched is drawn, the atlas starts empty and fills again from the
/// rasters drawn next. A raster too large for it, or one that still finds no room after a fresh
/// start in the same frame, draws from a texture of its own.
/// </summary>
internal sealed class UiAtlas : IDisposable
{
    // One pixel: filtering reads at most half a pixel past a quad's edge.
    private const int GAP = 1;
    private const int MIN_SIDE = 1024;
    private const int MAX_SIDE = 4096;

    // Unique across atlases, so a raster placed in one is never taken as placed in another.
    private static int _lastGeneration;

    private readonly DrawCounter _counter;
    private ShelfPacker? _packer;
    private uint[] _edge = Array.Empty<uint>();
    private uint _texture;
    private int _generation;
    private bool _restartedThisFrame;

    public UiAtlas(DrawCounter counter) => _counter = counter;

    /// <summary>Starts a frame drawn into a target of the given size; a target that needs another side makes a new texture.</summary>
    public void BeginFrame(int width, int height)
    {
        _restartedThisFrame = false;
        var side = SideFor(width, height);
        if (_packer?.Side == side)
        {
            return;
        }

        Release();
        _packer = new ShelfPacker(side, GAP);
        _edge = new uint[side / 2 + 2 * GAP];
        unsafe
        {
            _texture = Rlgl.LoadTexture(null, side, side, PixelFormat.UncompressedR8G8B8A8, 1);
        }

        Raylib.SetTextureFilter(new Texture2D { Id = _texture, Width = side, Height = side, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 }, TextureFilter.Bilinear);
        Restart();
    }

    /// <summary>
    /// Makes sure the raster's current pixels are in the atlas; gives its texture and where it lies
    /// there (as texture coordinates, top row first), or false when it must draw from its own.
    /// </summary>
    public bool TryPlace(UiRaster raster, out uint texture, out UiRect coordinates)
    {
        texture = _texture;
        coordinates = default;
        var bitmap = raster.Bitmap!;
        if (_packer == null || bitmap.Width > _packer.Side / 2 || bitmap.Height > _packer.Side / 2)
        {
            return false;
        }

        var placed = raster.AtlasGeneration == _generation && raster.AtlasSlot.Width == bitmap.Width && raster.AtlasSlot.Height == bitmap.Height;
        if (!placed && !Place(raster, bitmap.Width, bitmap.Height))
        {
            return false;
        }

        var slot = raster.AtlasSlot;
        if (raster.AtlasVersion != raster.Version)
        {
            unsafe
            {
                Rlgl.UpdateTexture(_texture, (int)slot.X, (int)slot.Y, (int)slot.Width, (int)slot.Height, PixelFormat.UncompressedR8G8B8A8, (void*)bitmap.GetPixels());
            }

            CopyEdges(raster, slot);
            raster.AtlasVersion = raster.Version;
        }

        float side = _packer.Side;
        coordinates = new UiRect(slot.X / side, slot.Y / side, slot.Width / side, slot.Height / side);
        return true;
    }

    public void Dispose() => Release();

    /// <summary>Twice the target's long side, as a power of two: room for several screens of pictures.</summary>
    private static int SideFor(int width, int height) =>
        Math.Clamp((int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(1, Math.Max(width, height))) * 2, MIN_SIDE, MAX_SIDE);

    private bool Place(UiRaster raster, int width, int height)
    {
        if (!_packer!.TryPlace(width, height, out var x, out var y))
        {
            if (_restartedThisFrame)
            {
                return false;
            }

            // Quads already batched still read the places about to be reused.
            Rlgl.DrawRenderBatchActive();
            _counter.Flushed();
            Restart();
            _restartedThisFrame = true;
            if (!_packer.TryPlace(width, height, out x, out y))
            {
                return false;
            }
        }

        raster.AtlasGeneration = _generation;
        raster.AtlasSlot = new UiRect(x, y, width, height);
        raster.AtlasVersion = -1;
        return true;
    }

    private void Restart()
    {
        _packer!.Clear();
        _generation = Interlocked.Increment(ref _lastGeneration);
    }

    /// <summary>
    /// Copies the raster's outermost pixels into the gap around its place, corners too, so filtering at
    /// its edges reads those pixels again, much as from a texture of its own, and never a raster placed
    /// there before a restart.
    /// </summary>
    private unsafe void CopyEdges(UiRaster raster, UiRect slot)
    {
        var pixels = (uint*)raster.Bitmap!.GetPixels();
        int x = (int)slot.X, y = (int)slot.Y, width = (int)slot.Width, height = (int)slot.Height;
        fixed (uint* edge = _edge)
        {
            for (var side = 0; side < 2; side++)
            {
                var row = pixels + (side == 0 ? 0 : (height - 1) * width);
                edge[0] = row[0];
                Buffer.MemoryCopy(row, edge + 1, width * sizeof(uint), width * sizeof(uint));
                edge[width + 1] = row[width - 1];
                UpdateEdge(x - GAP, side == 0 ? y - GAP : y + height, width + 2, GAP, edge);
            }

            for (var side = 0; side < 2; side++)
            {
                var column = side == 0 ? 0 : width - 1;
                for (var row = 0; row < height; row++)
                {
                    edge[row] = pixels[row * width + column];
                }

                UpdateEdge(side == 0 ? x - GAP : x + width, y, GAP, height, edge);
            }
        }
    }

    private unsafe void UpdateEdge(int x, int y, int width, int height, uint* pixels) =>
        Rlgl.UpdateTexture(_texture, x, y, width, height, PixelFormat.UncompressedR8G8B8A8, pixels);

    private void Release()
    {
        if (_texture != 0)
        {
            Rlgl.UnloadTexture(_texture);
            _texture = 0;
        }

        _packer = null;
    }
}
