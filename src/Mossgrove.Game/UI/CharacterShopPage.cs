namespace Mossgrove.Game.UI;

/// <summary>Which panel a showroom page shows for its league entry.</summary>
public enum CharacterShopPage
{
    SELECTED,
    CHOOSE,
    QUESTS,
    ADS,
    COMPLETE_PREVIOUS,
}
