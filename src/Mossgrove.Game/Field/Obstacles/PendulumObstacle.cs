using Mossgrove.Platform.Core;

namespace Mossgrove.Game.Field.Obstacles;

/// <summary>Swings about the local x axis between startPosX and endPosX degrees, easing at both ends.</summary>
public sealed class PendulumObstacle : PingPongObstacle
{
    public float startPosX = -45f;
    public float endPosX = 45f;

    protected override void Apply(float share) =>
        Transform.LocalRotation = EulerAngles.ToQuaternion(startPosX + (endPosX - startPosX) * share, 0f, 0f);
}
