namespace Mossgrove.Game.Field.Obstacles;

/// <summary>Always turns the same way, its speed swelling and fading with the sine.</summary>
public sealed class RotationSinOneSideObstacle : SinRotationObstacle
{
    public float progressDivider = 1f;

    protected override float TurnDegrees(float progressChange) => MathF.Abs(progressChange) * 360f / progressDivider;
}
