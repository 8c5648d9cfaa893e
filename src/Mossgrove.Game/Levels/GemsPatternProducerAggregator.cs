namespace Mossgrove.Game.Levels;

/// <summary>Picks one gem figure per bonus field: 0 square, 1 triangle, 2 rhomb.</summary>
public sealed partial class GemsPatternProducerAggregator
{
    public readonly IReadOnlyList<GemsPatternProducer> producers =
        [new SquarePattern(), new TrianglePattern(), new RhombPattern()];

    public void GeneratePattern(Gamefield field) => producers[LevelRandom.Int(0, producers.Count)].GeneratePattern(field);
}
