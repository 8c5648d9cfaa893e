/*
 * Supplies the values of a trajectory body without a physics world; by default it has mass 1, no
 * drag, a frozen Z position and a 0.02 second step, or 50 steps a second.
 */
using System.Numerics;
using Mossgrove.Game.Input;

namespace Mossgrove.Game.Tests.Input;

internal sealed class FakeBody : ITrajectoryBody
{
    public Vector3 Position { get; set; }

    public Vector3 Velocity { get; set; }

    public float Mass { get; set; } = 1f;

    public float LinearDrag { get; set; }

    public bool UseGravity { get; set; } = true;

    public PositionFreeze Constraints { get; set; } = PositionFreeze.POSITION_Z;

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    public float FixedDeltaTime { get; set; } = 0.02f;
}
