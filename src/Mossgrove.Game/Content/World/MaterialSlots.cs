using Mossgrove.Platform.Core;
using Mossgrove.Platform.Rendering;

namespace Mossgrove.Game.Content.World;

/// <summary>
/// A renderer made of several parts that take their materials by slot, as one model with
/// sub-meshes: setting material i paints every part of slot i. Slots run from 0 to
/// <see cref="MAX_SLOTS"/> − 1.
/// </summary>
public sealed class MaterialSlots : Component
{
    public const int MAX_SLOTS = 4;

    private readonly List<MeshRenderer>[] _slots = { new(), new(), new(), new() };
    private readonly Material?[] _materials = new Material?[MAX_SLOTS];

    public int Count { get; private set; }

    public void AddPart(int slot, MeshRenderer part)
    {
        _slots[slot].Add(part);
        Count = Math.Max(Count, slot + 1);
        _materials[slot] ??= part.Material;
    }

    public Material? GetMaterial(int slot) => _materials[slot];

    public void SetMaterial(int slot, Material material)
    {
        _materials[slot] = material;
        foreach (var part in _slots[slot])
        {
            part.Material = material;
        }
    }

    /// <summary>Sets the slots in order from <paramref name="materials"/>; extra entries are ignored.</summary>
    public void SetMaterials(IReadOnlyList<Material> materials)
    {
        var count = Math.Min(Count, materials.Count);
        for (var slot = 0; slot < count; slot++)
        {
            SetMaterial(slot, materials[slot]);
        }
    }
}
