using System.Numerics;
using Mossgrove.Platform.Physics;

namespace Mossgrove.Game.Autoplay;

/// <summary>What a throw search needs to know of the field as it stands.</summary>
/// <param name="HoopAt">the hoop's centre a given number of game seconds after launch, or null when unknown</param>
/// <param name="Schedule">the physics steps of the coming frames</param>
/// <param name="LaunchFrame">the frame, from now, the throw found would let the ball go in</param>
/// <param name="SeekWaysIn">whether to look past the plain throws at the hoop for a way in over it, as through a tube</param>
/// <param name="Caution">how many misses weigh on this throw: each asks for more room and a steadier goal</param>
/// <param name="TakeFragile">whether a goal that holds only if the ball leaves in the very frame planned will do, after long enough waiting for a better moment</param>
public readonly record struct ThrowQuery(
    RigidBody Ball,
    Vector3 Right,
    Func<float, Vector3?> HoopAt,
    float BallRadius,
    float MinPower,
    float MaxPower,
    StepSchedule Schedule,
    int LaunchFrame,
    bool SeekWaysIn,
    int Caution,
    bool TakeFragile);
