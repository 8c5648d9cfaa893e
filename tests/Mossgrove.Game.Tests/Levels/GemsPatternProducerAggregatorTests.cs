/*
 * Checks where each gem figure puts its gems relative to a field's position, and that the
 * aggregator uses all of the figures. The figures draw from the shared GlobalRandom, so a test
 * either searches for a seed that gives the wanted draws or sets a fixed one just before
 * generating. Any extra draw between seeding and generating would change the figure. Positions are
 * then compared within PRECISION.
 */
using System.Numerics;
using Mossgrove.Game.Levels;
using Mossgrove.Platform.Services;

namespace Mossgrove.Game.Tests.Levels;

[Collection(LevelsCollection.NAME)]
public sealed class GemsPatternProducerAggregatorTests
{
    private const float PRECISION = 1e-5f;

    private static Gamefield Field(float h, float v) => new() { horizontalPosition = h, verticalPosition = v, gemPositions = [] };

    /// <summary>Seeds the generator so that the figure's first draws come out as wanted.</summary>
    private static void SeedForDraws(params int[] draws)
    {
        // Tries seeds upwards until one fits. There is no upper limit, so ask only for a few
        // draws, each 0 or 1.
        for (var seed = 0; ; seed++)
        {
            GlobalRandom.InitState(seed);
            if (draws.All(d => GlobalRandom.Range(0, 2) == d))
            {
                // The check used up draws, so the generator is rewound for the figure to receive
                // the same ones.
                GlobalRandom.InitState(seed);
                return;
            }
        }
    }

    [Fact]
    public void SquarePattern_PlacesNineGemsColumnByColumn_WhenBothDrawsAreZero()
    {
        var field = Field(-0.8f, 4.5f);
        SeedForDraws(0, 0);

        new GemsPatternProducerAggregator.SquarePattern().GeneratePattern(field);

        // The first gem stands 2 to the right of the field, at its height: -0.8 + 2 = 1.2. Rows
        // and columns are 0.5 apart.
        Vector2[] expected =
        [
            new(1.2f, 4.5f), new(1.2f, 5f), new(1.2f, 5.5f),
            new(1.7f, 4.5f), new(1.7f, 5f), new(1.7f, 5.5f),
            new(2.2f, 4.5f), new(2.2f, 5f), new(2.2f, 5.5f),
        ];
        // Zip stops at the shorter list, so the count has to be checked separately.
        Assert.Equal(expected.Length, field.gemPositions!.Count);
        Assert.All(expected.Zip(field.gemPositions), pair => Assert.True(Vector2.Distance(pair.First, pair.Second) < PRECISION));
    }

    /// <summary>
    /// An extra column starts the figure 0.5 nearer, so -0.5 + 2 - 0.5 = 1. An extra row starts it
    /// 0.25 lower, at 4.25. Both together make 4 by 4 gems.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 16, 1f, 4.25f)]
    [InlineData(1, 0, 12, 1f, 4.5f)]
    [InlineData(0, 1, 12, 1.5f, 4.25f)]
    public void SquarePattern_StartsNearerAndLower_WithExtraColumnOrRow(int extraColumns, int extraRows, int count, float firstX, float firstY)
    {
        var field = Field(-0.5f, 4.5f);
        SeedForDraws(extraColumns, extraRows);

        new GemsPatternProducerAggregator.SquarePattern().GeneratePattern(field);

        Assert.Equal(count, field.gemPositions!.Count);
        Assert.True(Vector2.Distance(new Vector2(firstX, firstY), field.gemPositions[0]) < PRECISION);
    }

    /// <summary>
    /// For -0.8 and 4.5 the single top gem is at (2.2, 5.75) and the row of five is at height 3.75.
    /// </summary>
    [Theory]
    [InlineData(-0.8f, 4.5f)]
    [InlineData(-1.5f, 3.5f)]
    public void TrianglePattern_HasTopGemAndFullBottomRow_WhenDrawIsZero(float h, float v)
    {
        var field = Field(h, v);
        SeedForDraws(0);

        new GemsPatternProducerAggregator.TrianglePattern().GeneratePattern(field);

        var gems = field.gemPositions!;
        Assert.Equal(15, gems.Count);
        var top = gems.Where(g => MathF.Abs(g.Y - (v + 1.25f)) < PRECISION).ToList();
        // Single fails on none or several, and otherwise hands back the one gem to measure.
        Assert.True(Vector2.Distance(new Vector2(h + 3f, v + 1.25f), Assert.Single(top)) < PRECISION);
        Assert.Equal(5, gems.Count(g => MathF.Abs(g.Y - (v - 0.75f)) < PRECISION));
    }

    [Fact]
    public void TrianglePattern_HasFullTopRowAndFirstColumn_WhenDrawIsOne()
    {
        var field = Field(-1f, 4f);
        SeedForDraws(1);

        new GemsPatternProducerAggregator.TrianglePattern().GeneratePattern(field);

        var gems = field.gemPositions!;
        Assert.Equal(15, gems.Count);
        // The full row is 0.5 above the field and the full column 1.4 to its right: 4 + 0.5 and -1
        // + 1.4.
        Assert.Equal(5, gems.Count(g => MathF.Abs(g.Y - 4.5f) < PRECISION));
        Assert.Equal(5, gems.Count(g => MathF.Abs(g.X - 0.4f) < PRECISION));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void RhombPattern_ShiftsWholeDiamondByOneJitter(int seed)
    {
        var field = Field(-1f, 4.5f);
        GlobalRandom.InitState(seed);

        new GemsPatternProducerAggregator.RhombPattern().GeneratePattern(field);

        var gems = field.gemPositions!;
        Assert.Equal(13, gems.Count);
        // The first column has one gem, in row 2, so without jitter it would stand at 4.5 - 0.5 +
        // 2 * 0.5 = 5. What is left over is the jitter, and the loop expects it on every gem.
        var jitter = gems[0].Y - (4.5f - 0.5f + 1f);
        Assert.InRange(jitter, -0.2f - PRECISION, 0.2f + PRECISION);
        int[] rowsPerColumn = [1, 3, 5, 3, 1];
        var index = 0;
        for (var i = 0; i < 5; i++)
        {
            // Centres the column on row 2 by integer division: 1 gem starts at row 2, 3 at row 1,
            // 5 at row 0.
            var firstRow = 2 - rowsPerColumn[i] / 2;
            for (var j = firstRow; j < firstRow + rowsPerColumn[i]; j++, index++)
            {
                var expected = new Vector2(-1f + 1.3f + 0.5f * i, 4.5f - 0.5f + jitter + 0.5f * j);
                Assert.True(Vector2.Distance(expected, gems[index]) < PRECISION, $"gem {index}");
            }
        }
    }

    [Fact]
    public void GeneratePattern_UsesEveryFigure_AcrossDraws()
    {
        var aggregator = new GemsPatternProducerAggregator();
        var counts = new HashSet<int>();
        GlobalRandom.InitState(5);
        for (var i = 0; i < 60; i++)
        {
            var field = Field(-0.8f, 4.3f);
            aggregator.GeneratePattern(field);
            counts.Add(field.gemPositions!.Count);
        }

        // The size tells the figures apart: 13 is the rhomb, 15 the triangle, and 9, 12 or 16 a
        // square.
        Assert.Contains(13, counts);
        Assert.Contains(15, counts);
        Assert.Contains(counts, c => c is 9 or 12 or 16);
    }
}
