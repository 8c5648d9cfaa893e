using System.Numerics;

namespace Mossgrove.Game.Content.Characters;

/// <summary>
/// Joint names and rest layout shared by every figure, in figure units (a figure is about two
/// units tall and faces +z). Paths are below the figure root, the way clip tracks find them.
/// </summary>
public static class CharacterRig
{
    public const string HIPS = "Hips";
    public const string SPINE = HIPS + "/Spine";
    public const string HEAD = SPINE + "/Head";
    public const string ARM_L = SPINE + "/ArmL";
    public const string FOREARM_L = ARM_L + "/ForearmL";
    public const string ARM_R = SPINE + "/ArmR";
    public const string FOREARM_R = ARM_R + "/ForearmR";
    public const string LEG_L = HIPS + "/LegL";
    public const string SHIN_L = LEG_L + "/ShinL";
    public const string LEG_R = HIPS + "/LegR";
    public const string SHIN_R = LEG_R + "/ShinR";

    public const float UPPER_ARM = 0.34f;
    public const float FOREARM = 0.32f;
    public const float THIGH = 0.5f;
    public const float SHIN = 0.5f;

    public static readonly Vector3 HipsRest = new(0f, 1.06f, 0f);
    public static readonly Vector3 SpineRest = new(0f, 0.1f, 0f);
    public static readonly Vector3 HeadRest = new(0f, 0.66f, 0f);
    public static readonly Vector3 ShoulderL = new(-0.3f, 0.56f, 0f);
    public static readonly Vector3 ShoulderR = new(0.3f, 0.56f, 0f);
    public static readonly Vector3 HipL = new(-0.13f, -0.04f, 0f);
    public static readonly Vector3 HipR = new(0.13f, -0.04f, 0f);

    /// <summary>The rotated joints, in the order a <see cref="CharacterPose"/> lists their angles.</summary>
    public static readonly IReadOnlyList<string> RotatedJoints = new[] { HIPS, SPINE, HEAD, ARM_L, FOREARM_L, ARM_R, FOREARM_R, LEG_L, SHIN_L, LEG_R, SHIN_R };
}
