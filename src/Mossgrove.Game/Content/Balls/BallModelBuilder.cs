using System.Numerics;
using Mossgrove.Game.Content.Characters;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Rendering;

namespace Mossgrove.Game.Content.Balls;

/// <summary>
/// Ball models, one per ball id: the thrown ones under the physical ball's model holder and the
/// held ones in each character's hands. Each model is a root named "BallModel" + id, centred.
/// </summary>
public static class BallModelBuilder
{
    public const string MODEL_PREFIX = "BallModel";

    /// <summary>Diameter of a model at scale 1; the physical ball's collider should match it.</summary>
    public const float DIAMETER = 0.42f;

    public static int Count => BallLooks.All.Count;

    /// <summary>A holder named <paramref name="name"/> with every ball model as its children in id order, only ball 0 shown.</summary>
    public static SceneObject BuildHolder(Scene scene, string name, Transform? parent = null)
    {
        var holder = scene.CreateObject(name, parent);
        for (var id = 0; id < Count; id++)
        {
            Build(scene, id, holder.Transform).SetActive(id == 0);
        }

        return holder;
    }

    public static SceneObject Build(Scene scene, int ballId, Transform parent)
    {
        var look = BallLooks.All[ballId];
        var root = scene.CreateObject(MODEL_PREFIX + ballId, parent);
        var body = BodyMaterial(look);
        var mesh = look.Pattern == BallPattern.FACETED ? ModelParts.Gem : ModelParts.Sphere;
        ModelParts.Add(scene, "Body", root.Transform, mesh, body, Vector3.Zero, new Vector3(DIAMETER));
        BallDecorations.Add(scene, root.Transform, look, DIAMETER * 0.5f);
        return root;
    }

    private static Material BodyMaterial(BallLook look)
    {
        var material = ModelParts.Toon(look.Body, 0.01f);
        if (look.Glows)
        {
            material.SetColor(Material.SHADOW_COLOR, new Vector4(0.85f, 0.82f, 0.9f, 1f));
            material.RimStrength = 0.6f;
        }

        return material;
    }
}
