using System.Numerics;

namespace Mossgrove.Game.Input;

/// <summary>
/// The physical ball as the aim guide reads it: its state, its integration settings and the
/// world it falls in. The prediction steps exactly as the physics does, so these are the
/// figures the launch uses.
/// </summary>
public interface ITrajectoryBody
{
    Vector3 Position { get; }

    Vector3 Velocity { get; }

    float Mass { get; }

    float LinearDrag { get; }

    bool UseGravity { get; }

    PositionFreeze Constraints { get; set; }

    Vector3 Gravity { get; }

    /// <summary>The physics step length in game seconds.</summary>
    float FixedDeltaTime { get; }
}
