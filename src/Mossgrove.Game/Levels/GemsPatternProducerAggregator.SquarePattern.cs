/*
 * Appends a grid of 9, 12 or 16 gems to a field's list, after two separate draws decide on a
 * fourth column and a fourth row.
 */
using System.Numerics;

namespace Mossgrove.Game.Levels;

public sealed partial class GemsPatternProducerAggregator
{
    /// <summary>A 3 or 4 by 3 or 4 grid; a fourth column starts it nearer the player, a fourth row lower.</summary>
    public sealed class SquarePattern : GemsPatternProducer
    {
        public readonly float space = 0.5f;

        public void GeneratePattern(Gamefield field)
        {
            var extraColumns = LevelRandom.Int(0, 2);
            var extraRows = LevelRandom.Int(0, 2);
            // The last column stays at horizontalPosition + 3 either way: 2 + 2 * 0.5 or 1.5 + 3 *
            // 0.5. A fourth row lowers the bottom by 0.25, which keeps the grid's middle at
            // verticalPosition + 0.5.
            var left = field.horizontalPosition + 2f - space * extraColumns;
            var bottom = field.verticalPosition - space / 2f * extraRows;
            for (var i = 0; i <= extraColumns + 2; i++)
            {
                for (var j = 0; j <= extraRows + 2; j++)
                {
                    field.gemPositions!.Add(new Vector2(left + space * i, bottom + space * j));
                }
            }
        }
    }
}
