/*
 * Hands out object layer numbers by name and turns sets of names into bit masks. Two tables are
 * kept in step under one lock: name to index, and index to name, where a null slot means the index
 * is free.
 */
namespace Mossgrove.Platform.Core;

/// <summary>Names of the 32 object layers. Layer 0 is "Default"; other names get the next free index when first asked for.</summary>
public static class Layers
{
    public const int DEFAULT = 0;
    public const int COUNT = 32;

    private static readonly Dictionary<string, int> _byName = new(StringComparer.Ordinal) { ["Default"] = DEFAULT };
    private static readonly string?[] _names = CreateNames();

    public static int NameToLayer(string name)
    {
        lock (_byName)
        {
            if (_byName.TryGetValue(name, out var layer))
            {
                return layer;
            }

            // Takes the lowest free slot, so the first new name gets 1, since 0 is taken from the
            // start. Slots are not given back; a new name after all 32 are used throws.
            layer = Array.IndexOf(_names, null);
            if (layer < 0)
            {
                throw new InvalidOperationException($"No free layer for {name}");
            }

            _byName[name] = layer;
            _names[layer] = name;
            return layer;
        }
    }

    public static string LayerToName(int layer) => layer is >= 0 and < COUNT ? _names[layer] ?? string.Empty : string.Empty;

    /// <summary>A bit mask holding the named layers.</summary>
    public static int Mask(params string[] names)
    {
        var mask = 0;
        foreach (var name in names)
        {
            // An unknown name claims a layer here too. "Default" alone gives 1; no names give 0.
            mask |= 1 << NameToLayer(name);
        }

        return mask;
    }

    public const int ALL = ~0;

    private static string?[] CreateNames()
    {
        var names = new string?[COUNT];
        names[DEFAULT] = "Default";
        return names;
    }
}
