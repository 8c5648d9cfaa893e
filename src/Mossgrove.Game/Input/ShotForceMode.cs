namespace Mossgrove.Game.Input;

/// <summary>How a force given to the ball changes its velocity, numbered as the physics layer numbers them.</summary>
public enum ShotForceMode
{
    FORCE = 0,
    IMPULSE = 1,
    VELOCITY_CHANGE = 2,
    ACCELERATION = 5,
}
