namespace Mossgrove.Game.Levels;

/// <summary>A gem figure: appends points to the field's (existing, empty) gem position list.</summary>
public interface GemsPatternProducer
{
    void GeneratePattern(Gamefield field);
}
