/*
 * Assembles a head from simple meshes, parented to the given head transform and placed in its
 * local space. Build adds the skull, then the face, then the hair; each part is positioned from
 * the shared centre, and face parts go through OnFace so that they follow the curve of the skull.
 * HairStyle does more than pick the hair: it also decides between brows and panda patches, and
 * whether there are lashes. The front of the head is +z and the figure's left is +x.
 */
using System.Numerics;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Rendering;

namespace Mossgrove.Game.Content.Characters;

/// <summary>A round head with a friendly face and the figure's hair, ears or headband.</summary>
public static class HeadBuilder
{
    /// <summary>
    /// The unit sphere mesh has a radius of 0.5, so scales are given as diameters: RADIUS * 2 makes
    /// a skull 0.4 wide.
    /// </summary>
    private const float RADIUS = 0.2f;
    /// <summary>
    /// Lifts the skull so that the head transform lies at its base: the skull is 0.42 tall, so its
    /// underside is at 0.22 - 0.21 = 0.01.
    /// </summary>
    private static readonly Vector3 _centre = new(0f, 0.22f, 0f);

    public static void Build(Scene scene, FigureStyle style, Transform head)
    {
        var skin = ModelParts.Toon(style.Skin, 0.014f);
        ModelParts.Add(scene, "Skull", head, ModelParts.Sphere, skin, _centre, new Vector3(RADIUS * 2f, RADIUS * 2.1f, RADIUS * 2f));
        BuildFace(scene, style, head);
        BuildHair(scene, style, head);
    }

    /// <summary>
    /// Left and right pieces mirror each other by negating x and the y and z angles; change both
    /// sides together. Face materials have an outline of 0, unlike the skull.
    /// </summary>
    private static void BuildFace(Scene scene, FigureStyle style, Transform head)
    {
        var eye = ModelParts.Toon(style.Eyes, 0f);
        if (style.HairStyle == HairStyle.PANDA_EARS)
        {
            // The patches are sunk deeper than the eyes (0.02 against 0.006), which lets the eyes
            // show in front of them.
            var patch = ModelParts.Toon(style.Hair, 0f);
            ModelParts.Add(scene, "PatchL", head, ModelParts.Sphere, patch, OnFace(0.075f, 0.02f, 0.02f), new Vector3(0.1f, 0.13f, 0.06f), new Vector3(0f, 20f, -25f));
            ModelParts.Add(scene, "PatchR", head, ModelParts.Sphere, patch, OnFace(-0.075f, 0.02f, 0.02f), new Vector3(0.1f, 0.13f, 0.06f), new Vector3(0f, -20f, 25f));
            ModelParts.Add(scene, "Nose", head, ModelParts.Sphere, patch, OnFace(0f, -0.05f, 0f), new Vector3(0.07f, 0.045f, 0.05f));
        }
        else
        {
            ModelParts.Add(scene, "Nose", head, ModelParts.Sphere, ModelParts.Toon(style.Skin, 0f), OnFace(0f, -0.025f, 0f), new Vector3(0.05f, 0.05f, 0.05f));
            // Without hair there is no hair colour to match, so the brows take the eye colour.
            var brow = ModelParts.Toon(style.HairStyle == HairStyle.NONE ? style.Eyes : style.Hair, 0f);
            ModelParts.Add(scene, "BrowL", head, ModelParts.Cube, brow, OnFace(0.07f, 0.09f, 0.008f), new Vector3(0.065f, 0.018f, 0.02f), new Vector3(0f, 20f, 8f));
            ModelParts.Add(scene, "BrowR", head, ModelParts.Cube, brow, OnFace(-0.07f, 0.09f, 0.008f), new Vector3(0.065f, 0.018f, 0.02f), new Vector3(0f, -20f, -8f));
        }

        ModelParts.Add(scene, "EyeL", head, ModelParts.Sphere, eye, OnFace(0.068f, 0.03f, 0.006f), new Vector3(0.04f, 0.056f, 0.03f));
        ModelParts.Add(scene, "EyeR", head, ModelParts.Sphere, eye, OnFace(-0.068f, 0.03f, 0.006f), new Vector3(0.04f, 0.056f, 0.03f));
        if (style.HairStyle == HairStyle.PONYTAIL)
        {
            ModelParts.Add(scene, "LashL", head, ModelParts.Cube, ModelParts.Toon(style.Eyes, 0f), OnFace(0.095f, 0.055f, 0.004f), new Vector3(0.03f, 0.012f, 0.012f), new Vector3(0f, 20f, 30f));
            ModelParts.Add(scene, "LashR", head, ModelParts.Cube, ModelParts.Toon(style.Eyes, 0f), OnFace(-0.095f, 0.055f, 0.004f), new Vector3(0.03f, 0.012f, 0.012f), new Vector3(0f, -20f, -30f));
        }

        // The lower half of a flattened ring reads as a smile; its upper half sinks into the head.
        ModelParts.Add(scene, "Smile", head, ModelParts.Torus(0.22f), ModelParts.Toon(ToonColor.FromHex(0x7A2433), 0f), OnFace(0f, -0.055f, 0.012f), new Vector3(0.05f, 0.04f, 0.035f), new Vector3(90f, 0f, 0f));
        if (style.Freckles)
        {
            // One material serves all the freckles. Each pass adds a mirrored pair, so three
            // passes give six.
            var freckle = ModelParts.Toon(ToonColor.FromHex(0xD98A5F), 0f);
            for (var i = 0; i < 3; i++)
            {
                var x = 0.1f + 0.02f * i;
                // The remainder staggers the row: x runs 0.10, 0.12, 0.14 while y goes -0.015,
                // -0.029, -0.015.
                var y = -0.015f - 0.014f * (i % 2);
                ModelParts.Add(scene, "Freckle", head, ModelParts.Sphere, freckle, OnFace(x, y, 0.004f), new Vector3(0.016f));
                ModelParts.Add(scene, "Freckle", head, ModelParts.Sphere, freckle, OnFace(-x, y, 0.004f), new Vector3(0.016f));
            }
        }
    }

    /// <summary>A point on the front of the head at (x, y) from its centre, sunk by <paramref name="inset"/>.</summary>
    private static Vector3 OnFace(float x, float y, float inset)
    {
        // Solves the sphere equation for z. For x = 0.1 and y = -0.015 it gives the root of 0.04 -
        // 0.01 - 0.000225, about 0.173. The clamp to 0 keeps a point outside the circle from
        // producing NaN; it lands on the plane through the centre instead.
        var z = MathF.Sqrt(MathF.Max(0f, RADIUS * RADIUS - x * x - y * y));
        return _centre + new Vector3(x, y, z - inset);
    }

    /// <summary>
    /// Most styles start with Cap and lay extra pieces over it, with a size factor above 1 so that
    /// the hair stands proud of the skull. NONE matches no case and adds nothing.
    /// </summary>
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
                // The box is 0.16 high and centred 0.2 up, so it starts 0.12 above the centre and
                // sinks into the cap without a gap. Its size is in the mesh, so no scale is
                // passed.
                ModelParts.Add(scene, "FlatTop", head, ModelParts.RoundedBox(new Vector3(0.36f, 0.16f, 0.34f), 0.05f), hair, _centre + new Vector3(0f, 0.2f, -0.02f));
                break;
            case HairStyle.AFRO:
                // One large sphere replaces the cap. It is shifted up and back, so its front
                // reaches 0.23 - 0.05 = 0.18, short of the skull's 0.2, and the face stays clear.
                ModelParts.Add(scene, "Afro", head, ModelParts.Sphere, hair, _centre + new Vector3(0f, 0.1f, -0.05f), new Vector3(0.5f, 0.44f, 0.46f));
                break;
            case HairStyle.HEADBAND:
                Cap(scene, head, hair, 1.03f);
                // The tube radius is relative to the ring, so the scale of 0.195 makes the band
                // about 0.039 thick in radius.
                ModelParts.Add(scene, "Headband", head, ModelParts.Torus(0.2f), ModelParts.Toon(style.Trim, 0.008f), _centre + new Vector3(0f, 0.09f, 0f), new Vector3(0.195f, 0.2f, 0.195f), new Vector3(-8f, 0f, 0f));
                break;
            case HairStyle.SPIKY:
                Cap(scene, head, hair, 1.05f);
                for (var i = 0; i < 7; i++)
                {
                    // Seven spikes fan from -60 to 60 degrees in steps of 20, reduced to -48 to 48
                    // by the 0.8 below. The backward lean alternates between -20 and -10, so the
                    // middle spike, i = 3, gets a tilt of (-10, 0, 0).
                    var angle = -60f + i * 20f;
                    var tilt = new Vector3(-20f + (i % 2) * 10f, 0f, angle * 0.8f);
                    // Turning the up axis by the tilt gives the spot on the skull; the same tilt
                    // then rotates the cone, so its place and its lean agree.
                    var direction = Vector3.Transform(Vector3.UnitY, EulerAngles.ToQuaternion(tilt));
                    ModelParts.Add(scene, "Spike", head, ModelParts.Cone, hair, _centre + direction * RADIUS * 1.02f + new Vector3(0f, 0f, -0.04f), new Vector3(0.13f, 0.2f, 0.13f), tilt);
                }

                break;
            case HairStyle.PONYTAIL:
                Cap(scene, head, hair, 1.06f);
                ModelParts.Add(scene, "Bangs", head, ModelParts.Sphere, hair, _centre + new Vector3(0.03f, 0.14f, 0.09f), new Vector3(0.36f, 0.14f, 0.2f), new Vector3(0f, 0f, -10f));
                // The null scale leaves the piece at 1, because the capsule mesh already has its
                // real radius and height.
                ModelParts.Add(scene, "LockL", head, ModelParts.Capsule(0.045f, 0.26f), hair, _centre + new Vector3(0.17f, -0.04f, 0.05f), null, new Vector3(0f, 0f, 6f));
                ModelParts.Add(scene, "LockR", head, ModelParts.Capsule(0.045f, 0.26f), hair, _centre + new Vector3(-0.17f, -0.04f, 0.05f), null, new Vector3(0f, 0f, -6f));
                ModelParts.Add(scene, "Scrunchie", head, ModelParts.Torus(0.4f), ModelParts.Toon(style.Trim, 0.006f), _centre + new Vector3(0f, 0.2f, -0.16f), new Vector3(0.055f), new Vector3(-40f, 0f, 0f));
                // A high ponytail swung out behind, so it shows from the front as well.
                ModelParts.Add(scene, "Ponytail", head, ModelParts.Capsule(0.075f, 0.42f), hair, _centre + new Vector3(0.05f, 0.16f, -0.33f), null, new Vector3(-62f, 0f, -18f));
                break;
            case HairStyle.PANDA_EARS:
                // No cap is added here, so the skull keeps the skin colour between the ears.
                ModelParts.Add(scene, "EarL", head, ModelParts.Sphere, hair, _centre + new Vector3(0.15f, 0.17f, -0.02f), new Vector3(0.12f, 0.12f, 0.07f));
                ModelParts.Add(scene, "EarR", head, ModelParts.Sphere, hair, _centre + new Vector3(-0.15f, 0.17f, -0.02f), new Vector3(0.12f, 0.12f, 0.07f));
                break;
        }
    }

    /// <summary>Hair hugging the top and back of the skull, leaving the face free.</summary>
    private static void Cap(Scene scene, Transform head, Material material, float size) =>
        ModelParts.Add(scene, "Hair", head, ModelParts.Sphere, material, _centre + new Vector3(0f, 0.035f, -0.03f), new Vector3(RADIUS * 2f * size, RADIUS * 1.95f * size, RADIUS * 2f * size));
}
