namespace Mossgrove.Platform.UI;

/// <summary>
/// Places rectangles in a square of pixels shelf by shelf: each goes on the lowest shelf that is tall
/// enough and has room left, else on a new shelf, with a gap kept clear around every one so filtered
/// sampling never reaches a neighbour. Nothing is freed one by one; the owner clears it when full.
/// </summary>
internal sealed class ShelfPacker
{
    private readonly List<(int Y, int Height, int UsedWidth)> _shelves = new();
    private int _nextShelfY;

    public ShelfPacker(int side, int gap)
    {
        Side = side;
        Gap = gap;
        Clear();
    }

    public int Side { get; }

    /// <summary>Clear pixels kept on each side of every placed rectangle.</summary>
    public int Gap { get; }

    public void Clear()
    {
        _shelves.Clear();
        _nextShelfY = Gap;
    }

    /// <summary>The top-left pixel of a free <paramref name="width"/> by <paramref name="height"/> place, or false when none is left.</summary>
    public bool TryPlace(int width, int height, out int x, out int y)
    {
        x = y = 0;
        var room = Side - Gap;
        if (width <= 0 || height <= 0 || width + 2 * Gap > Side || height + 2 * Gap > Side)
        {
            return false;
        }

        var best = -1;
        for (var i = 0; i < _shelves.Count; i++)
        {
            var shelf = _shelves[i];
            var fits = shelf.Height >= height && shelf.UsedWidth + width <= room;
            if (fits && (best < 0 || shelf.Height < _shelves[best].Height))
            {
                best = i;
            }
        }

        if (best < 0)
        {
            if (_nextShelfY + height > room)
            {
                return false;
            }

            _shelves.Add((_nextShelfY, height, Gap));
            _nextShelfY += height + Gap;
            best = _shelves.Count - 1;
        }

        var chosen = _shelves[best];
        x = chosen.UsedWidth;
        y = chosen.Y;
        _shelves[best] = chosen with { UsedWidth = chosen.UsedWidth + width + Gap };
        return true;
    }
}
