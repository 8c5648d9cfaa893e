/*
 * Poses are immutable records built on one another: Rest is the root, most derive from it
 * directly, and a few go through Cheer, DribbleHigh or Tuck. A joint that a pose does not set
 * keeps its base's angles, so editing a base also changes the poses derived from it. Static fields
 * initialise in textual order, so a base must stay above its derivatives. Negative x angles swing
 * a limb forward, positive ones on a shin bend the knee, and the left side is −x. Ball does not
 * follow Lift or the hands, so those have to be matched by eye.
 */
using System.Numerics;

namespace Mossgrove.Game.Content.Characters;

/// <summary>The key poses the clips are made of.</summary>
public static class CharacterPoses
{
    /// <summary>
    /// Ball position of the wind-up, in figure space: 2.44 up and 0.5 ahead. It has to stay above
    /// WindUp, which reads it while the static fields initialise; declared below, it would still be
    /// a zero vector at that point. The body collider ends at 2.16, so raising the collider or
    /// lowering this ball narrows the 0.28 between them.
    /// </summary>
    public static readonly Vector3 WindUpBall = new(0f, 2.44f, 0.5f);

    /// <summary>Standing, the ball held in both hands in front of the chest.</summary>
    public static readonly CharacterPose Rest = new()
    {
        ArmL = new Vector3(-40f, 0f, 12f),
        ForearmL = new Vector3(-62f, 0f, 0f),
        ArmR = new Vector3(-40f, 0f, -12f),
        ForearmR = new Vector3(-62f, 0f, 0f),
        LegL = new Vector3(0f, 0f, -3f),
        LegR = new Vector3(0f, 0f, 3f),
        Ball = new Vector3(0f, 1.52f, 0.5f),
    };

    /// <summary>
    /// Kept close to Rest so that easing between the two reads as breathing. The head's −3 cancels
    /// the spine's 3, since the head hangs below the spine, and the gaze stays level. The ball
    /// sinks by 0.03, from 1.52 to 1.49, along with the slightly lowered arms.
    /// </summary>
    public static readonly CharacterPose Breathe = Rest with
    {
        Lift = new Vector3(0f, -0.015f, 0f),
        Spine = new Vector3(3f, 0f, 0f),
        Head = new Vector3(-3f, 0f, 0f),
        ArmL = new Vector3(-36f, 0f, 12f),
        ArmR = new Vector3(-36f, 0f, -12f),
        Ball = new Vector3(0f, 1.49f, 0.5f),
    };

    /// <summary>
    /// Knees bent, the ball raised over the head and half a unit ahead: turned to face the player
    /// object's +x, the ball sits at (0.5, 2.44, 0), the ball start position of the leagues.
    /// </summary>
    public static readonly CharacterPose WindUp = Rest with
    {
        Lift = new Vector3(0f, -0.08f, 0f),
        Spine = new Vector3(-4f, 0f, 0f),
        Head = new Vector3(-16f, 0f, 0f),
        ArmL = new Vector3(-150f, 0f, 14f),
        ForearmL = new Vector3(-14f, 0f, 0f),
        ArmR = new Vector3(-150f, 0f, -14f),
        ForearmR = new Vector3(-14f, 0f, 0f),
        LegL = new Vector3(-22f, 0f, -4f),
        ShinL = new Vector3(36f, 0f, 0f),
        LegR = new Vector3(-22f, 0f, 4f),
        ShinR = new Vector3(36f, 0f, 0f),
        Ball = WindUpBall,
    };

    /// <summary>
    /// Knees bent and arms swung back, used before a take-off and for the landing in Jump. The lift
    /// and the leg angles belong together: with the thigh 40 degrees forward and the shin 65 − 40 =
    /// 25 degrees back, the leg is about 0.16 shorter than when straight, so bending it without
    /// lowering the hips would leave the feet hanging above the floor.
    /// </summary>
    public static readonly CharacterPose Crouch = Rest with
    {
        Lift = new Vector3(0f, -0.2f, 0f),
        Spine = new Vector3(16f, 0f, 0f),
        ArmL = new Vector3(20f, 0f, 18f),
        ForearmL = new Vector3(-30f, 0f, 0f),
        ArmR = new Vector3(20f, 0f, -18f),
        ForearmR = new Vector3(-30f, 0f, 0f),
        LegL = new Vector3(-40f, 0f, -4f),
        ShinL = new Vector3(65f, 0f, 0f),
        LegR = new Vector3(-40f, 0f, 4f),
        ShinR = new Vector3(65f, 0f, 0f),
        Ball = new Vector3(0f, 1.2f, 0.55f),
    };

    /// <summary>In the air, knees tucked, arms up.</summary>
    public static readonly CharacterPose Tuck = Rest with
    {
        Lift = new Vector3(0f, 0.55f, 0f),
        Spine = new Vector3(-6f, 0f, 0f),
        Head = new Vector3(-8f, 0f, 0f),
        ArmL = new Vector3(-160f, 0f, 30f),
        ForearmL = new Vector3(-10f, 0f, 0f),
        ArmR = new Vector3(-120f, 0f, -20f),
        ForearmR = new Vector3(-50f, 0f, 0f),
        LegL = new Vector3(-70f, 0f, -6f),
        ShinL = new Vector3(95f, 0f, 0f),
        LegR = new Vector3(-55f, 0f, 6f),
        ShinR = new Vector3(85f, 0f, 0f),
        Ball = new Vector3(0.2f, 2.6f, 0.45f),
    };

    /// <summary>Both arms thrown up in a V, the ball lifted in the right hand.</summary>
    public static readonly CharacterPose Cheer = Rest with
    {
        Lift = new Vector3(0f, 0.22f, 0f),
        Spine = new Vector3(-8f, 0f, 0f),
        Head = new Vector3(-18f, 0f, 0f),
        ArmL = new Vector3(0f, 0f, -155f),
        ForearmL = new Vector3(0f, 0f, -10f),
        ArmR = new Vector3(0f, 0f, 155f),
        ForearmR = new Vector3(0f, 0f, 10f),
        LegL = new Vector3(-8f, 0f, -8f),
        ShinL = new Vector3(20f, 0f, 0f),
        LegR = new Vector3(-8f, 0f, 8f),
        ShinR = new Vector3(20f, 0f, 0f),
        Ball = new Vector3(0.62f, 2.78f, 0f),
    };

    /// <summary>
    /// The low point between two hops, based on Cheer so that the head and forearms stay as they
    /// are in the air. The body comes down 0.3, from 0.22 to −0.08, the knees bend further and the
    /// arms open a little, while the ball drops from 2.78 to 2.55 with them. The shimmy in Win2
    /// starts from this pose as well.
    /// </summary>
    public static readonly CharacterPose CheerLanded = Cheer with
    {
        Lift = new Vector3(0f, -0.08f, 0f),
        Spine = new Vector3(4f, 0f, 0f),
        LegL = new Vector3(-22f, 0f, -8f),
        ShinL = new Vector3(40f, 0f, 0f),
        LegR = new Vector3(-22f, 0f, 8f),
        ShinR = new Vector3(40f, 0f, 0f),
        ArmL = new Vector3(0f, 0f, -140f),
        ArmR = new Vector3(0f, 0f, 140f),
        Ball = new Vector3(0.6f, 2.55f, 0f),
    };

    /// <summary>Thrown back by a ball on the head: chin up, hands up to guard.</summary>
    public static readonly CharacterPose Flinch = Rest with
    {
        Lift = new Vector3(0f, -0.06f, 0f),
        Spine = new Vector3(-14f, 0f, 4f),
        Head = new Vector3(-28f, 12f, 8f),
        ArmL = new Vector3(-70f, 0f, 30f),
        ForearmL = new Vector3(-100f, 0f, 0f),
        ArmR = new Vector3(-10f, 0f, 25f),
        ForearmR = new Vector3(-50f, 0f, 0f),
        LegL = new Vector3(-12f, 0f, -6f),
        ShinL = new Vector3(22f, 0f, 0f),
        LegR = new Vector3(10f, 0f, 6f),
        ShinR = new Vector3(10f, 0f, 0f),
        Ball = new Vector3(0.6f, 1.08f, 0.36f),
    };

    /// <summary>Slightly crouched over a ball bounced with the right hand.</summary>
    public static readonly CharacterPose DribbleHigh = Rest with
    {
        Lift = new Vector3(0f, -0.08f, 0f),
        Spine = new Vector3(12f, 0f, 0f),
        Head = new Vector3(-8f, 0f, 0f),
        ArmL = new Vector3(-20f, 0f, 20f),
        ForearmL = new Vector3(-30f, 0f, 0f),
        ArmR = new Vector3(-26f, 0f, -2f),
        ForearmR = new Vector3(-12f, 0f, 0f),
        LegL = new Vector3(-20f, 0f, -6f),
        ShinL = new Vector3(32f, 0f, 0f),
        LegR = new Vector3(-20f, 0f, 6f),
        ShinR = new Vector3(32f, 0f, 0f),
        Ball = new Vector3(0.32f, 0.9f, 0.52f),
    };

    /// <summary>The push: the hand follows the ball down before it meets the floor.</summary>
    public static readonly CharacterPose DribbleLow = DribbleHigh with
    {
        ArmR = new Vector3(-14f, 0f, -2f),
        ForearmR = new Vector3(-2f, 0f, 0f),
        Ball = new Vector3(0.32f, 0.21f, 0.56f),
    };

    /// <summary>High over the ring, both hands on it.</summary>
    public static readonly CharacterPose Hang = Rest with
    {
        Lift = new Vector3(0f, 1.3f, 0f),
        Spine = new Vector3(-4f, 0f, 0f),
        Head = new Vector3(-12f, 0f, 0f),
        ArmL = new Vector3(-172f, 0f, 12f),
        ForearmL = new Vector3(-8f, 0f, 0f),
        ArmR = new Vector3(-172f, 0f, -12f),
        ForearmR = new Vector3(-8f, 0f, 0f),
        LegL = new Vector3(-18f, 0f, -6f),
        ShinL = new Vector3(40f, 0f, 0f),
        LegR = new Vector3(-8f, 0f, 6f),
        ShinR = new Vector3(30f, 0f, 0f),
        Ball = new Vector3(0f, 3.62f, 0.42f),
    };

    /// <summary>
    /// Top of the dunk, with the highest lift of the poses here. It derives from Tuck, so the
    /// knees, spine and head stay as they were on the way up, and only the arms, ball and height
    /// change. In JumpDunk the next key is Hang, where the body falls by 0.2 and the ball by 0.43,
    /// from 4.05 to 3.62; that difference makes the downward slam.
    /// </summary>
    public static readonly CharacterPose Slam = Tuck with
    {
        Lift = new Vector3(0f, 1.5f, 0f),
        ArmL = new Vector3(-175f, 0f, 10f),
        ForearmL = new Vector3(-20f, 0f, 0f),
        ArmR = new Vector3(-175f, 0f, -10f),
        ForearmR = new Vector3(-20f, 0f, 0f),
        Ball = new Vector3(0f, 4.05f, 0.55f),
    };
}
