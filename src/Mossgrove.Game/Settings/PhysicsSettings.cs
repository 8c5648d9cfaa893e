/*
 * Copies the gravity, force and power tunables unaltered from a RemoteGameConfig at construction,
 * so later changes to that object do not reach this one.
 */
namespace Mossgrove.Game.Settings;

public sealed class PhysicsSettings
{
    public PhysicsSettings(RemoteGameConfig config)
    {
        Gravity = config.Gravity;
        MinShotForce = config.MinShotForce;
        MaxShotForce = config.MaxShotForce;
        MaxFlickShotForce = config.MaxFlickShotForce;
        MaxPower = config.MaxPower;
    }

    public float Gravity { get; }
    public float MinShotForce { get; }
    public float MaxShotForce { get; }
    public float MaxFlickShotForce { get; }
    public float MaxPower { get; }
}
