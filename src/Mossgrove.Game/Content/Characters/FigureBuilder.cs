/*
 * Build creates the figure's root, collider and joints from the hips outwards, hangs the visible
 * pieces on them and finally adds the held ball. Joints are empty objects whose names and nesting
 * must match the paths in CharacterRig, because the clips find them by path; the pieces are their
 * children and simply follow. A style's Build factor changes widths and thicknesses but no bone
 * lengths, while its Scale sizes the whole figure.
 */
using System.Numerics;
using Mossgrove.Game.Core;
using Mossgrove.Game.Shared;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Physics;
using Mossgrove.Platform.Rendering;

namespace Mossgrove.Game.Content.Characters;

/// <summary>
/// Builds one toon figure from rounded pieces on the joints of <see cref="CharacterRig"/>, with
/// the held ball's root beside it. The figure faces +z and stands on its origin.
/// </summary>
public static class FigureBuilder
{
    public const float BODY_RADIUS = 0.3f;
    /// <summary>
    /// Has to stay below the wound-up ball's centre at 2.44, see CharacterPoses.WindUpBall.
    /// </summary>
    public const float BODY_HEIGHT = 2.16f;

    public static SceneObject Build(Scene scene, FigureStyle style, Transform parent)
    {
        var figure = scene.CreateObject(style.Name, parent);
        figure.Tag = SceneTags.PLAYER;
        // The held ball is a child as well and inherits this scale, which is also passed to
        // HeldBallBuilder below.
        figure.Transform.LocalScale = new Vector3(style.Scale);
        AddBodyCollider(figure);
        var hips = Joint(scene, "Hips", figure.Transform, CharacterRig.HipsRest);
        var spine = Joint(scene, "Spine", hips.Transform, CharacterRig.SpineRest);
        BuildPelvis(scene, style, hips.Transform);
        BuildTorso(scene, style, spine.Transform);
        var head = Joint(scene, "Head", spine.Transform, CharacterRig.HeadRest);
        // Enlarges what hangs on the head joint without moving the joint. Clips write only the
        // head's angles, so the scale survives playback.
        head.Transform.LocalScale = new Vector3(style.HeadScale);
        HeadBuilder.Build(scene, style, head.Transform);
        // Limbs sit at the edge of the torso, so thin and broad figures keep them attached.
        var shoulderX = 0.28f * style.Build + 0.03f;
        // Hips spread in proportion to the build: 0.13 at 1, 0.156 at 1.2. The heights still come
        // from the rig.
        var hipX = CharacterRig.HipR.X * style.Build;
        BuildArm(scene, style, spine.Transform, "L", CharacterRig.ShoulderL with { X = -shoulderX });
        BuildArm(scene, style, spine.Transform, "R", CharacterRig.ShoulderR with { X = shoulderX });
        BuildLeg(scene, style, hips.Transform, "L", CharacterRig.HipL with { X = -hipX });
        BuildLeg(scene, style, hips.Transform, "R", CharacterRig.HipR with { X = hipX });
        // The ball hangs on the figure, not on a hand, since the clips move it with a track of its
        // own.
        HeldBallBuilder.Build(scene, figure.Transform, style.Scale);
        return figure;
    }

    /// <summary>What a falling ball strikes; it stops below the raised ball so a launch never starts inside it.</summary>
    private static void AddBodyCollider(SceneObject figure)
    {
        var body = figure.AddComponent<CapsuleCollider>();
        body.Radius = BODY_RADIUS;
        body.Height = BODY_HEIGHT;
        // Centred at half its height, the capsule reaches from the figure's origin at the feet up
        // to BODY_HEIGHT.
        body.Center = new Vector3(0f, BODY_HEIGHT * 0.5f, 0f);
    }

    /// <summary>
    /// Creates an empty pivot at its rest position. Clips later overwrite the position of the hips
    /// only; the other joints get just angles, so the offsets set here, such as wider shoulders,
    /// stay in force.
    /// </summary>
    private static SceneObject Joint(Scene scene, string name, Transform parent, Vector3 position)
    {
        var joint = scene.CreateObject(name, parent);
        joint.Transform.LocalPosition = position;
        return joint;
    }

    private static void BuildPelvis(Scene scene, FigureStyle style, Transform hips)
    {
        var width = 0.46f * style.Build;
        // The fixed 0.18 keeps a thin figure's pelvis from going flat. At build 0.5 the box is
        // 0.23 wide and 0.24 deep, and its rounding shrinks to 0.04 so that it still fits.
        ModelParts.Add(scene, "Shorts", hips, ModelParts.RoundedBox(new Vector3(width, 0.3f, 0.18f + 0.12f * style.Build), 0.08f * MathF.Min(1f, style.Build)), ModelParts.Toon(style.Shorts), new Vector3(0f, -0.04f, 0f));
        if (style.HairStyle == HairStyle.PANDA_EARS)
        {
            ModelParts.Add(scene, "Tail", hips, ModelParts.Sphere, ModelParts.Toon(style.Skin), new Vector3(0f, -0.06f, -0.2f * style.Build), new Vector3(0.16f));
        }
    }

    private static void BuildTorso(Scene scene, FigureStyle style, Transform spine)
    {
        var jersey = ModelParts.Toon(style.Jersey);
        var width = 0.56f * style.Build;
        // Depth follows the build up to 1 and grows slowly beyond it: 0.16 at 0.5, 0.32 at 1, 0.35
        // at 1.5. Broad figures thus get wider rather than deeper.
        var depth = 0.32f * MathF.Min(1f, style.Build) + 0.06f * MathF.Max(0f, style.Build - 1f);
        // A broad chest over a narrower waist gives the jersey an athlete's shape.
        var rounding = MathF.Min(0.13f, depth * 0.45f);
        // The rounding is at most 0.45 of the depth, just under half of this box's 0.92 of the
        // depth, so the rounded edges fit the thinner of the two boxes.
        ModelParts.Add(scene, "Torso", spine, ModelParts.RoundedBox(new Vector3(width * 0.9f, 0.62f, depth * 0.92f), rounding), jersey, new Vector3(0f, 0.3f, 0f));
        ModelParts.Add(scene, "Chest", spine, ModelParts.RoundedBox(new Vector3(width, 0.3f, depth), rounding), jersey, new Vector3(0f, 0.45f, 0f));
        var trim = ModelParts.Toon(style.Trim, 0f);
        ModelParts.Add(scene, "Collar", spine, ModelParts.Torus(0.22f), trim, new Vector3(0f, 0.6f, 0f), new Vector3(0.1f * MathF.Max(0.6f, style.Build), 0.1f, 0.08f * MathF.Max(0.6f, style.Build)));
        ModelParts.Add(scene, "Neck", spine, ModelParts.Cylinder, ModelParts.Toon(style.Skin), new Vector3(0f, 0.64f, 0f), new Vector3(0.12f, 0.12f, 0.12f));
        // A negative number means a plain jersey; zero is a number like any other.
        if (style.Number >= 0)
        {
            // Set 0.004 in front of the chest's surface, so the two do not flicker through each
            // other.
            JerseyNumberBuilder.Build(scene, spine, style.Number, ModelParts.Toon(style.Trim, 0f), new Vector3(0f, 0.34f, depth * 0.5f + 0.004f));
        }
    }

    /// <summary>
    /// The forearm joint sits one upper-arm length below the shoulder, inside the arm joint, so
    /// turning the shoulder carries the whole arm and turning the forearm bends the elbow.
    /// </summary>
    private static void BuildArm(Scene scene, FigureStyle style, Transform spine, string side, Vector3 shoulder)
    {
        var limb = ModelParts.Toon(style.LimbColor);
        var radius = 0.075f * style.Build;
        var arm = Joint(scene, "Arm" + side, spine, shoulder);
        ModelParts.Add(scene, "Shoulder", arm.Transform, ModelParts.Sphere, limb, Vector3.Zero, new Vector3(radius * 2.4f));
        // Longer than the bone by one radius, so it overlaps the shoulder and elbow and no gap
        // opens when they bend.
        ModelParts.Add(scene, "UpperArm", arm.Transform, ModelParts.Capsule(radius, CharacterRig.UPPER_ARM + radius), limb, new Vector3(0f, -CharacterRig.UPPER_ARM * 0.5f, 0f));
        var forearm = Joint(scene, "Forearm" + side, arm.Transform, new Vector3(0f, -CharacterRig.UPPER_ARM, 0f));
        ModelParts.Add(scene, "Lower", forearm.Transform, ModelParts.Capsule(radius * 0.9f, CharacterRig.FOREARM), limb, new Vector3(0f, -CharacterRig.FOREARM * 0.45f, 0f));
        ModelParts.Add(scene, "Wristband", forearm.Transform, ModelParts.Cylinder, ModelParts.Toon(style.Trim, 0f), new Vector3(0f, -CharacterRig.FOREARM * 0.78f, 0f), new Vector3(radius * 2.3f, 0.06f, radius * 2.3f));
        // The 0.7 floor keeps thin figures' hands from shrinking with their arms.
        ModelParts.Add(scene, "Hand" + side, forearm.Transform, ModelParts.Sphere, limb, new Vector3(0f, -CharacterRig.FOREARM, 0f), new Vector3(0.15f, 0.17f, 0.12f) * MathF.Max(0.7f, style.Build));
    }

    /// <summary>
    /// Built like the arm: the shin joint sits one thigh length below the hip, which makes it the
    /// knee.
    /// </summary>
    private static void BuildLeg(Scene scene, FigureStyle style, Transform hips, string side, Vector3 hip)
    {
        var limb = ModelParts.Toon(style.LimbColor);
        var radius = 0.095f * style.Build;
        var leg = Joint(scene, "Leg" + side, hips, hip);
        ModelParts.Add(scene, "Thigh", leg.Transform, ModelParts.Capsule(radius, CharacterRig.THIGH + radius), limb, new Vector3(0f, -CharacterRig.THIGH * 0.5f, 0f));
        ModelParts.Add(scene, "ShortsLeg", leg.Transform, ModelParts.Cylinder, ModelParts.Toon(style.Shorts), new Vector3(0f, -0.12f, 0f), new Vector3(radius * 2.6f, 0.26f, radius * 2.6f));
        var shin = Joint(scene, "Shin" + side, leg.Transform, new Vector3(0f, -CharacterRig.THIGH, 0f));
        ModelParts.Add(scene, "Lower", shin.Transform, ModelParts.Capsule(radius * 0.85f, CharacterRig.SHIN), limb, new Vector3(0f, -CharacterRig.SHIN * 0.45f, 0f));
        ModelParts.Add(scene, "Sock", shin.Transform, ModelParts.Cylinder, ModelParts.Toon(style.Trim, 0f), new Vector3(0f, -CharacterRig.SHIN * 0.78f, 0f), new Vector3(radius * 2.1f, 0.1f, radius * 2.1f));
        var shoeWidth = 0.1f + 0.06f * style.Build;
        // In the rest layout the shoe's centre is at 1.06 − 0.04 − 0.5 − 0.5 + 0.03 = 0.05, and
        // half its height is 0.055, so the sole meets the floor. Changing a leg length needs a
        // matching change of the hip height. The 0.06 forward offset makes the toes stick out in
        // front.
        ModelParts.Add(scene, "Shoe", shin.Transform, ModelParts.RoundedBox(new Vector3(shoeWidth, 0.11f, 0.3f), 0.05f), ModelParts.Toon(style.Shoes), new Vector3(0f, -CharacterRig.SHIN + 0.03f, 0.06f));
    }
}
