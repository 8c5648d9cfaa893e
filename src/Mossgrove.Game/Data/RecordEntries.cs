namespace Mossgrove.Game.Data;

/// <summary>Sizes the entry list of a record that is refilled in place on every save, so saving makes new entries only when the list grows.</summary>
public static class RecordEntries
{
    public static void Fit<T>(List<T> entries, int count)
        where T : new()
    {
        if (entries.Count > count)
        {
            entries.RemoveRange(count, entries.Count - count);
        }

        while (entries.Count < count)
        {
            entries.Add(new T());
        }
    }
}
