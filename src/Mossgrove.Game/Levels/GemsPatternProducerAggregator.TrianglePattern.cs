using System.Numerics;

namespace Mossgrove.Game.Levels;

public sealed partial class GemsPatternProducerAggregator
{
    /// <summary>Fifteen gems in a right triangle: full bottom row and last column, or full top row and first column.</summary>
    public sealed class TrianglePattern : GemsPatternProducer
    {
        private const int SIDE = 5;

        public readonly float space = 0.5f;

        public void GeneratePattern(Gamefield field)
        {
            var upper = LevelRandom.Int(0, 2) == 1;
            var originX = field.horizontalPosition + (upper ? 1.4f : 1f);
            var originY = field.verticalPosition - (upper ? 1.5f : 0.75f);
            for (var i = 0; i < SIDE; i++)
            {
                for (var j = 0; j < SIDE; j++)
                {
                    if (upper ? j >= i : j <= i)
                    {
                        field.gemPositions!.Add(new Vector2(originX + space * i, originY + space * j));
                    }
                }
            }
        }
    }
}
