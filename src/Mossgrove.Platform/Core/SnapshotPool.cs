namespace Mossgrove.Platform.Core;

/// <summary>
/// Reusable copies of a list, for walking it while the callbacks run may change it; nested
/// walks each rent their own copy, so showing and hiding objects allocates nothing once warm.
/// </summary>
internal sealed class SnapshotPool<T>
{
    private readonly Stack<List<T>> _free = new();

    public List<T> Rent(IReadOnlyList<T> source)
    {
        var copy = _free.Count > 0 ? _free.Pop() : new List<T>(source.Count);
        for (var i = 0; i < source.Count; i++)
        {
            copy.Add(source[i]);
        }

        return copy;
    }

    public void Return(List<T> copy)
    {
        copy.Clear();
        _free.Push(copy);
    }
}
