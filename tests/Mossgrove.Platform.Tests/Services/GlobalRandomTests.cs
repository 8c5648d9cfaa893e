/*
 * Pins down GlobalRandom: a seed fixes the sequence, integer ranges leave out their maximum, float
 * ranges stay within both ends, and values spread evenly. Tests that depend on the sequence call
 * InitState first, because the generator is static and keeps its state between calls.
 */
using Mossgrove.Platform.Services;

namespace Mossgrove.Platform.Tests.Services;

public sealed class GlobalRandomTests
{
    private const int DRAWS = 10_000;

    [Fact]
    public void InitState_SameSeed_GivesSameSequence()
    {
        var first = Draw(1234);
        var second = Draw(1234);

        Assert.Equal(first, second);
        Assert.NotEqual(first, Draw(1235));
    }

    [Theory]
    [InlineData(0, 5)]
    [InlineData(-3, 3)]
    [InlineData(7, 8)]
    public void RangeInt_CoversMinToMaxMinusOne_NeverMax(int min, int max)
    {
        GlobalRandom.InitState(42);
        var seen = new HashSet<int>();

        for (var i = 0; i < DRAWS; i++)
        {
            seen.Add(GlobalRandom.Range(min, max));
        }

        // Set equality checks both directions: for -3 and 3 the draws must produce each of -3 to 2
        // and nothing else.
        Assert.Equal(Enumerable.Range(min, max - min).ToHashSet(), seen);
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 2)]
    public void RangeInt_EmptyRange_ReturnsMin(int min, int max)
    {
        // A maximum at or below the minimum is not an error: 5 and 2 give 5.
        Assert.Equal(min, GlobalRandom.Range(min, max));
    }

    [Fact]
    public void RangeInt_WidestRange_StaysInside()
    {
        GlobalRandom.InitState(7);

        for (var i = 0; i < DRAWS; i++)
        {
            // The width of this range, 4,294,967,295, does not fit in an int, so plain int
            // subtraction would overflow.
            Assert.NotEqual(int.MaxValue, GlobalRandom.Range(int.MinValue, int.MaxValue));
        }
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-2.5f, 2.5f)]
    [InlineData(3f, 3f)]
    public void RangeFloat_StaysWithinBothEnds(float min, float max)
    {
        GlobalRandom.InitState(9);

        for (var i = 0; i < DRAWS; i++)
        {
            Assert.InRange(GlobalRandom.Range(min, max), min, max);
            Assert.InRange(GlobalRandom.Value, 0f, 1f);
        }
    }

    [Fact]
    public void Value_SpreadsOverTheUnitRange()
    {
        GlobalRandom.InitState(11);
        var buckets = new int[10];

        for (var i = 0; i < DRAWS; i++)
        {
            // Value may be exactly 1, which would give index 10, so it is counted in the last
            // bucket.
            buckets[Math.Min(9, (int)(GlobalRandom.Value * 10f))]++;
        }

        // An even spread puts 1,000 draws in each bucket; 800 to 1,200 is accepted.
        Assert.All(buckets, count => Assert.InRange(count, DRAWS / 10 * 8 / 10, DRAWS / 10 * 12 / 10));
    }

    private static int[] Draw(int seed)
    {
        GlobalRandom.InitState(seed);
        var values = new int[32];
        for (var i = 0; i < values.Length; i++)
        {
            values[i] = GlobalRandom.Range(0, 1000);
        }

        return values;
    }
}
