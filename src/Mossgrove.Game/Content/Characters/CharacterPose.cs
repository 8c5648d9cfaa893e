using System.Numerics;

namespace Mossgrove.Game.Content.Characters;

/// <summary>
/// One key pose of a figure: Euler angles in degrees per joint (arms and legs hang along −y at
/// zero), how far the body is lifted from its rest height, and where the held ball sits.
/// </summary>
public sealed record CharacterPose
{
    public Vector3 Lift { get; init; }

    public Vector3 Hips { get; init; }

    public Vector3 Spine { get; init; }

    public Vector3 Head { get; init; }

    public Vector3 ArmL { get; init; }

    public Vector3 ForearmL { get; init; }

    public Vector3 ArmR { get; init; }

    public Vector3 ForearmR { get; init; }

    public Vector3 LegL { get; init; }

    public Vector3 ShinL { get; init; }

    public Vector3 LegR { get; init; }

    public Vector3 ShinR { get; init; }

    /// <summary>Figure-local position of the held ball.</summary>
    public Vector3 Ball { get; init; }

    /// <summary>The angles in <see cref="CharacterRig.RotatedJoints"/> order.</summary>
    public Vector3 Joint(int index) => index switch
    {
        0 => Hips,
        1 => Spine,
        2 => Head,
        3 => ArmL,
        4 => ForearmL,
        5 => ArmR,
        6 => ForearmR,
        7 => LegL,
        8 => ShinL,
        9 => LegR,
        _ => ShinR,
    };
}
