using System.Numerics;
using Mossgrove.Game.Content.Characters;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Rendering;

namespace Mossgrove.Game.Content.Trophies;

/// <summary>
/// The league cup: a gold bowl with a rim and two handles on a stem, standing on a plinth in the
/// league's colour with a gem of that colour on the bowl's front. About one unit tall, its foot at 0.
/// </summary>
public static class CupModelBuilder
{
    public const string MODEL_NAME = "CupModel";

    private static readonly Vector4 _gold = ToonColor.FromHex(0xF7C844);
    private static readonly Vector4 _goldShadow = ToonColor.FromHex(0xC27A1C);
    private static readonly Vector4 _hollow = ToonColor.FromHex(0xA8620F);

    public static SceneObject Build(Scene scene, Vector4 leagueColor, Transform parent)
    {
        var root = scene.CreateObject(MODEL_NAME, parent);
        var cup = root.Transform;
        var gold = ModelParts.Toon(_gold, 0.01f);
        gold.SetColor(Material.SHADOW_COLOR, _goldShadow);
        gold.RimStrength = 0.55f;
        var league = ModelParts.Toon(leagueColor, 0.01f);

        ModelParts.Add(scene, "Plinth", cup, ModelParts.RoundedBox(new Vector3(0.72f, 0.2f, 0.72f), 0.05f), league, new Vector3(0f, 0.1f, 0f));
        ModelParts.Add(scene, "Foot", cup, ModelParts.Disc, gold, new Vector3(0f, 0.23f, 0f), new Vector3(0.5f, 0.06f, 0.5f));
        ModelParts.Add(scene, "Stem", cup, ModelParts.Cylinder, gold, new Vector3(0f, 0.4f, 0f), new Vector3(0.11f, 0.3f, 0.11f));
        ModelParts.Add(scene, "Knot", cup, ModelParts.Sphere, gold, new Vector3(0f, 0.42f, 0f), new Vector3(0.19f, 0.14f, 0.19f));
        ModelParts.Add(scene, "BowlBottom", cup, ModelParts.Sphere, gold, new Vector3(0f, 0.68f, 0f), new Vector3(0.56f, 0.42f, 0.56f));
        ModelParts.Add(scene, "Bowl", cup, ModelParts.Cone, gold, new Vector3(0f, 0.84f, 0f), new Vector3(0.82f, 0.56f, 0.82f), new Vector3(180f, 0f, 0f));
        // The bowl's top is closed, so a darker disc on it reads as the hollow inside.
        ModelParts.Add(scene, "Hollow", cup, ModelParts.Disc, ModelParts.Toon(_hollow, 0f), new Vector3(0f, 1.125f, 0f), new Vector3(0.74f, 0.01f, 0.74f));
        ModelParts.Add(scene, "Rim", cup, ModelParts.Torus(0.14f), gold, new Vector3(0f, 1.1f, 0f), new Vector3(0.41f));
        foreach (var side in new[] { -1f, 1f })
        {
            ModelParts.Add(scene, side < 0f ? "HandleLeft" : "HandleRight", cup, ModelParts.Torus(0.3f), gold,
                new Vector3(side * 0.42f, 0.86f, 0f), new Vector3(0.17f), new Vector3(90f, 0f, 0f));
        }

        ModelParts.Add(scene, "Gem", cup, ModelParts.Gem, league, new Vector3(0f, 0.84f, -0.3f), new Vector3(0.2f), new Vector3(-75f, 0f, 0f));
        return root;
    }
}
