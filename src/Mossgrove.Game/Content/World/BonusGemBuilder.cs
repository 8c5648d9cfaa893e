using System.Numerics;
using Mossgrove.Game.Core;
using Mossgrove.Game.Shared;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Physics;
using Mossgrove.Platform.Rendering;

namespace Mossgrove.Game.Content.World;

/// <summary>
/// A gem the ball picks up by passing through it: the renderer on the gem itself (hidden on
/// pick-up), a trigger tagged "Bonus", and an inactive child "Effect" that bursts when shown.
/// Serves as the bonus gem in the ring and as the template of the free gems.
/// </summary>
public static class BonusGemBuilder
{
    public const float GEM_SIZE = 0.26f;

    public static readonly Material GemMaterial = CreateMaterial();

    public static SceneObject Build(Scene scene, Transform parent, string name = "Bonus")
    {
        var gem = WorldShapes.Shape(scene, name, parent, GemMesh.Shared, GemMaterial, new Vector3(0f, 0.12f, 0f), new Vector3(GEM_SIZE));
        gem.Tag = SceneTags.BONUS;
        var trigger = gem.AddComponent<SphereCollider>();
        trigger.IsTrigger = true;
        trigger.Radius = 0.5f;
        gem.AddComponent<Spinner>().DegreesPerSecond = 90f;
        var effect = WorldShapes.Empty(scene, "Effect", gem.Transform, Vector3.Zero);
        var burst = effect.AddComponent<ParticleEmitter>();
        burst.Capacity = 24;
        burst.Rate = 0f;
        burst.Lifetime = 0.5f;
        burst.MinSpeed = 1.5f;
        burst.MaxSpeed = 3f;
        burst.SpreadAngle = 180f;
        burst.Gravity = Vector3.Zero;
        burst.StartSize = 0.12f;
        burst.StartColor = WorldPalette.Gem;
        burst.EndColor = WorldPalette.Gem with { W = 0f };
        effect.AddComponent<BurstOnShow>().Count = 24;
        effect.SetActive(false);
        return gem;
    }

    private static Material CreateMaterial()
    {
        var material = WorldShapes.Toon(WorldPalette.Gem, 0.01f, 0.6f);
        material.SetColor(Material.SHADOW_COLOR, WorldPalette.GemShadow);
        material.ToonSoftness = 0.02f;
        return material;
    }
}
