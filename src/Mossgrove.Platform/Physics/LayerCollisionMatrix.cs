using Mossgrove.Platform.Core;

namespace Mossgrove.Platform.Physics;

/// <summary>Which pairs of the 32 layers pass through each other; symmetric, everything collides by default.</summary>
internal sealed class LayerCollisionMatrix
{
    /// <summary>
    /// Bit b of entry a is set when the pair is ignored: Ignore(3, 5, true) sets bit 5 in entry 3
    /// and bit 3 in entry 5.
    /// </summary>
    private readonly uint[] _ignored = new uint[Layers.COUNT];

    public void Ignore(int a, int b, bool ignore)
    {
        // Both layers are checked before either entry changes, so a throw leaves the table
        // symmetric.
        CheckLayer(a);
        CheckLayer(b);
        if (ignore)
        {
            _ignored[a] |= 1u << b;
            _ignored[b] |= 1u << a;
        }
        else
        {
            _ignored[a] &= ~(1u << b);
            _ignored[b] &= ~(1u << a);
        }
    }

    /// <summary>
    /// An out-of-range layer yields false instead of throwing; the uint cast turns negatives into
    /// huge values, so one comparison covers both ends.
    /// </summary>
    public bool Ignores(int a, int b) => (uint)a < Layers.COUNT && (uint)b < Layers.COUNT && (_ignored[a] & (1u << b)) != 0;

    private static void CheckLayer(int layer)
    {
        if ((uint)layer >= Layers.COUNT)
        {
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers run from 0 to 31");
        }
    }
}
