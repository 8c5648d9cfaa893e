using System.Numerics;
using Mossgrove.Platform.Core;

namespace Mossgrove.Game.Field.Obstacles;

/// <summary>
/// A rotor driven by a sine of the time since it was enabled. The first frame after enabling turns
/// by about half a turn, since the progress starts near 0.5 while the previous one starts at 0.
/// </summary>
public abstract class SinRotationObstacle : Component
{
    public float rotationSpeed;
    public Vector3 rotationDirection = new(-1f, 0f, 0f);
    public float timeElapsed;
    public float prevProgress;
    public Quaternion defaultRotation = Quaternion.Identity;

    protected override void Awake() => defaultRotation = Transform.LocalRotation;

    protected override void OnEnable()
    {
        timeElapsed = 0f;
        prevProgress = 0f;
        Transform.LocalRotation = defaultRotation;
    }

    protected override void Update()
    {
        timeElapsed += Clock.DeltaTime;
        var progress = (MathF.Sin(timeElapsed * rotationSpeed) + 1f) / 2f;
        AxisRotation.RotateLocal(Transform, rotationDirection, TurnDegrees(progress - prevProgress));
        prevProgress = progress;
    }

    /// <summary>Degrees to turn this frame for a change of progress.</summary>
    protected abstract float TurnDegrees(float progressChange);
}
