namespace Mossgrove.Game.Items;

/// <summary>
/// Items in list order with an id index. A catalogue update merges into the item with the same id,
/// so saved progress survives it, and appends items with new ids at the end.
/// </summary>
public abstract class ItemCollection<TItem>
    where TItem : ItemData
{
    private readonly Dictionary<int, TItem> _index = new();
    private List<TItem> _items = new();

    /// <summary>Keeps <paramref name="items"/> as the list and indexes every entry; a repeated id indexes its last entry.</summary>
    protected ItemCollection(List<TItem> items)
    {
        Items = items;
    }

    protected List<TItem> Items
    {
        get => _items;
        set
        {
            _items = value;
            _index.Clear();
            foreach (var item in value)
            {
                _index[item.Id] = item;
            }
        }
    }

    public TItem? Find(int id) => _index.GetValueOrDefault(id);

    public void ApplyUpdate(List<TItem> entries)
    {
        foreach (var entry in entries)
        {
            var existing = Find(entry.Id);
            if (existing != null)
            {
                UpdateEntry(existing, entry);
            }
            else
            {
                AddEntry(entry);
            }
        }
    }

    public void AddEntry(TItem entry)
    {
        _index[entry.Id] = entry;
        _items.Add(entry);
    }

    public void UpdateEntry(TItem existing, TItem update) => existing.Merge(update);
}
