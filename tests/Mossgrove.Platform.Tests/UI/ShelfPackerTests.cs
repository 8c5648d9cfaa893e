/*
 * Checks ShelfPacker, which hands out places for rectangles inside a square side while keeping a
 * gap between them and along the border. Tests ask for places through TryPlace, which returns
 * false when there is no room, and compare the results geometrically instead of expecting fixed
 * positions. Only the first place after Clear has a set position, the corner just inside the gap.
 */
using Mossgrove.Platform.UI;

namespace Mossgrove.Platform.Tests.UI;

public class ShelfPackerTests
{
    private const int SIDE = 64;
    private const int GAP = 1;

    [Fact]
    public void TryPlace_KeepsEveryPlaceInsideAndClearOfTheOthersByTheGap_UntilFull()
    {
        var packer = new ShelfPacker(SIDE, GAP);
        var sizes = new[] { (20, 10), (30, 6), (10, 10), (40, 20), (5, 5), (12, 3), (25, 9), (8, 14), (30, 12), (6, 6) };
        var placed = new List<(int X, int Y, int Width, int Height)>();
        // One round asks for 2074 square units and the whole side has 4096, so four rounds must
        // overfill it. Refused sizes are skipped and later ones still get their try.
        for (var round = 0; round < 4; round++)
        {
            foreach (var (width, height) in sizes)
            {
                if (packer.TryPlace(width, height, out var x, out var y))
                {
                    placed.Add((x, y, width, height));
                }
            }
        }

        Assert.True(placed.Count >= sizes.Length, $"only {placed.Count} places found");
        foreach (var a in placed)
        {
            Assert.True(a.X >= GAP && a.Y >= GAP && a.X + a.Width + GAP <= SIDE && a.Y + a.Height + GAP <= SIDE, $"{a} reaches the edge");
            foreach (var b in placed)
            {
                // Two places are clear of each other if the gap separates them on at least one
                // axis. A place at x 1 that is 20 wide needs its right-hand neighbour at x 22 or
                // beyond.
                var apart = a.X + a.Width + GAP <= b.X || b.X + b.Width + GAP <= a.X || a.Y + a.Height + GAP <= b.Y || b.Y + b.Height + GAP <= a.Y;
                // Tuples compare by value, which lets a place pass when it meets itself in the
                // inner loop.
                Assert.True(a == b || apart, $"{a} and {b} are closer than the gap");
            }
        }

        Assert.False(packer.TryPlace(40, 20, out _, out _));
    }

    /// <summary>
    /// The largest size that fits is 64 - 2 = 62, so 63 is refused on either axis even when the
    /// packer is empty. Zero width or height is refused too.
    /// </summary>
    [Theory]
    [InlineData(SIDE - 2 * GAP + 1, 1)]
    [InlineData(1, SIDE - 2 * GAP + 1)]
    [InlineData(0, 4)]
    [InlineData(4, 0)]
    public void TryPlace_RefusesWhatCanNeverFit(int width, int height)
    {
        Assert.False(new ShelfPacker(SIDE, GAP).TryPlace(width, height, out _, out _));
    }

    [Fact]
    public void Clear_MakesTheWholeSideFreeAgain()
    {
        var packer = new ShelfPacker(SIDE, GAP);
        // A single 62 by 62 place takes up the whole usable side, so even 1 by 1 fails until
        // Clear.
        Assert.True(packer.TryPlace(SIDE - 2 * GAP, SIDE - 2 * GAP, out _, out _));
        Assert.False(packer.TryPlace(1, 1, out _, out _));

        packer.Clear();

        Assert.True(packer.TryPlace(SIDE - 2 * GAP, SIDE - 2 * GAP, out var x, out var y));
        Assert.Equal((GAP, GAP), (x, y));
    }
}
