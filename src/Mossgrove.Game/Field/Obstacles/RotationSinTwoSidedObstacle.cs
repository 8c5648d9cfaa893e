namespace Mossgrove.Game.Field.Obstacles;

/// <summary>Swings back and forth over a whole turn.</summary>
public sealed class RotationSinTwoSidedObstacle : SinRotationObstacle
{
    protected override float TurnDegrees(float progressChange) => progressChange * 360f;
}
