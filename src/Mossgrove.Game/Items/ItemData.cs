namespace Mossgrove.Game.Items;

/// <summary>
/// A ball or a league entry with its two flags. Unlocked but not discovered means ready to claim:
/// a quest opened it and the player has not claimed it yet.
/// </summary>
public class ItemData : IMergeable<ItemData>
{
    public ItemData(int id, bool discovered, bool unlocked)
    {
        Id = id;
        Discovered = discovered;
        Unlocked = unlocked;
    }

    public int Id { get; }

    public bool Discovered { get; private set; }

    public bool Unlocked { get; private set; }

    public void Unlock() => Unlocked = true;

    public void Discover() => Discovered = true;

    public void Undiscover() => Discovered = false;

    public void UnlockAndDiscover()
    {
        Unlocked = true;
        Discovered = true;
    }

    /// <summary>Turns on each flag the other item has on; never turns a flag off.</summary>
    public virtual void Merge(ItemData other)
    {
        Unlocked |= other.Unlocked;
        Discovered |= other.Discovered;
    }
}
