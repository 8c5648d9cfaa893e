namespace Mossgrove.Platform.Physics;

/// <summary>
/// Surface response of a collider. Two touching surfaces combine by taking the larger
/// bounciness and the larger friction, so a bouncy ball stays bouncy on a dull floor.
/// </summary>
public sealed class PhysicsMaterial
{
    public static readonly PhysicsMaterial Default = new();

    private float _bounciness;
    private float _friction = 0.6f;

    /// <summary>0 keeps nothing of the approach speed, 1 bounces back fully; clamped to [0, 1].</summary>
    public float Bounciness
    {
        get => _bounciness;
        init => _bounciness = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Resistance to sliding, 0 or more.</summary>
    public float Friction
    {
        get => _friction;
        init => _friction = Math.Max(0f, value);
    }
}
