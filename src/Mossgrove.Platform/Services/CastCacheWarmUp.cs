namespace Mossgrove.Platform.Services;

/// <summary>
/// Grows the runtime's cast cache to its full size before play. The runtime remembers which type
/// casts to which in a table that it doubles, up to 4096 entries (a 96 KB array made on the thread
/// whose cast overflowed it), whenever a new pair finds its few slots taken. Where a pair lands
/// hangs on where the types lie in memory, so left alone the last doubling fell in some runs in a
/// frame of play. Asking about many new pairs at start overflows every table short of the full one.
/// </summary>
public static class CastCacheWarmUp
{
    private static readonly Type[] _elements =
    [
        typeof(bool), typeof(byte), typeof(sbyte), typeof(char), typeof(short), typeof(ushort), typeof(int), typeof(uint),
        typeof(long), typeof(ulong), typeof(float), typeof(double), typeof(decimal), typeof(nint), typeof(nuint), typeof(string),
    ];

    /// <summary>
    /// Asks whether each of 80 types casts to each other one: 6,320 pairs, where the full size
    /// came after 1,500 to 2,400 of them. A few milliseconds, once.
    /// </summary>
    public static void Run()
    {
        var types = Crowd();
        foreach (var from in types)
        {
            foreach (var to in types)
            {
                if (from != to)
                {
                    _ = to.IsAssignableFrom(from);
                }
            }
        }
    }

    /// <summary>Each element type, its vector and its arrays of one to three dimensions: distinct types, so every pair is an entry of its own.</summary>
    private static List<Type> Crowd()
    {
        var types = new List<Type>(_elements.Length * 5);
        foreach (var element in _elements)
        {
            types.Add(element);
            types.Add(element.MakeArrayType());
            for (var rank = 1; rank <= 3; rank++)
            {
                types.Add(element.MakeArrayType(rank));
            }
        }

        return types;
    }
}
