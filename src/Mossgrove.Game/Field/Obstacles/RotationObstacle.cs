using System.Numerics;
using Mossgrove.Platform.Core;

namespace Mossgrove.Game.Field.Obstacles;

/// <summary>A steady rotor: a fixed angle every frame, not scaled by the frame time.</summary>
public sealed class RotationObstacle : Component
{
    public float rotationAngle;
    public Vector3 rotationDirection = new(-1f, 0f, 0f);

    protected override void Update() => AxisRotation.RotateLocal(Transform, rotationDirection, rotationAngle);
}
