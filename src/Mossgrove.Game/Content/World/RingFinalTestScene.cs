using Mossgrove.Platform.Core;

namespace Mossgrove.Game.Content.World;

/// <summary>The ring assembly in the last field's look, board materials swapped, its glass just shattered.</summary>
public sealed class RingFinalTestScene : ITestScene
{
    public string Name => "ring-final";

    public void Build(Scene scene)
    {
        WorldStage.OpenOnRing(scene);
        var ring = WorldStage.RingOnLand(scene, "1");
        WorldStage.Surround(scene);
        var slots = ring.Transform.Find("board/Model/Normal")!.SceneObject.GetComponent<MaterialSlots>()!;
        slots.SetMaterials(new[] { slots.GetMaterial(1)!, slots.GetMaterial(0)! });
        ring.GetComponent<BasketView>()!.DestroyGlass();
        ring.Transform.Find("board/kolco/RingEffects/RingEffect3")!.SceneObject.SetActive(true);
    }
}
