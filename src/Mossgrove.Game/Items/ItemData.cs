using Mossgrove.Game.Quests;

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

    /// <summary>An update's ad count only lowers the count left, so no watched ad is lost; a negative one is no count.</summary>
    protected static int MergeAdsLeft(int own, int update) => update >= 0 ? Math.Min(own, update) : own;

    /// <summary>An item's own quest takes the update's terms and keeps its progress; without one it takes the update's quest.</summary>
    protected static QuestData? MergeQuest(QuestData? own, QuestData? update)
    {
        if (own == null)
        {
            return update;
        }

        if (update != null)
        {
            own.Merge(update);
        }

        return own;
    }
}
