namespace Mossgrove.Game.Data;

/// <summary>
/// One stored key, cached: read once at creation, written through on every change. Setting the
/// cached value again costs nothing, so callers may set freely.
/// </summary>
public class PersistentValue<T>
{
    private readonly Func<string, T, T> _getValue;
    private readonly Action<string, T> _setValue;
    private T _currentValue;

    public PersistentValue(string key, T defaultValue, Func<string, T, T> getValue, Action<string, T> setValue)
    {
        Key = key;
        DefaultValue = defaultValue;
        _getValue = getValue;
        _setValue = setValue;
        _currentValue = _getValue(Key, DefaultValue);
    }

    public string Key { get; }

    public T DefaultValue { get; }

    public Action<T>? OnChange { get; set; }

    /// <summary>Reloads from the store; the only way to see a write made behind this wrapper's back.</summary>
    public T RefreshValue()
    {
        _currentValue = _getValue(Key, DefaultValue);
        return _currentValue;
    }

    public T GetValue() => _currentValue;

    public virtual bool SetValue(T value)
    {
        if (EqualityComparer<T>.Default.Equals(value, _currentValue))
        {
            return true;
        }

        _setValue(Key, value);
        _currentValue = value;
        OnChange?.Invoke(value);
        return true;
    }
}
