namespace Mossgrove.Game.Levels;

/// <summary>Indexes the three border images of a shop cell.</summary>
public enum BorderType
{
    SELECTED = 0,
    AVAILABLE = 1,
    CLOSED = 2,
}
