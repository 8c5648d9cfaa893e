/*
 * Keeps a fixed-size array in memory in front of a store it reaches only through two delegates.
 * Construction and RefreshValues load every element; after that GetValueAt answers from the cache
 * and SetValueAt writes a changed element through.
 */
namespace Mossgrove.Game.Data;

/// <summary>
/// A fixed number of cached elements under one key; the element loader and saver decide how an
/// element maps to stored keys.
/// </summary>
public class PersistentArray<T>
{
    private readonly Func<string, int, T, T> _getElement;
    private readonly Action<string, int, T> _setElement;
    private T[] _currentValues;

    public PersistentArray(string key, int size, T defaultValue, Func<string, int, T, T> getElement, Action<string, int, T> setElement)
    {
        Key = key;
        Size = size;
        DefaultValue = defaultValue;
        _getElement = getElement;
        _setElement = setElement;
        // Comes last because LoadAll reads the key, size, default and loader set above.
        _currentValues = LoadAll();
    }

    public string Key { get; }

    public int Size { get; }

    public T DefaultValue { get; }

    public Action<int, T>? OnChange { get; set; }

    /// <summary>
    /// Replaces the whole cache from the store without raising OnChange.
    /// </summary>
    public void RefreshValues() => _currentValues = LoadAll();

    public T GetValueAt(int index)
    {
        CheckIndex(index);
        return _currentValues[index];
    }

    public bool SetValueAt(int index, T value)
    {
        CheckIndex(index);
        // An equal value counts as success but causes no write and no event.
        if (EqualityComparer<T>.Default.Equals(value, _currentValues[index]))
        {
            return true;
        }

        // The store comes before the cache: if the saver throws, the cache keeps the old value and
        // nobody is notified.
        _setElement(Key, index, value);
        _currentValues[index] = value;
        OnChange?.Invoke(index, value);
        return true;
    }

    private T[] LoadAll()
    {
        var values = new T[Size];
        for (var i = 0; i < Size; i++)
        {
            values[i] = _getElement(Key, i, DefaultValue);
        }

        return values;
    }

    private void CheckIndex(int index)
    {
        if (index < 0 || index >= Size)
        {
            throw new IndexOutOfRangeException($"Index {index} is outside {Key}[0..{Size})");
        }
    }
}
