using Mossgrove.Game.Data;
using Mossgrove.Platform.Storage;

namespace Mossgrove.PurchaseWriter;

/// <summary>The player record the purchase writer buys from, and the balance every round of buying starts with.</summary>
public static class PurchaseWriterRecord
{
    /// <summary>More than every gem ball costs in turn, so a round buys them all.</summary>
    public const int START_GEMS = 20_000;

    public static Player Load(PreferenceStore store)
    {
        var player = new Player(store);
        new DataManager(player, new GameData(store)).LoadData();
        return player;
    }
}
