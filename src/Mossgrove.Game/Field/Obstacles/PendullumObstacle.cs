using System.Numerics;
using Mossgrove.Platform.Core;

namespace Mossgrove.Game.Field.Obstacles;

/// <summary>A sine swing about the local x axis between −maxRotation and maxRotation, starting at startAngle.</summary>
public sealed class PendullumObstacle : Component
{
    public float maxRotation;
    public float startAngle;
    public float speed = 1.5f;
    public float angleOffset;
    public float time;

    // Clamped before the first enable, so the very first swing already starts inside the range.
    protected override void Awake()
    {
        maxRotation = MathF.Abs(maxRotation);
        startAngle = Math.Clamp(startAngle, -maxRotation, maxRotation);
    }

    protected override void OnEnable()
    {
        Transform.LocalRotation = Quaternion.Identity;
        angleOffset = maxRotation > 0f ? ((startAngle + maxRotation) / (2f * maxRotation) - 0.5f) * MathF.PI : 0f;
        time = 0f;
    }

    protected override void Update()
    {
        var s = MathF.Sin(time * speed + angleOffset);
        var angle = -maxRotation + 2f * maxRotation * (s + 1f) / 2f;
        Transform.LocalRotation = EulerAngles.ToQuaternion(angle, 0f, 0f);
        time += Clock.DeltaTime;
    }
}
