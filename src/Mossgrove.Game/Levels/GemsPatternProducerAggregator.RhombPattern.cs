/*
 * Appends a diamond of gems to a field's list, column by column, at offsets from the field's board
 * position. The jitter is drawn once before the loops, so the figure moves as a whole and keeps
 * its shape.
 */
using System.Numerics;

namespace Mossgrove.Game.Levels;

public sealed partial class GemsPatternProducerAggregator
{
    /// <summary>Thirteen gems in a diamond, the whole figure lifted or lowered by one small jitter.</summary>
    public sealed class RhombPattern : GemsPatternProducer
    {
        private const int SIDE = 5;
        private const int CENTRE = SIDE / 2;
        private const float MAX_JITTER = 0.2f;

        public readonly float space = 0.5f;

        public void GeneratePattern(Gamefield field)
        {
            var jitter = LevelRandom.Float(-MAX_JITTER, MAX_JITTER);
            for (var i = 0; i < SIDE; i++)
            {
                // Runs 0, 1, 2, 1, 0 as i goes from 0 to 4, giving columns of 1, 3, 5, 3 and 1
                // gems around row 2.
                var halfHeight = CENTRE - Math.Abs(i - CENTRE);
                for (var j = CENTRE - halfHeight; j <= CENTRE + halfHeight; j++)
                {
                    field.gemPositions!.Add(new Vector2(
                        field.horizontalPosition + 1.3f + space * i,
                        field.verticalPosition - 0.5f + jitter + space * j));
                }
            }
        }
    }
}
