using System.Numerics;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Rendering;

namespace Mossgrove.Game.Content.Characters;

/// <summary>A round head with a friendly face and the figure's hair, ears or headband.</summary>
public static class HeadBuilder
{
    private const float RADIUS = 0.2f;
    private static readonly Vector3 _centre = new(0f, 0.22f, 0f);

    public static void Build(Scene scene, FigureStyle style, Transform head)
    {
        var skin = ModelParts.Toon(style.Skin, 0.014f);
        ModelParts.Add(scene, "Skull", head, ModelParts.Sphere, skin, _centre, new Vector3(RADIUS * 2f, RADIUS * 2.1f, RADIUS * 2f));
        BuildFace(scene, style, head);
        BuildHair(scene, style, head);
    }

    private static void BuildFace(Scene scene, FigureStyle style, Transform head)
    {
        var face = _centre + new Vector3(0f, 0f, RADIUS * 0.9f);
        var eye = ModelParts.Toon(style.Eyes, 0f);
        if (style.HairStyle == HairStyle.PANDA_EARS)
        {
            var patch = ModelParts.Toon(style.Hair, 0f);
            ModelParts.Add(scene, "PatchL", head, ModelParts.Sphere, patch, face + new Vector3(0.075f, 0.02f, -0.02f), new Vector3(0.1f, 0.12f, 0.06f), new Vector3(0f, 0f, -25f));
            ModelParts.Add(scene, "PatchR", head, ModelParts.Sphere, patch, face + new Vector3(-0.075f, 0.02f, -0.02f), new Vector3(0.1f, 0.12f, 0.06f), new Vector3(0f, 0f, 25f));
            ModelParts.Add(scene, "Nose", head, ModelParts.Sphere, patch, face + new Vector3(0f, -0.05f, 0.015f), new Vector3(0.06f, 0.04f, 0.04f));
        }
        else
        {
            ModelParts.Add(scene, "Nose", head, ModelParts.Sphere, ModelParts.Toon(style.Skin, 0f), face + new Vector3(0f, -0.03f, 0.02f), new Vector3(0.05f, 0.05f, 0.05f));
            var brow = ModelParts.Toon(style.HairStyle == HairStyle.NONE ? style.Eyes : style.Hair, 0f);
            ModelParts.Add(scene, "BrowL", head, ModelParts.Cube, brow, face + new Vector3(0.07f, 0.085f, -0.015f), new Vector3(0.06f, 0.016f, 0.02f), new Vector3(0f, 0f, 8f));
            ModelParts.Add(scene, "BrowR", head, ModelParts.Cube, brow, face + new Vector3(-0.07f, 0.085f, -0.015f), new Vector3(0.06f, 0.016f, 0.02f), new Vector3(0f, 0f, -8f));
        }

        ModelParts.Add(scene, "EyeL", head, ModelParts.Sphere, eye, face + new Vector3(0.07f, 0.03f, 0f), new Vector3(0.035f, 0.05f, 0.03f));
        ModelParts.Add(scene, "EyeR", head, ModelParts.Sphere, eye, face + new Vector3(-0.07f, 0.03f, 0f), new Vector3(0.035f, 0.05f, 0.03f));
        ModelParts.Add(scene, "Smile", head, ModelParts.Torus(0.25f), ModelParts.Toon(ToonColor.FromHex(0x8A2F3C), 0f), face + new Vector3(0f, -0.075f, -0.01f), new Vector3(0.045f, 0.02f, 0.02f), new Vector3(90f, 0f, 0f));
        if (style.Freckles)
        {
            var freckle = ModelParts.Toon(ToonColor.FromHex(0xD98A5F), 0f);
            for (var i = 0; i < 3; i++)
            {
                ModelParts.Add(scene, "Freckle", head, ModelParts.Sphere, freckle, face + new Vector3(0.1f + 0.018f * i, -0.02f - 0.012f * (i % 2), -0.02f), new Vector3(0.014f));
                ModelParts.Add(scene, "Freckle", head, ModelParts.Sphere, freckle, face + new Vector3(-0.1f - 0.018f * i, -0.02f - 0.012f * (i % 2), -0.02f), new Vector3(0.014f));
            }
        }
    }

    private static void BuildHair(Scene scene, FigureStyle style, Transform head)
    {
        var hair = ModelParts.Toon(style.Hair);
        switch (style.HairStyle)
        {
            case HairStyle.BUZZ:
                Cap(scene, head, hair, 1.04f);
                break;
            case HairStyle.FLAT_TOP:
                Cap(scene, head, hair, 1.04f);
                ModelParts.Add(scene, "FlatTop", head, ModelParts.RoundedBox(new Vector3(0.36f, 0.16f, 0.34f), 0.05f), hair, _centre + new Vector3(0f, 0.2f, -0.02f));
                break;
            case HairStyle.AFRO:
                ModelParts.Add(scene, "Afro", head, ModelParts.Sphere, hair, _centre + new Vector3(0f, 0.1f, -0.05f), new Vector3(0.5f, 0.44f, 0.46f));
                break;
            case HairStyle.HEADBAND:
                Cap(scene, head, hair, 1.03f);
                ModelParts.Add(scene, "Headband", head, ModelParts.Torus(0.2f), ModelParts.Toon(style.Trim, 0.008f), _centre + new Vector3(0f, 0.09f, 0f), new Vector3(0.195f, 0.2f, 0.195f), new Vector3(-8f, 0f, 0f));
                break;
            case HairStyle.SPIKY:
                Cap(scene, head, hair, 1.05f);
                for (var i = 0; i < 7; i++)
                {
                    var angle = -60f + i * 20f;
                    var tilt = new Vector3(-20f + (i % 2) * 10f, 0f, angle * 0.8f);
                    var direction = Vector3.Transform(Vector3.UnitY, EulerAngles.ToQuaternion(tilt));
                    ModelParts.Add(scene, "Spike", head, ModelParts.Cone, hair, _centre + direction * RADIUS * 0.95f + new Vector3(0f, 0f, -0.03f), new Vector3(0.1f, 0.16f, 0.1f), tilt);
                }

                break;
            case HairStyle.PONYTAIL:
                Cap(scene, head, hair, 1.06f);
                ModelParts.Add(scene, "Bangs", head, ModelParts.Sphere, hair, _centre + new Vector3(0f, 0.13f, 0.1f), new Vector3(0.34f, 0.14f, 0.16f));
                ModelParts.Add(scene, "Scrunchie", head, ModelParts.Torus(0.35f), ModelParts.Toon(style.Trim, 0.006f), _centre + new Vector3(0f, 0.12f, -0.2f), new Vector3(0.05f, 0.05f, 0.05f), new Vector3(70f, 0f, 0f));
                ModelParts.Add(scene, "Ponytail", head, ModelParts.Capsule(0.07f, 0.36f), hair, _centre + new Vector3(0f, -0.02f, -0.27f), null, new Vector3(-25f, 0f, 0f));
                break;
            case HairStyle.PANDA_EARS:
                ModelParts.Add(scene, "EarL", head, ModelParts.Sphere, hair, _centre + new Vector3(0.15f, 0.17f, -0.02f), new Vector3(0.12f, 0.12f, 0.07f));
                ModelParts.Add(scene, "EarR", head, ModelParts.Sphere, hair, _centre + new Vector3(-0.15f, 0.17f, -0.02f), new Vector3(0.12f, 0.12f, 0.07f));
                break;
        }
    }

    /// <summary>Hair hugging the top and back of the skull, leaving the face free.</summary>
    private static void Cap(Scene scene, Transform head, Material material, float size) =>
        ModelParts.Add(scene, "Hair", head, ModelParts.Sphere, material, _centre + new Vector3(0f, 0.035f, -0.03f), new Vector3(RADIUS * 2f * size, RADIUS * 1.95f * size, RADIUS * 2f * size));
}
