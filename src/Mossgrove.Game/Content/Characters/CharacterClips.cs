/*
 * Each method lists key poses with their times in seconds, often bending a shared pose with a
 * "with" expression, and hands them to CharacterClipBuilder, which makes the tracks for the given
 * figures. Idle and Prepare loop, so their last key repeats the first and the loop has no jump.
 * The others play once from Rest back to Rest, except JumpDunk, which stays in Hang. Jump and the
 * two win clips also carry an event at time zero.
 */
using System.Numerics;
using Mossgrove.Platform.Animation;

namespace Mossgrove.Game.Content.Characters;

/// <summary>The character's clips, made from <see cref="CharacterPoses"/> for the given figures.</summary>
public static class CharacterClips
{
    /// <summary>
    /// Keys in the full turn, 45 degrees apart. They are 0.1 s apart from 0.2 s on, so more than
    /// ten would run into the shimmy key at 1.2 s, and an even count makes the last one Rest.
    /// </summary>
    private const int SPIN_KEYS = 8;

    public static AnimationClip Idle(IReadOnlyList<string> figures) =>
        CharacterClipBuilder.Build(CharacterAnimations.IDLE, true, figures, (0f, CharacterPoses.Rest), (1f, CharacterPoses.Breathe), (2f, CharacterPoses.Rest));

    /// <summary>
    /// The middle key sinks the hips from −0.08 to −0.11. Ball is not tied to Lift, so the raised
    /// ball holds still while the body bobs below it.
    /// </summary>
    public static AnimationClip Prepare(IReadOnlyList<string> figures) =>
        CharacterClipBuilder.Build(CharacterAnimations.PREPARE, true, figures,
            (0f, CharacterPoses.WindUp),
            (0.7f, CharacterPoses.WindUp with { Lift = CharacterPoses.WindUp.Lift + new Vector3(0f, -0.03f, 0f) }),
            (1.4f, CharacterPoses.WindUp));

    /// <summary>Up and over to the next platform; it lands about when the character arrives, five units away at 3.5 units a second.</summary>
    public static AnimationClip Jump(IReadOnlyList<string> figures)
    {
        // Only the body's rise and fall is keyed here; the clip holds no forward travel. The
        // landing crouch at 1.42 s matches 5 / 3.5 ≈ 1.43 s of flight, so a change of distance or
        // speed means moving that key too.
        var clip = CharacterClipBuilder.Build(CharacterAnimations.JUMP, false, figures,
            (0f, CharacterPoses.Rest),
            (0.12f, CharacterPoses.Crouch),
            (0.5f, CharacterPoses.Tuck),
            (1.1f, CharacterPoses.Tuck with { Lift = new Vector3(0f, 0.3f, 0f) }),
            (1.42f, CharacterPoses.Crouch with { Lift = new Vector3(0f, -0.12f, 0f) }),
            (1.7f, CharacterPoses.Rest));
        clip.AddEvent(0f, CharacterAnimations.JUMP_STARTED_EVENT);
        return clip;
    }

    /// <summary>Two hops with both arms up.</summary>
    public static AnimationClip Win1(IReadOnlyList<string> figures)
    {
        // The last Cheer has its lift set to zero: the arms go up once more while the body stays
        // down, so it does not read as a third hop.
        var clip = CharacterClipBuilder.Build(CharacterAnimations.WIN1, false, figures,
            (0f, CharacterPoses.Rest),
            (0.15f, CharacterPoses.Crouch),
            (0.4f, CharacterPoses.Cheer),
            (0.65f, CharacterPoses.CheerLanded),
            (0.9f, CharacterPoses.Cheer),
            (1.15f, CharacterPoses.CheerLanded),
            (1.5f, CharacterPoses.Cheer with { Lift = Vector3.Zero }),
            (2f, CharacterPoses.Rest));
        clip.AddEvent(0f, CharacterAnimations.WIN_STARTED_EVENT);
        return clip;
    }

    /// <summary>A full spin on the spot, then a side-to-side shimmy.</summary>
    public static AnimationClip Win2(IReadOnlyList<string> figures)
    {
        var keys = new List<(float, CharacterPose)> { (0f, CharacterPoses.Rest) };
        for (var i = 1; i <= SPIN_KEYS; i++)
        {
            // Odd keys rise by 0.12 and even keys return to Rest, which makes four small hops in
            // the turn. For example, i = 1 gives a raised pose at 0.2 s turned 45 degrees, and i =
            // 2 gives Rest at 0.3 s turned 90.
            var pose = i % 2 == 0 ? CharacterPoses.Rest : CharacterPoses.Breathe with { Lift = new Vector3(0f, 0.12f, 0f) };
            keys.Add((0.1f + i * 0.1f, Spun(pose, 360f * i / SPIN_KEYS)));
        }

        // Shared base of the three sway keys below. They replace the whole Spine vector, so the
        // forward lean of CheerLanded is dropped.
        var shimmy = CharacterPoses.CheerLanded with
        {
            Lift = new Vector3(0f, -0.05f, 0f),
            ArmL = new Vector3(-90f, 0f, -60f),
            ArmR = new Vector3(-90f, 0f, 60f),
            Ball = new Vector3(0.92f, 1.55f, 0.4f),
        };
        // Spine hangs below Hips, so its −12 against the hips' 8 leaves the chest tilted 4 degrees
        // the other way. The next two keys flip the signs and flip them back.
        keys.Add((1.2f, shimmy with { Hips = new Vector3(0f, 0f, 8f), Spine = new Vector3(0f, 0f, -12f) }));
        keys.Add((1.45f, shimmy with { Hips = new Vector3(0f, 0f, -8f), Spine = new Vector3(0f, 0f, 12f) }));
        keys.Add((1.7f, shimmy with { Hips = new Vector3(0f, 0f, 8f), Spine = new Vector3(0f, 0f, -12f) }));
        keys.Add((2.1f, CharacterPoses.Rest));
        var clip = CharacterClipBuilder.Build(CharacterAnimations.WIN2, false, figures, keys.ToArray());
        clip.AddEvent(0f, CharacterAnimations.WIN_STARTED_EVENT);
        return clip;
    }

    /// <summary>
    /// The recoil takes 0.1 s; then the body holds Flinch while the head swings across from yaw 12
    /// to −10, and the last 0.45 s ease back to Rest.
    /// </summary>
    public static AnimationClip Hit(IReadOnlyList<string> figures) =>
        CharacterClipBuilder.Build(CharacterAnimations.HIT, false, figures,
            (0f, CharacterPoses.Rest), (0.1f, CharacterPoses.Flinch), (0.35f, CharacterPoses.Flinch with { Head = new Vector3(-10f, -10f, -6f) }), (0.8f, CharacterPoses.Rest));

    /// <summary>Three bounces with the right hand.</summary>
    public static AnimationClip Dribbling1(IReadOnlyList<string> figures) =>
        CharacterClipBuilder.Build(CharacterAnimations.DRIBBLING1, false, figures,
            (0f, CharacterPoses.Rest),
            (0.25f, CharacterPoses.DribbleHigh),
            (0.45f, CharacterPoses.DribbleLow),
            (0.65f, CharacterPoses.DribbleHigh),
            (0.85f, CharacterPoses.DribbleLow),
            (1.05f, CharacterPoses.DribbleHigh),
            (1.25f, CharacterPoses.DribbleLow),
            (1.45f, CharacterPoses.DribbleHigh),
            (1.75f, CharacterPoses.Rest));

    /// <summary>A crossover: the ball goes from the right hand to the left and back, bounced in the middle.</summary>
    public static AnimationClip Dribbling2(IReadOnlyList<string> figures)
    {
        // Mirroring moves the ball from x 0.32 to −0.32 and hands the dribbling arm's angles to
        // the left arm.
        var left = Mirrored(CharacterPoses.DribbleHigh);
        // The ball meets the floor at x 0, between the hands. Mirrored(middle) keeps it there and
        // only swaps which arm pushes, for the way back.
        var middle = CharacterPoses.DribbleLow with { Ball = new Vector3(0f, 0.21f, 0.62f), ArmR = new Vector3(-30f, 0f, 10f) };
        return CharacterClipBuilder.Build(CharacterAnimations.DRIBBLING2, false, figures,
            (0f, CharacterPoses.Rest),
            (0.25f, CharacterPoses.DribbleHigh),
            (0.45f, middle),
            (0.65f, left),
            (0.85f, Mirrored(middle)),
            (1.05f, CharacterPoses.DribbleHigh),
            (1.25f, middle),
            (1.45f, left),
            (1.8f, CharacterPoses.Rest));
    }

    /// <summary>Low and quick: crouched deep, short fast bounces.</summary>
    public static AnimationClip Dribbling3(IReadOnlyList<string> figures)
    {
        var deep = CharacterPoses.DribbleHigh with
        {
            Lift = new Vector3(0f, -0.22f, 0f),
            Spine = new Vector3(26f, 0f, 0f),
            LegL = new Vector3(-45f, 0f, -10f),
            ShinL = new Vector3(70f, 0f, 0f),
            LegR = new Vector3(-45f, 0f, 10f),
            ShinR = new Vector3(70f, 0f, 0f),
            Ball = new Vector3(0.36f, 0.62f, 0.62f),
        };
        // Only the right arm and the ball differ from deep, so the body stays crouched while the
        // ball drops from 0.62 to 0.21.
        var floor = deep with { ArmR = new Vector3(-15f, 0f, -8f), Ball = new Vector3(0.36f, 0.21f, 0.66f) };
        var keys = new List<(float, CharacterPose)> { (0f, CharacterPoses.Rest), (0.25f, deep) };
        // Each pass adds a floor key and, 0.12 s later, a hand key. The floor is met at 0.37,
        // 0.61, 0.85 and 1.09 s; the last hand key at 1.21 s leaves 0.29 s to stand up.
        for (var bounce = 0; bounce < 4; bounce++)
        {
            keys.Add((0.37f + bounce * 0.24f, floor));
            keys.Add((0.49f + bounce * 0.24f, deep));
        }

        keys.Add((1.5f, CharacterPoses.Rest));
        return CharacterClipBuilder.Build(CharacterAnimations.DRIBBLING3, false, figures, keys.ToArray());
    }

    /// <summary>A leap to the ring and a two-handed slam; ends hanging, so the wiggle can sway around its last frames.</summary>
    public static AnimationClip JumpDunk(IReadOnlyList<string> figures) =>
        CharacterClipBuilder.Build(CharacterAnimations.JUMP_DUNK, false, figures,
            (0f, CharacterPoses.Rest),
            (0.25f, CharacterPoses.Crouch),
            (0.7f, CharacterPoses.Tuck with { Lift = new Vector3(0f, 1.1f, 0f) }),
            (1.0f, CharacterPoses.Slam),
            (1.25f, CharacterPoses.Hang),
            (1.7f, CharacterPoses.Hang with { Lift = new Vector3(0f, 1.26f, 0f), Hips = new Vector3(6f, 0f, 0f) }),
            (2f, CharacterPoses.Hang));

    /// <summary>
    /// Turns a pose about the vertical axis. The ball's holder is a sibling of the hips, not a
    /// child, so it must be carried round separately: at 90 degrees the Rest ball goes from (0,
    /// 1.52, 0.5) to (0.5, 1.52, 0). The yaw is added as a plain number, so it keeps growing from
    /// key to key.
    /// </summary>
    private static CharacterPose Spun(CharacterPose pose, float degrees)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);
        return pose with { Hips = pose.Hips + new Vector3(0f, degrees, 0f), Ball = Vector3.Transform(pose.Ball, turn) };
    }

    /// <summary>
    /// Swaps the arms and flips the ball's side. Head, spine, hips and legs are kept as they are,
    /// which suits the dribble poses because their legs are already symmetrical.
    /// </summary>
    private static CharacterPose Mirrored(CharacterPose pose) => pose with
    {
        ArmL = Mirror(pose.ArmR),
        ForearmL = Mirror(pose.ForearmR),
        ArmR = Mirror(pose.ArmL),
        ForearmR = Mirror(pose.ForearmL),
        Ball = pose.Ball with { X = -pose.Ball.X },
    };

    /// <summary>
    /// Reflection across the x = 0 plane keeps the pitch about x and reverses the turns about y and
    /// z: (−26, 0, −2) becomes (−26, 0, 2).
    /// </summary>
    private static Vector3 Mirror(Vector3 angles) => new(angles.X, -angles.Y, -angles.Z);
}
