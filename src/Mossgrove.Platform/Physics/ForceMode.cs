namespace Mossgrove.Platform.Physics;

/// <summary>How a force or torque changes a body's motion; the numbers are fixed so recorded values keep their meaning.</summary>
public enum ForceMode
{
    /// <summary>Continuous: applied during the next step, the velocity gains F × step ÷ mass.</summary>
    Force = 0,

    /// <summary>At once: the velocity gains F ÷ mass.</summary>
    Impulse = 1,

    /// <summary>At once: the velocity gains F, whatever the mass.</summary>
    VelocityChange = 2,

    /// <summary>Continuous, mass ignored: the velocity gains F × step.</summary>
    Acceleration = 5,
}
