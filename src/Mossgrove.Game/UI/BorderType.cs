namespace Mossgrove.Game.UI;

/// <summary>The look of a shop slot's border, by index into the shop's border colours.</summary>
public enum BorderType
{
    SELECTED = 0,
    AVAILABLE = 1,
    CLOSED = 2,
}
