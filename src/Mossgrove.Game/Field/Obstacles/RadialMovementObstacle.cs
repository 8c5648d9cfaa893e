/*
 * Keeps a running angle in radians, reset to startAngle on each enable, and derives the position
 * from it. At 90 degrees a second an orbit takes 4 seconds; range 2 at 90 degrees gives about (0,
 * 2, 0).
 */
using System.Numerics;
using Mossgrove.Platform.Core;

namespace Mossgrove.Game.Field.Obstacles;

/// <summary>Orbits its parent's origin in the local x-y plane at a steady angular speed.</summary>
public sealed class RadialMovementObstacle : Component
{
    private const float DEG_TO_RAD = MathF.PI / 180f;

    public float range;
    public float startAngle;
    public float rotationSpeed = 90f;
    public float angle;

    protected override void OnEnable()
    {
        angle = startAngle * DEG_TO_RAD;
        Place();
    }

    protected override void Update()
    {
        angle += rotationSpeed * DEG_TO_RAD * Clock.DeltaTime;
        Place();
    }

    private void Place() => Transform.LocalPosition = new Vector3(MathF.Cos(angle) * range, MathF.Sin(angle) * range, 0f);
}
