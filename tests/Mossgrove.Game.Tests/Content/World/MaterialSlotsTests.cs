/*
 * Checks that MaterialSlots hands the material at each index to the mesh parts registered under
 * that slot, both on the real board model and on a hand-made model with one slot.
 */
using System.Numerics;
using Mossgrove.Game.Content.World;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Rendering;

namespace Mossgrove.Game.Tests.Content.World;

public class MaterialSlotsTests
{
    [Fact]
    public void SetMaterials_Swapped_PaintsEveryPartOfEachSlot()
    {
        var scene = new Scene();
        var board = RingAssemblyBuilder.Build(scene).Transform.Find("board/Model/Normal")!.SceneObject;
        var slots = board.GetComponent<MaterialSlots>()!;
        var first = slots.GetMaterial(0)!;
        var second = slots.GetMaterial(1)!;

        slots.SetMaterials(new[] { second, first });

        var parts = board.GetComponentsInChildren<MeshRenderer>();
        Assert.Same(second, board.Transform.Find("Face")!.SceneObject.GetComponent<MeshRenderer>()!.Material);
        // Face is the one part in slot 0, so after the swap the remaining parts must all carry the
        // former first material.
        Assert.Equal(parts.Count - 1, parts.FindAll(part => part.Material == first).Count);
    }

    [Fact]
    public void SetMaterials_MoreThanSlots_IgnoresTheExtra()
    {
        var scene = new Scene();
        var part = scene.CreateObject("Part").AddComponent<MeshRenderer>();
        var slots = scene.CreateObject("Model").AddComponent<MaterialSlots>();
        slots.AddPart(0, part);
        var wanted = new Material(Vector4.One);

        slots.SetMaterials(new[] { wanted, new Material(Vector4.Zero) });

        Assert.Same(wanted, part.Material);
        // Two materials were given for one slot; the second must neither fail nor add a slot.
        Assert.Equal(1, slots.Count);
    }
}
